using Quorvale.Platform;
using Quorvale.Game.Scenes.World;

namespace Quorvale.Game.Scenes;

/// <summary>The main game scene: the open island the quests happen on.</summary>
public static class MainSceneScene
{
    [ThreadStatic] static WorldPlaces places;

    /// <summary>The places of the main scene last built on this thread (runtimes are per thread).</summary>
    public static WorldPlaces Places => places;

    [Scene("MainScene")]
    public static void Build(Scene scene)
    {
        var built = WorldBuilder.Build();
        built.MainCamera.Add<WorldViewpoints>();
        places = built;
        // Until the quests set the hero up, it starts at the zone of the quest to play next.
        var zone = built.zonePositions[Math.Clamp(Runtime.Current.Store.ReadInt("Quest"), 0, built.zonePositions.Length - 1)].Transform;
        HeroRig.Place(zone.Position, zone.EulerAngles.Y, built.MainCamera, 1 << 0, built.UpWaterObjects, built.water);
        var canvas = UiKit.Canvas("Canvas");
        UiKit.Button("LoadMainMenu", canvas, "Main menu", new System.Numerics.Vector2(130, -60), new System.Numerics.Vector2(220, 70),
            () => Runtime.Current.Scenes.Load("MainMenu"), anchor: new System.Numerics.Vector2(0f, 1f));
    }
}
