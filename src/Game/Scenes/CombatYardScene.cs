using System.Numerics;
using Quorvale.Game.Frontend;
using Quorvale.Game.Hero;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes;

/// <summary>
/// A fenced meadow to fight in: the hero at the south end, a herd of timid creatures to the west,
/// wolves and boars ahead, a bear in the north-east corner, walls to hide behind and two spawn
/// markers where fresh creatures come back. Used to develop and check the fighting.
/// </summary>
public static class CombatYardScene
{
    public const string Name = SceneNames.CombatYard;

    /// <summary>The meadow with a pack of twelve more fighters right ahead of the hero, all in view: the fighting benchmark's scene.</summary>
    public const string PackName = SceneNames.CombatPack;

    /// <summary>Where the hero starts, facing +Z.</summary>
    public static readonly Vector3 Start = new(0f, 0f, -20f);

    /// <summary>Every creature of the meadow: kind and place.</summary>
    public static readonly (string Kind, Vector3 At)[] Creatures =
    {
        ("Rabbit", new(-14f, 0f, -12f)), ("Rabbit", new(-16f, 0f, -9f)), ("Fox", new(-18f, 0f, -3f)),
        ("Deer", new(-22f, 0f, 4f)), ("Goat", new(-14f, 0f, 6f)),
        ("Wolf", new(-3f, 0f, 6f)), ("Wolf", new(2f, 0f, 8f)), ("Wolf", new(0f, 0f, 11f)), ("Wolf", new(4f, 0f, 12f)),
        ("Boar", new(10f, 0f, 0f)), ("Boar", new(13f, 0f, 4f)),
        ("Bear", new(20f, 0f, 22f)),
    };

    /// <summary>The pack's fighters, in two rows 6 to 11 units ahead of the hero's start, facing it.</summary>
    public static readonly (string Kind, Vector3 At)[] Pack = PackRows();

    static (string, Vector3)[] PackRows()
    {
        string[] kinds = { "Wolf", "Boar", "Hyena" };
        var rows = new (string, Vector3)[12];
        for (int i = 0; i < rows.Length; i++)
        {
            int row = i / 6, col = i % 6;
            rows[i] = (kinds[i % 3], new Vector3(-6.25f + col * 2.5f + row * 1.25f, 0f, -14f + row * 3f));
        }
        return rows;
    }

    [Scene(Name)]
    public static void Build(Scene scene) => Build(scene, pack: false);

    [Scene(PackName)]
    public static void BuildPack(Scene scene) => Build(scene, pack: true);

    static void Build(Scene scene, bool pack)
    {
        var render = Runtime.Current.Render;
        render.Fog.Enabled = true;
        render.Fog.Density = 0.008f;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Add<Light>();

        var upWater = new SceneObject("UpWaterObjects");
        var ground = new SceneObject("Ground", upWater) { Tag = Tags.Surface };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(90f, 1f, 90f);
        var look = ground.Add<Renderer>();
        look.Mesh = Mesh.Box(new Vector3(90f, 1f, 90f), Rgba8.Hex(0x86c46a));
        look.Static = true;
        for (int side = 0; side < 4; side++)
        {
            bool ns = side < 2;
            float s = side % 2 == 0 ? -1f : 1f;
            Wall(upWater, ns ? new Vector3(0f, 1.5f, s * 45f) : new Vector3(s * 45f, 1.5f, 0f), ns ? new Vector3(90f, 3f, 1f) : new Vector3(1f, 3f, 90f));
        }
        Wall(upWater, new Vector3(6f, 1.5f, -6f), new Vector3(8f, 3f, 1f));
        Wall(upWater, new Vector3(-6f, 1.5f, 18f), new Vector3(1f, 3f, 10f));
        var water = new SceneObject("water");

        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Add<Camera>().FarClip = 500f;
        var placed = HeroRig.Place(Start, 0f, cam, 1 << HeroYardScene.WallLayer, upWater, water);
        var hero = placed.Players[Math.Clamp(gameplay.count, 0, placed.Players.Count - 1)];

        var kit = new CreatureKit();
        var herd = new SceneObject("Creatures");
        foreach (var (kind, at) in Creatures) kit.Spawn(kind, at, 180f, herd, hero.Transform);
        if (pack)
        {
            // The benchmark watches a long fight with the whole pack in it: the pack takes ten times the
            // blows, and the hero twenty times, so neither side is down before the run ends.
            foreach (var (kind, at) in Pack)
            {
                var fighter = kit.Spawn(kind, at, 180f, herd, hero.Transform).Get<CharacterStatistics>();
                if (fighter != null) { fighter.maxHealth *= 10; fighter.health = fighter.maxHealth; }
            }
            var stats = hero.Get<CharacterStatistics>();
            if (stats != null) { stats.maxHealth *= 20; stats.health = stats.maxHealth; }
        }
        Thorns(upWater, new Vector3(-9f, 0f, -16f));
        CombatKit.Potion(new Vector3(4f, 0f, -16f));
        CombatKit.Potion(new Vector3(-2f, 0f, 0f));
        Marker(new Vector3(-30f, 0f, 30f));
        Marker(new Vector3(25f, 0f, -30f));
    }

    static void Wall(SceneObject parent, Vector3 centre, Vector3 size)
    {
        var o = new SceneObject("Wall", parent) { Tag = Tags.Wall, Layer = HeroYardScene.WallLayer };
        o.Transform.Position = centre;
        o.Add<BoxCollider>().Size = size;
        var look = o.Add<Renderer>();
        look.Mesh = Mesh.Box(size, Rgba8.Hex(0xc9b79c));
        look.Static = true;
    }

    // A thorn patch: walking into it hurts.
    static void Thorns(SceneObject parent, Vector3 at)
    {
        var o = new SceneObject("Thorns", parent);
        o.Transform.Position = at + new Vector3(0f, 0.5f, 0f);
        var volume = o.Add<BoxCollider>();
        volume.Size = new Vector3(3f, 1f, 3f);
        volume.IsTrigger = true;
        o.Add<DamageAreaC>().damage = 20;
        TriggerMark.Set(o, TriggerKind.Damage);
        var b = new MeshBuilder();
        for (int i = 0; i < 9; i++)
        {
            var p = new Vector3((i % 3 - 1) * 1f, -0.5f, (i / 3 - 1) * 1f);
            b.Add(Mesh.Box(new Vector3(0.12f, 0.9f, 0.12f), Rgba8.Hex(0x4E6B2A)), p + new Vector3(0f, 0.45f, 0f), Rgba8.White);
            b.Add(Mesh.Box(new Vector3(0.5f, 0.08f, 0.08f), Rgba8.Hex(0x7A3B2A)), p + new Vector3(0f, 0.6f, 0f), Rgba8.White);
        }
        o.Add<Renderer>().Mesh = b.Build("Thorns");
    }

    static void Marker(Vector3 at)
    {
        var o = new SceneObject("SpawnPoint") { Tag = Tags.SpawnPoint };
        o.Transform.Position = at;
    }
}
