using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Game.Names;
using Quorvale.Game.Scenes.World;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.QuestKit;

/// <summary>
/// The creatures of the quests' enemy groups, for now standing still: low-poly bodies named as the
/// quest targets, with the kit's statistics so a kill counts, and a body left behind that brings a
/// new one of the same kind a few seconds later.
/// </summary>
public static class QuestCreatures
{
    /// <summary>The layer the creatures are on, apart from scenery and the hero.</summary>
    public const int CreatureLayer = 9;

    /// <summary>Looks and statistics of one kind of creature.</summary>
    public readonly record struct Kind(string Name, Rgba8 Coat, Rgba8 Belly, Vector3 Body, int Health, int Attack, int Defence, float Float = 0f);

    public static readonly Kind Rabbit = new("Rabbit", Rgba8.Hex(0xd9c7a8), Rgba8.Hex(0xfff4e0), new(0.5f, 0.45f, 0.7f), 20, 2, 0);
    public static readonly Kind Boar = new("Boar", Rgba8.Hex(0x6b4a33), Rgba8.Hex(0x3b2a1e), new(0.9f, 0.8f, 1.5f), 60, 8, 2);
    public static readonly Kind Deer = new("Deer", Rgba8.Hex(0xb5783e), Rgba8.Hex(0xf2dfc0), new(0.7f, 0.9f, 1.4f), 45, 5, 1);
    public static readonly Kind Wolf = new("Wolf", Rgba8.Hex(0x7d8794), Rgba8.Hex(0xd6dbe1), new(0.7f, 0.75f, 1.4f), 70, 10, 3);
    public static readonly Kind Fox = new("Fox", Rgba8.Hex(0xe0702c), Rgba8.Hex(0xfff2e6), new(0.5f, 0.55f, 1.0f), 40, 6, 1);
    public static readonly Kind Goat = new("Goat", Rgba8.Hex(0xe8e4da), Rgba8.Hex(0x8e8778), new(0.7f, 0.8f, 1.2f), 50, 6, 2);
    public static readonly Kind Bear = new("Bear", Rgba8.Hex(0x5a3b24), Rgba8.Hex(0x3a2616), new(1.4f, 1.3f, 2.2f), 120, 14, 5);
    public static readonly Kind Hyena = new("Hyena", Rgba8.Hex(0xc2a36b), Rgba8.Hex(0x5b4a33), new(0.7f, 0.8f, 1.3f), 60, 9, 2);

    /// <summary>Fills the enemy groups of the story quests and of free mode.</summary>
    public static void Fill(WorldPlaces places, SceneObject templates)
    {
        var g = places.EnemyGroups;
        Herd(g[0], templates, Rabbit, places.zonePositions[0], new[] { (-4f, 14f), (4f, 18f), (-7f, 24f), (7f, 11f) });
        Herd(g[3], templates, Boar, places.zonePositions[3], new[] { (-4f, 14f), (4f, 18f), (-6f, 24f), (-10f, 20f), (8f, 26f) });
        Herd(g[4], templates, Deer, places.zonePositions[4], new[] { (-5f, 14f), (5f, 16f), (6f, 22f), (-9f, 24f), (9f, 28f), (-5f, 31f) });
        Herd(g[5], templates, Wolf, places.zonePositions[5], new[] { (-5f, 14f), (5f, 17f), (-6f, 27f) });
        Herd(g[5], templates, Fox, places.zonePositions[5], new[] { (5f, 21f), (9f, 25f) });
        Herd(g[7], templates, Goat, places.zonePositions[7], new[] { (-4f, 14f), (4f, 18f), (6f, 24f), (-8f, 22f), (8f, 29f) });
        Herd(g[10], templates, Bear, places.zonePositions[5], new[] { (-8f, 18f), (8f, 22f), (6f, 30f), (-12f, 34f) });
    }

    /// <summary>The creatures of the later quests, in their own groups (inactive until their quest).</summary>
    public static void FillLater(SceneObject[] questObjects, SceneObject templates)
    {
        // Quest 11's balloons are built on their own (QuestBalloons): they burst rather than fall dead.
        // Quest 14: hyenas round the home fence.
        foreach (var (x, z) in new[] { (-50f, -128f), (-90f, -130f), (-95f, -95f), (-45f, -92f) })
            Creature(Hyena, questObjects[14], new Vector3(x, 0f, z), 0f, templates);
    }

