using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// Fish as models built by code, facing +Z: 0 clownfish, 1 tang, 2 butterflyfish, 3 parrotfish and
/// <see cref="RideKind"/>, a grouper big enough to ride with a saddle and a "Seat" mark on its back.
/// The parts ("Body", "Tail", "TailFin", "FinL", "FinR") are posed by the root's clip player, which
/// is already playing "swim" (the body and tail waving); "idle" is a slower, gentler stroke.
/// </summary>
public static class FishModels
{
    /// <summary>Number of kinds.</summary>
    public const int Count = 5;

    /// <summary>The kind big enough to carry the hero.</summary>
    public const int RideKind = 4;

    public const string SwimClip = "swim", IdleClip = "idle";

    /// <summary>The object on the rideable fish's back where a rider sits.</summary>
    public const string Seat = "Seat";

    static readonly Entry[] built = new Entry[Count];
    static readonly object gate = new();

    sealed class Entry
    {
        public required Mesh Body, Tail, TailFin, Fin;
        public required PoseClip Swim, Idle;
    }

    /// <summary>Builds a fish of kind <paramref name="kind"/> (0..4) under <paramref name="parent"/>.</summary>
    public static SceneObject Build(int kind, SceneObject? parent = null)
    {
        if ((uint)kind >= Count) throw new ArgumentOutOfRangeException(nameof(kind), kind, "Fish kinds are 0 to 4.");
        var look = FishLook.All[kind];
        Entry e;
        lock (gate) e = built[kind] ??= Make(look);
        var root = new SceneObject(look.Name, parent);
        var b = look.Body;
        var body = Part("Body", root, e.Body, Vector3.Zero);
        var tail = Part("Tail", body, e.Tail, new Vector3(0f, 0f, -b.Z * 0.1f));
        Part("TailFin", tail, e.TailFin, new Vector3(0f, 0f, -b.Z * 0.88f));
        for (int side = -1; side <= 1; side += 2)
        {
            var fin = Part(side < 0 ? "FinL" : "FinR", body, e.Fin, new Vector3(side * b.X * 0.85f, -b.Y * 0.25f, b.Z * 0.25f));
            fin.Transform.LocalRotation = Angles.FromEuler(0f, side * 35f, 0f);
        }
        if (look.Saddle) new SceneObject(Seat, body).Transform.LocalPosition = new Vector3(0f, b.Y * 1.12f, b.Z * 0.12f);
        var player = root.Add<ClipPlayer>();
        player.AddClip(e.Swim);
        player.AddClip(e.Idle);
        player.Play(SwimClip);
        return root;
    }

    static SceneObject Part(string name, SceneObject parent, Mesh mesh, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var r = o.Add<Renderer>();
        r.Mesh = mesh;
        // A fish swims clear of the ground: a shadow under it would float in the water.
        r.CastsShadow = false;
        return o;
    }

    static Entry Make(FishLook look) => new()
    {
        Body = FishMeshes.Body(look),
        Tail = FishMeshes.Tail(look),
        TailFin = FishMeshes.TailFin(look),
        Fin = FishMeshes.Fin(look),
        Swim = Stroke(SwimClip, look.Stroke, 1f),
        Idle = Stroke(IdleClip, look.Stroke * 2.2f, 0.45f),
    };

    // A travelling wave: the body sways a little, the tail more and later, the tail fin most and last.
    static PoseClip Stroke(string name, float length, float strength) => new(name, length, (p, t) =>
    {
        float ph = MathF.Tau * t / length;
        p.Turn("Body", new Vector3(0f, 5f * strength * MathF.Sin(ph), 0f));
        p.Turn("Tail", new Vector3(0f, -16f * strength * MathF.Sin(ph - 1.1f), 0f));
        p.Turn("TailFin", new Vector3(0f, -28f * strength * MathF.Sin(ph - 2.2f), 0f));
        float flap = 18f + 16f * strength * MathF.Sin(2f * ph);
        p.Turn("FinL", new Vector3(0f, 0f, -flap));
        p.Turn("FinR", new Vector3(0f, 0f, flap));
    });
}
