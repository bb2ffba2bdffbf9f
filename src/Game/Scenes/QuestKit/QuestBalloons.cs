using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Game.Names;
using Quorvale.Game.Scenes.World;
using Quorvale.Platform;

namespace Quorvale.Game.Scenes.QuestKit;

/// <summary>
/// The balloons of the sky quest, out of reach on foot: bright striped envelopes with a basket under
/// each, bobbing on the breeze 24 units over the plains. A shot that brings one down bursts it with
/// a pop into falling scraps, and its death counts for the quest as a creature's does.
/// </summary>
public static class QuestBalloons
{
    /// <summary>The name a balloon counts by, as the quest's goal spells it.</summary>
    public const string Name = "Balloon";

    /// <summary>How high over the plains they float.</summary>
    public const float Height = 24f;

    /// <summary>Health of one: three rounds of the guns, or one missile.</summary>
    public const int Health = 30;

    /// <summary>Where the five float, (x, z) over the plains.</summary>
    public static readonly Vector2[] Spots = { new(-20f, 60f), new(10f, 80f), new(40f, 70f), new(25f, 100f), new(-10f, 110f) };

    // Envelope and stripe colours, one pair a balloon.
    static readonly (uint Skin, uint Stripe)[] Colours =
    {
        (0xe63946, 0xf1faee), (0xffb703, 0xfb8500), (0x2a9d8f, 0xe9c46a), (0x8338ec, 0xffbe0b), (0x3a86ff, 0xffffff),
    };

    /// <summary>Puts the five balloons into <paramref name="group"/> (the quest's own, switched on with it).</summary>
    public static void Build(SceneObject group)
    {
        var parts = WorldKit.Group("BalloonParts", group);
        parts.Activate(false);
        var pop = Runtime.Current.Audio.Load("pop");
        for (int i = 0; i < Spots.Length; i++)
            Balloon(group, parts, new Vector3(Spots[i].X, Height, Spots[i].Y), i, pop);
    }

    /// <summary>One balloon at <paramref name="at"/> in <paramref name="group"/>; its scraps' template goes under <paramref name="parts"/>.</summary>
    public static SceneObject Balloon(SceneObject group, SceneObject parts, Vector3 at, int index, SoundClip? pop)
    {
        var (skin, stripe) = Colours[index % Colours.Length];
        var o = new SceneObject(Name, group) { Tag = Tags.Enemy, Layer = QuestCreatures.CreatureLayer };
        o.Transform.Position = at;
        o.Transform.EulerAngles = new Vector3(0f, index * 47f, 0f);
        // One box round envelope and basket, with room for the bob: a shot that looks like a hit is one.
        var box = o.Add<BoxCollider>();
        box.Size = new Vector3(4.2f, 7.4f, 4.2f);
        box.Centre = new Vector3(0f, 0.3f, 0f);
        var stats = o.Add<CharacterStatistics>();
        stats.health = stats.maxHealth = Health;
        stats.deathBody = Scraps(parts, index, Rgba8.Hex(skin), Rgba8.Hex(stripe), pop);
        o.Add<Bounty>().score = 100;

        var look = new SceneObject("Model", o) { Layer = QuestCreatures.CreatureLayer };
        look.Add<Renderer>().Mesh = Look(Rgba8.Hex(skin), Rgba8.Hex(stripe), index);
        var bob = look.Add<BalloonBob>();
        bob.phase = index * 0.23f;
        bob.period = 3.6f + index * 0.35f;
        return o;
    }

    static readonly Rgba8 Wicker = Rgba8.Hex(0x9c6b3c), Rope = Rgba8.Hex(0x5b4636), Burner = Rgba8.Hex(0x4d5b66);

    // The envelope is a ball stretched tall with a band and a crown of the stripe colour and a neck
    // narrowing to the burner; the basket hangs on four ropes below.
    static Mesh Look(Rgba8 skin, Rgba8 stripe, int index)
    {
        var b = new MeshBuilder();
        b.Add(WorldKit.Ball, new Vector3(0f, 1.6f, 0f), Quaternion.Identity, new Vector3(3.6f, 4f, 3.6f), skin);
        b.Add(WorldKit.Ball, new Vector3(0f, 1.7f, 0f), Quaternion.Identity, new Vector3(3.7f, 1.1f, 3.7f), stripe);
        b.Add(WorldKit.Ball, new Vector3(0f, 3.2f, 0f), Quaternion.Identity, new Vector3(2.1f, 1.1f, 2.1f), stripe);
        b.Add(WorldKit.Cone8, new Vector3(0f, -0.8f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), new Vector3(2.6f, 1.6f, 2.6f), skin);
        b.Add(WorldKit.Column, new Vector3(0f, -1.7f, 0f), Quaternion.Identity, new Vector3(0.6f, 0.25f, 0.6f), Burner);
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var top = new Vector3(x * 0.35f, -1.7f, z * 0.35f);
            var foot = new Vector3(x * 0.5f, -2.9f, z * 0.5f);
            var mid = (top + foot) * 0.5f;
            var dir = Vector3.Normalize(top - foot);
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir) + new Vector3(1e-5f, 0f, 0f)), MathF.Acos(Math.Clamp(dir.Y, -1f, 1f)));
            b.Add(WorldKit.Column, mid, tilt, new Vector3(0.05f, (top - foot).Length(), 0.05f), Rope);
        }
        b.Add(WorldKit.Cube, new Vector3(0f, -3.25f, 0f), Quaternion.Identity, new Vector3(1.1f, 0.75f, 1.1f), Wicker);
        b.Add(WorldKit.Cube, new Vector3(0f, -2.88f, 0f), Quaternion.Identity, new Vector3(1.2f, 0.1f, 1.2f), Rope);
        return b.Build("Balloon" + index);
    }

    // What is left when it bursts: curled shreds of skin, a shred of stripe, and the basket, all falling.
    static SceneObject Scraps(SceneObject parts, int index, Rgba8 skin, Rgba8 stripe, SoundClip? pop)
    {
        var o = new SceneObject(Name + "_burst" + index, parts) { Layer = QuestCreatures.CreatureLayer };
        var scraps = o.Add<BalloonScraps>();
        scraps.popSound = pop;
        var voice = o.Add<SoundSource>();
        voice.Spatial = true;
        voice.FarDistance = 150f;
        var shred = Mesh.Box(new Vector3(1.2f, 0.9f, 0.08f), Rgba8.White);
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9f;
            float y = 1.6f + MathF.Sin(i * 1.7f) * 1.4f;
            var piece = new SceneObject("Scrap" + i, o) { Layer = QuestCreatures.CreatureLayer };
            piece.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 1.6f, y, MathF.Sin(a) * 1.6f);
            var r = piece.Add<Renderer>();
            r.Mesh = shred;
            r.Color = (i % 3 == 0 ? stripe : skin).ToVector();
            r.CastsShadow = false;
        }
        var basket = new SceneObject("Basket", o) { Layer = QuestCreatures.CreatureLayer };
        basket.Transform.LocalPosition = new Vector3(0f, -3.25f, 0f);
        basket.Add<Renderer>().Mesh = Mesh.Box(new Vector3(1.1f, 0.75f, 1.1f), Wicker);
        o.Activate(false);
        return o;
    }
}
