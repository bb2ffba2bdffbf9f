using System.Numerics;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// A paved yard to drive in: the hero starts a few steps behind a parked taxi whose right side is
/// close to a wall, a second car stands further left, a ramp rises at the far end and a fence runs
/// round it all. Used to develop and check getting in, driving and getting out.
/// </summary>
public static class DriveYardScene
{
    public const string Name = SceneNames.DriveYard;

    /// <summary>Where the hero starts, facing +Z.</summary>
    public static readonly Vector3 Start = new(-2f, 0f, -9f);

    /// <summary>The parked car, facing +Z.</summary>
    public static readonly Vector3 ParkedAt = new(0f, 0f, 0f);

    /// <summary>The second car, facing +Z.</summary>
    public static readonly Vector3 SecondAt = new(-7f, 0f, 2f);

    /// <summary>Centre of the wall beside the parked car, and its size.</summary>
    public static readonly Vector3 WallAt = new(6.5f, 1.5f, 0f), WallSize = new(1f, 3f, 12f);

    /// <summary>Where the ramp's foot is (its middle, on the ground), how long and wide it is and how steep, degrees.</summary>
    public static readonly Vector3 RampFoot = new(0f, 0f, 30f);
    public const float RampLength = 14f, RampWidth = 8f, RampSlope = 12f;

    /// <summary>Half the yard's side, metres.</summary>
    public const float Half = 60f;

    /// <summary>Names of the two cars.</summary>
    public const string ParkedName = "Taxi", SecondName = "SportsCar";

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        YardKit.Daylight();

        var upWater = new SceneObject("UpWaterObjects");
        YardKit.Ground(Half, Rgba8.Hex(0x9aa3a8), upWater);
        Lines(upWater);
        for (int side = 0; side < 4; side++)
        {
            bool ns = side < 2;
            float s = side % 2 == 0 ? -1f : 1f;
            Block("Fence", upWater, ns ? new Vector3(0f, 1f, s * Half) : new Vector3(s * Half, 1f, 0f), ns ? new Vector3(2f * Half, 2f, 1f) : new Vector3(1f, 2f, 2f * Half), 0xc9b79c);
        }
        Block("Wall", upWater, WallAt, WallSize, 0xd98c5f);
        Ramp(upWater);
        var water = new SceneObject("water");

        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Add<Camera>().FarClip = 500f;
        var placed = HeroRig.Place(Start, 0f, cam, 1 << HeroYardScene.WallLayer, upWater, water);
        var cars = new SceneObject("Cars");
        VehicleKit.Build(CarKind.Taxi, ParkedName, ParkedAt, 0f, cars, placed.Manager);
        VehicleKit.Build(CarKind.Sports, SecondName, SecondAt, 0f, cars, placed.Manager);
    }

    static SceneObject Block(string name, SceneObject parent, Vector3 centre, Vector3 size, uint colour)
    {
        var o = new SceneObject(name, parent) { Tag = Tags.Wall, Layer = HeroYardScene.WallLayer };
        o.Transform.Position = centre;
        o.Add<BoxCollider>().Size = size;
        var look = o.Add<Renderer>();
        look.Mesh = Mesh.Box(size, Rgba8.Hex(colour));
        look.Static = true;
        return o;
    }

    // A plank tilted up from the ground: its near edge lies on the ground at the foot.
    static void Ramp(SceneObject parent)
    {
        const float thick = 0.4f;
        float a = RampSlope * Angles.DegToRad;
        var rise = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
        var up = Vector3.Transform(Vector3.UnitY, rise);
        var along = Vector3.Transform(Vector3.UnitZ, rise);
        var centre = RampFoot + along * (RampLength * 0.5f) - up * (thick * 0.5f);
        var o = Block("Ramp", parent, centre, new Vector3(RampWidth, thick, RampLength), 0x8fae6b);
        o.Tag = Tags.Surface;
        o.Transform.Rotation = rise;
    }

    // Painted bays on the paving, so speed and turning read on screen.
    static void Lines(SceneObject parent)
    {
        var b = new MeshBuilder();
        for (int i = -5; i <= 5; i++)
        {
            b.Add(Mesh.Box(new Vector3(0.15f, 0.02f, 2f * Half - 4f), Rgba8.Hex(0xf1f1f1)), new Vector3(i * 10f, 0.01f, 0f), Rgba8.White);
        }
        var o = new SceneObject("Lines", parent);
        var r = o.Add<Renderer>();
        r.Mesh = b.Build("YardLines");
        r.Static = true;
    }
}
