using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// A paved apron with a row of planes standing nose to the north, a taxi ten metres short of the
/// first plane's left wing and the hero beside it: drive into a plane, walk into one, or hold K to
/// break them all.
/// </summary>
public static class PlaneYardScene
{
    public const string Name = SceneNames.PlaneYard;

    /// <summary>Where the planes stand, west to east, all facing +Z.</summary>
    public static readonly Vector3[] PlanesAt = { new(0f, 0f, 20f), new(16f, 0f, 20f), new(32f, 0f, 20f), new(-16f, 0f, 20f) };

    /// <summary>The taxi, facing +Z, lined up with the first plane's left wing.</summary>
    public static readonly Vector3 TaxiAt = new(-3f, 0f, 4f);

    /// <summary>Where the hero starts, facing +Z.</summary>
    public static readonly Vector3 Start = new(-7f, 0f, 0f);

    /// <summary>Half the yard's side, metres.</summary>
    public const float Half = 60f;

    /// <summary>The yard's help line.</summary>
    public const string Help = "Drive or walk into a plane to break it  ·  hold K to break them all";

    /// <summary>The planes' names, in the order of <see cref="PlanesAt"/>.</summary>
    public static string PlaneName(int i) => "Plane" + i;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        YardKit.Daylight();
        var upWater = new SceneObject("UpWaterObjects");
        YardKit.Ground(Half, Rgba8.Hex(0x9aa3a8), upWater);
        var planes = new SceneObject("Planes");
        for (int i = 0; i < PlanesAt.Length; i++) PlaneKit.Build(i % Art.PlaneModels.Count, PlaneName(i), PlanesAt[i], 0f, planes);
        var water = new SceneObject("water");
        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Add<Camera>().FarClip = 500f;
        var placed = HeroRig.Place(Start, 0f, cam, 1 << HeroYardScene.WallLayer, upWater, water);
        VehicleKit.Build(CarKind.Taxi, "Taxi", TaxiAt, 0f, new SceneObject("Cars"), placed.Manager);
        var canvas = UiKit.Canvas("Caption", sortOrder: 5);
        UiKit.Text("Help", canvas, Help, new Vector2(170f, -40f), new Vector2(880f, 36f), 22f, anchor: new Vector2(0.5f, 1f));
    }
}
