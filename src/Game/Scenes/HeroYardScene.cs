using System.Numerics;
using Quorvale.Game.Flow;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// A yard to walk the hero in: flat ground level with a water surface, a wall straight ahead of the
/// start, two more walls and a building block, a gate into the main scene by the right-hand wall,
/// the follow camera with two fixed viewpoints, the movement joystick at the bottom left and the
/// "Jump" button at the bottom right.
/// </summary>
public static class HeroYardScene
{
    /// <summary>The layer walls and buildings are on; it blocks the camera's view.</summary>
    public const int WallLayer = 9;

    /// <summary>Where the hero starts, facing +Z.</summary>
    public static readonly Vector3 Start = new(0f, 0f, 0f);

    /// <summary>The near face of the wall ahead of the start, along +Z.</summary>
    public const float WallFace = 40f;

    /// <summary>The middle of the gate into the main scene, on the ground.</summary>
    public static readonly Vector3 Gate = new(9f, 0f, 30f);

    [Scene(SceneNames.HeroYard)]
    public static void Build(Scene scene)
    {
        var render = Runtime.Current.Render;
        render.Fog.Enabled = true;
        render.Fog.Density = 0.01f;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Add<Light>();

        var upWater = new SceneObject("UpWaterObjects");
        Ground(upWater);
        Block("Wall", upWater, new Vector3(0f, 2f, WallFace + 0.5f), new Vector3(30f, 4f, 1f), 0xc9b79c);
        Block("Wall", upWater, new Vector3(-16f, 2f, 20f), new Vector3(1f, 4f, 40f), 0xb8a78c);
        Block("Wall", upWater, new Vector3(16f, 2f, 28f), new Vector3(1f, 4f, 24f), 0xb8a78c);
        Block("Building", upWater, new Vector3(-7f, 4f, 14f), new Vector3(6f, 8f, 6f), 0xe0875a);
        Block("Building", upWater, new Vector3(8f, 3f, -10f), new Vector3(5f, 6f, 8f), 0x7fa7d9);
        BuildGate(upWater);
        var water = new SceneObject("water");
        water.Transform.Position = Vector3.Zero;

        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Add<Camera>().FarClip = 700f;
        var views = new[] { View("View0", new Vector3(26f, 12f, 2f), new Vector3(0f, 0f, 24f)), View("View1", new Vector3(-20f, 25f, 45f), new Vector3(0f, 0f, 15f)) };
        HeroRig.Place(Start, 0f, cam, 1 << WallLayer, upWater, water, views);
    }

    // Two posts and a lintel round a volume: walking through sends the hero to the main scene's start.
    static void BuildGate(SceneObject parent)
    {
        Block("GatePost", parent, Gate + new Vector3(-1.7f, 1.5f, 0f), new Vector3(0.4f, 3f, 0.4f), 0x8a6a4a);
        Block("GatePost", parent, Gate + new Vector3(1.7f, 1.5f, 0f), new Vector3(0.4f, 3f, 0.4f), 0x8a6a4a);
        Block("GateTop", parent, Gate + new Vector3(0f, 3.2f, 0f), new Vector3(3.8f, 0.4f, 0.5f), 0x8a6a4a);
        var gate = new SceneObject("Teleporter", parent);
        gate.Transform.Position = Gate + new Vector3(0f, 1.5f, 0f);
        var volume = gate.Add<BoxCollider>();
        volume.Size = new Vector3(3f, 3f, 0.6f);
        volume.IsTrigger = true;
        var teleporter = gate.Add<TeleporterC>();
        teleporter.teleportToMap = SceneNames.MainScene;
        teleporter.spawnPointName = HeroRig.SpawnName;
    }

    static void Ground(SceneObject parent)
    {
        var ground = new SceneObject("Ground", parent);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var look = ground.Add<Renderer>();
        look.Mesh = Mesh.Box(new Vector3(200f, 1f, 200f), Rgba8.Hex(0x86c46a));
        look.Static = true;
    }

    static void Block(string name, SceneObject parent, Vector3 centre, Vector3 size, uint color)
    {
        var o = new SceneObject(name, parent) { Tag = Tags.Wall, Layer = WallLayer };
        o.Transform.Position = centre;
        o.Add<BoxCollider>().Size = size;
        var look = o.Add<Renderer>();
        look.Mesh = Mesh.Box(size, Rgba8.Hex(color));
        look.Static = true;
    }

    static Transform View(string name, Vector3 at, Vector3 look)
    {
        var v = new SceneObject(name);
        v.Transform.Position = at;
        v.Transform.Face(look);
        return v.Transform;
    }

    /// <summary>The on-screen stick bottom left and the jump button bottom right.</summary>
}
