using System.Numerics;
using Quorvale.Game.Hero;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// A beach with the sea east of it, to try the dive, the swim and the ride: the hero starts on the
/// sand facing the water; under water lie a seabed, a rock, a rideable fish that swims a slow circle
/// and a fish park further out, all shown only while diving.
/// </summary>
public static class SeaYardScene
{
    public const string Name = SceneNames.SeaYard;

    /// <summary>Where the hero starts, facing +X (the sea).</summary>
    public static readonly Vector3 Start = new(0f, 0f, 0f);
    /// <summary>Where the sea begins, and how far past it the water is deep enough to dive.</summary>
    public const float SeaFrom = 10f, DiveFrom = 14f;
    /// <summary>The seabed's height.</summary>
    public const float Seabed = -24f;
    /// <summary>The middle of the fish's circle, and its radius.</summary>
    public static readonly Vector3 FishRound = new(30f, -12f, 0f);
    public const float FishRadius = 6f;
    /// <summary>A rock on the seabed and its size.</summary>
    public static readonly Vector3 RockAt = new(40f, -14f, 12f), RockSize = new(8f, 20f, 8f);
    /// <summary>The fish park's middle.</summary>
    public static readonly Vector3 ParkAt = new(70f, -12f, 0f);
    /// <summary>The yard's half side.</summary>
    public const float Half = 100f;

    [Scene(Name)]
    public static void Build(Scene scene)
    {
        YardKit.Daylight();
        var root = new SceneObject("Yard");
        var upWater = new SceneObject("UpWaterObjects", root);
        var sand = YardKit.Ground(Half, Rgba8.Hex(0xf0d99a), root);
        var sea = new SceneObject("Sea", upWater);
        sea.Transform.Position = new Vector3(SeaFrom + Half * 0.5f, 0.02f, 0f);
        var look = sea.Add<Renderer>();
        look.Mesh = Mesh.Box(new Vector3(Half, 0.02f, 2f * Half), Rgba8.Hex(0x2f9bd6));
        look.Static = true;
        var water = new SceneObject("water", root);

        var underWater = new SceneObject("UnderWaterObjects", root);
        Block("Seabed", underWater, new Vector3(SeaFrom + Half * 0.5f, Seabed - 0.5f, 0f), new Vector3(Half, 1f, 2f * Half), 0xd8c48a);
        // The beach's foot: nobody swims under the sand.
        Block("Shelf", underWater, new Vector3(SeaFrom - 2f, Seabed * 0.5f - 1f, 0f), new Vector3(4f, -Seabed, 2f * Half), 0xb8a070);
        Block("Rock", underWater, RockAt, RockSize, 0x7d8a94);
        var fish = Fish(underWater);
        var park = Park(underWater);
        underWater.Activate(false);

        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Add<Camera>().FarClip = 500f;
        var placed = HeroRig.Place(Start, 90f, cam, 1 << HeroYardScene.WallLayer, upWater, water);
        SeaRig.Build(placed, underWater, p => p.X > DiveFrom, new[] { fish }, new[] { park }, null, Runtime.Current.Objects.Find("Sun"), park.Transform);
    }

    // A big fish on a slow circle, with its ride zone and saddle.
    static SceneObject Fish(SceneObject parent)
    {
        var fish = new SceneObject("RideFish", parent);
        fish.Transform.Position = FishRound + new Vector3(FishRadius, 0f, 0f);
        var body = new SceneObject("Body", fish);
        var r = body.Add<Renderer>();
        r.Mesh = Mesh.Box(new Vector3(1.2f, 1.4f, 4f), Rgba8.Hex(0x3a6fd8));
        var mover = fish.Add<CharacterMover>();
        mover.Radius = 0.8f;
        mover.Height = 1.6f;
        mover.Centre = Vector3.Zero;
        fish.Add<YardFishRound>();
        var zone = new SceneObject(SeaNames.RideZone, fish) { Tag = Tags.Dummy };
        var box = zone.Add<BoxCollider>();
        box.Size = new Vector3(4f, 4f, 6f);
        box.IsTrigger = true;
        TriggerMark.Set(zone, TriggerKind.Fish);
        var saddle = new SceneObject(SeaNames.Saddle, fish);
        saddle.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        return fish;
    }

    static SceneObject Park(SceneObject parent)
    {
        var park = new SceneObject(SeaNames.FishPark, parent);
        park.Transform.Position = ParkAt;
        var ring = new SceneObject("Ring", park);
        var r = ring.Add<Renderer>();
        r.Mesh = Mesh.Box(new Vector3(10f, 0.4f, 10f), Rgba8.Hex(0xff8a3d));
        ring.Transform.LocalPosition = new Vector3(0f, Seabed - ParkAt.Y + 0.2f, 0f);
        var volume = new SceneObject(SeaNames.ParkVolume, park);
        var box = volume.Add<BoxCollider>();
        box.Size = new Vector3(10f, 20f, 10f);
        box.IsTrigger = true;
        TriggerMark.Set(volume, TriggerKind.FishPark);
        return volume;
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
}

/// <summary>The yard's fish: round and round its circle unless someone rides it.</summary>
public sealed class YardFishRound : Component
{
    float angle;

    protected override void OnFrame()
    {
        var zone = Object.Child(SeaNames.RideZone)?.Get<FishRidingListener>();
        if (zone is { ridden: true }) return;
        angle += 0.4f * Runtime.Clock.Delta;
        var c = SeaYardScene.FishRound;
        var to = c + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * SeaYardScene.FishRadius;
        to.Y = Transform.Position.Y;
        var step = to - Transform.Position;
        var mover = Get<CharacterMover>();
        if (mover != null && mover.IsLive) mover.Move(step);
        else Transform.Position = to;
        if (step.LengthSquared() > 1e-6f) Transform.Rotation = Angles.LookRotation(Vector3.Normalize(step with { Y = 0f }), Vector3.UnitY);
    }
}
