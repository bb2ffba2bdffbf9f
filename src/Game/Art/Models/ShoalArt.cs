using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// Shoals of small fish, each merged into one mesh so a whole shoal is one draw call: a loose school
/// around the origin, every fish facing +Z. Kinds 0 to 3 are the reef's own fish, 4 silver sardines
/// and 5 blue chromis.
/// </summary>
public static class ShoalArt
{
    /// <summary>Number of shoal kinds.</summary>
    public const int Kinds = 6;

    static readonly FishLook[] looks =
    {
        FishLook.All[0], FishLook.All[1], FishLook.All[2], FishLook.All[3],
        new()
        {
            Name = "Sardine", Body = new Vector3(0.06f, 0.09f, 0.3f),
            Main = Rgba8.Hex(0xB8C8D8), Belly = Rgba8.Hex(0xF2F6FA), Fin = Rgba8.Hex(0x8FA4BC), Mark = Rgba8.Hex(0x3E5A7A),
            Paint = (a, r) => r > 0.15f && r < 0.35f ? Rgba8.Hex(0x3E5A7A) : r > 0.6f && r < 0.9f ? Rgba8.Hex(0xF2F6FA) : Rgba8.Hex(0xB8C8D8),
        },
        new()
        {
            Name = "Chromis", Body = new Vector3(0.07f, 0.14f, 0.2f),
            Main = Rgba8.Hex(0x39B7FF), Belly = Rgba8.Hex(0x9CE6FF), Fin = Rgba8.Hex(0x7FF0E0), Mark = Rgba8.Hex(0x1E6FD0),
            Paint = (a, r) => r > 0.6f && r < 0.9f ? Rgba8.Hex(0x9CE6FF) : a > 0.8f ? Rgba8.Hex(0x7FF0E0) : Rgba8.Hex(0x39B7FF),
        },
    };

    /// <summary>How many fish a shoal of each kind holds: the small, plain ones swim in bigger schools.</summary>
    static readonly int[] Counts = { 14, 18, 16, 10, 40, 28 };

    /// <summary>A shoal of kind <paramref name="kind"/>, each fish <paramref name="scale"/> times its model size.</summary>
    public static Mesh Build(int kind, float scale, int seed)
    {
        if ((uint)kind >= Kinds) throw new ArgumentOutOfRangeException(nameof(kind), kind, "Shoal kinds are 0 to 5.");
        var look = looks[kind];
        var body = FishMeshes.Body(look); var tail = FishMeshes.Tail(look); var tailFin = FishMeshes.TailFin(look); var fin = FishMeshes.Fin(look);
        var rng = new Random(seed);
        var b = new MeshBuilder();
        var half = look.Body;
        int count = Counts[kind];
        for (int k = 0; k < count; k++)
        {
            // A flattened cloud, denser in the middle, each fish a little out of line with the rest.
            float a = (float)rng.NextDouble() * MathF.Tau, d = MathF.Sqrt((float)rng.NextDouble()) * 3.2f;
            var at = new Vector3(MathF.Cos(a) * d, ((float)rng.NextDouble() - 0.5f) * 2.2f, MathF.Sin(a) * d * 1.4f);
            float s = scale * (0.85f + 0.3f * (float)rng.NextDouble());
            var m = Matrix4x4.CreateScale(s) * Matrix4x4.CreateFromYawPitchRoll(((float)rng.NextDouble() - 0.5f) * 0.35f, ((float)rng.NextDouble() - 0.5f) * 0.2f, 0f)
                * Matrix4x4.CreateTranslation(at);
            b.Add(body, m, Rgba8.White);
            b.Add(tail, Matrix4x4.CreateTranslation(0f, 0f, -half.Z * 0.1f) * m, Rgba8.White);
            b.Add(tailFin, Matrix4x4.CreateTranslation(0f, 0f, -half.Z * 0.98f) * m, Rgba8.White);
            for (int side = -1; side <= 1; side += 2)
                b.Add(fin, Matrix4x4.CreateRotationY(side * 35f * Angles.DegToRad) * Matrix4x4.CreateTranslation(side * half.X * 0.85f, -half.Y * 0.25f, half.Z * 0.25f) * m, Rgba8.White);
        }
        return b.Build(look.Name + " shoal");
    }
}