    // Creatures placed ahead of a quest's start: (sideways, ahead) from where the hero stands and faces,
    // none on the straight line ahead, so a walk straight on passes between them.
    static void Herd(SceneObject group, SceneObject templates, Kind kind, SceneObject start, (float side, float ahead)[] spots)
    {
        var at = start.Transform.Position;
        var forward = start.Transform.Forward;
        var right = start.Transform.Right;
        foreach (var (side, ahead) in spots)
            Creature(kind, group, at + forward * ahead + right * side, start.Transform.EulerAngles.Y + 180f, templates);
    }

    /// <summary>
    /// One creature of <paramref name="kind"/> in <paramref name="group"/>: a living, fighting or timid
    /// creature of the creature kit for the wild kinds, a standing body for the others.
    /// </summary>
    public static SceneObject Creature(Kind kind, SceneObject group, Vector3 at, float yaw, SceneObject templates)
    {
        if (Art.CreatureModels.IndexOf(kind.Name) >= 0) return KitFor(templates).Spawn(kind.Name, at, yaw, group);
        var template = Template(kind, templates);
        var o = template.Copy(group.Transform);
        o.Name = kind.Name;
        o.Transform.Position = at + new Vector3(0f, kind.Float, 0f);
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        o.Activate(true);
        return o;
    }

    sealed class KitFor_ { public required SceneObject Holder; public required CreatureKit Kit; }

    static readonly RunLocal<KitFor_> kits = new();

    // One creature kit per templates holder (one per scene build of the run).
    static CreatureKit KitFor(SceneObject templates)
    {
        var k = kits.Value;
        if (k == null || k.Holder != templates || templates.IsDestroyed)
            kits.Value = k = new KitFor_ { Holder = templates, Kit = new CreatureKit(templates) };
        return k.Kit;
    }

    // One inactive template per kind: the respawn copies it, and so do the groups.
    static SceneObject Template(Kind kind, SceneObject templates)
    {
        var existing = templates.Child(kind.Name);
        if (existing != null) return existing;
        var o = new SceneObject(kind.Name, templates) { Tag = Tags.Enemy, Layer = CreatureLayer };
        var look = new SceneObject("Model", o) { Layer = CreatureLayer };
        var r = look.Add<Renderer>();
        r.Mesh = BodyMesh(kind, false);
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(kind.Body.X, kind.Body.Y * 1.6f, kind.Body.Z * 1.3f);
        box.Centre = new Vector3(0f, box.Size.Y * 0.5f, 0f);
        var stats = o.Add<CharacterStatistics>();
        stats.health = stats.maxHealth = kind.Health;
        stats.atk = kind.Attack;
        stats.def = kind.Defence;

        // What a dying creature leaves: a body on its side that brings the next one of its kind.
        var dead = new SceneObject(kind.Name + "_death", templates) { Layer = CreatureLayer };
        var deadLook = dead.Add<Renderer>();
        deadLook.Mesh = BodyMesh(kind, true);
        var respawn = dead.Add<RespawnMonsterC>();
        respawn.enemy = o;
        stats.deathBody = dead;
        dead.Activate(false);
        o.Activate(false);
        return o;
    }

    static Mesh BodyMesh(Kind k, bool lying)
    {
        var b = new MeshBuilder();
        var s = k.Body;
        float leg = s.Y * 0.6f;
        var q = lying ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f) : Quaternion.Identity;
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), q) + (lying ? new Vector3(s.Y * 0.5f + leg, 0f, 0f) : Vector3.Zero);
        b.Add(WorldKit.Cube, P(0f, leg + s.Y * 0.5f, 0f), q, s, k.Coat);
        b.Add(WorldKit.Cube, P(0f, leg + s.Y * 0.25f, 0f), q, new Vector3(s.X * 0.85f, s.Y * 0.55f, s.Z * 0.9f), k.Belly);
        b.Add(WorldKit.Cube, P(0f, leg + s.Y * 0.95f, s.Z * 0.55f), q, new Vector3(s.X * 0.75f, s.Y * 0.7f, s.Z * 0.4f), k.Coat);
        b.Add(WorldKit.Cube, P(0f, leg + s.Y * 0.85f, s.Z * 0.8f), q, new Vector3(s.X * 0.4f, s.Y * 0.3f, s.Z * 0.15f), k.Belly);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            b.Add(WorldKit.Cube, P(x * s.X * 0.32f, leg * 0.5f, z * s.Z * 0.35f), q, new Vector3(s.X * 0.22f, leg, s.X * 0.22f), k.Belly);
        b.Add(WorldKit.Cube, P(0f, leg + s.Y * 0.8f, -s.Z * 0.55f), q, new Vector3(s.X * 0.2f, s.X * 0.2f, s.Z * 0.25f), k.Coat);
        return b.Build(k.Name + (lying ? "Body" : "Look"));
    }
}
