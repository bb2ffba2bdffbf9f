using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The pieces of the open sea's floor, added into a merged builder at world size: rocks, corals of
/// several shapes, sea fans, kelp, anemones, shells, starfish and sand ripples, each with flat
/// bright colours in the island's low-poly style.
/// </summary>
internal static class SeabedArt
{
    public static readonly Rgba8[] RockTones = { Rgba8.Hex(0x7D86A8), Rgba8.Hex(0x6B7396), Rgba8.Hex(0x8E86B0), Rgba8.Hex(0x748C8E) };
    public static readonly Rgba8[] CoralTones =
    {
        Rgba8.Hex(0xFF5F8F), Rgba8.Hex(0xFF8A3D), Rgba8.Hex(0xB45CFF), Rgba8.Hex(0xFFD23F), Rgba8.Hex(0x3FE0C5), Rgba8.Hex(0xFF6FB5),
    };
    static readonly Rgba8[] KelpTones = { Rgba8.Hex(0x3F9A3A), Rgba8.Hex(0x5DAA2E), Rgba8.Hex(0x2F8A5A) };
    static readonly Rgba8 Ripple = Rgba8.Hex(0xEFD79C);

    static float R(Random rng, float from, float to) => from + (float)rng.NextDouble() * (to - from);

    /// <summary>A rounded boulder resting on <paramref name="foot"/>; hands back its centre, radii and turn so a collider can follow it.</summary>
    public static (Vector3 centre, Vector3 radii, Quaternion turn) Rock(MeshBuilder b, Vector3 foot, float size, Random rng)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(R(rng, 0f, 6f), R(rng, -0.3f, 0.3f), R(rng, -0.3f, 0.3f));
        var radii = new Vector3(size * R(rng, 0.8f, 1.3f), size * R(rng, 0.55f, 0.85f), size);
        var centre = foot + new Vector3(0f, radii.Y * 0.45f, 0f);
        Shapes.Ball(b, Matrix4x4.Identity, centre, radii, RockTones[rng.Next(RockTones.Length)], 5, 7, turn);
        return (centre, radii, turn);
    }

    /// <summary>One coral of a shape picked by <paramref name="kind"/> (0 branches, 1 brain, 2 table, 3 tubes, 4 fan, 5 anemone).</summary>
    public static void Coral(MeshBuilder b, int kind, Vector3 foot, float size, Random rng)
    {
        var tone = CoralTones[rng.Next(CoralTones.Length)];
        switch (kind % 6)
        {
            case 0: Branches(b, foot, size, tone, rng); break;
            case 1: Shapes.Ball(b, Matrix4x4.Identity, foot + new Vector3(0f, size * 0.3f, 0f), new Vector3(size * 0.7f, size * 0.5f, size * 0.7f), tone, 4, 7); break;
            case 2: Table(b, foot, size, tone); break;
            case 3: Tubes(b, foot, size, tone, rng); break;
            case 4: Fan(b, foot, size * 1.4f, tone, R(rng, 0f, 3f)); break;
            default: Anemone(b, foot, size, tone, rng); break;
        }
    }

    static void Branches(MeshBuilder b, Vector3 at, float size, Rgba8 tone, Random rng)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = k * 1.3f + (float)rng.NextDouble();
            var mid = at + new Vector3(MathF.Cos(a) * 0.25f * size, size * 0.6f, MathF.Sin(a) * 0.25f * size);
            var tip = mid + new Vector3(MathF.Cos(a) * 0.35f * size, size * R(rng, 0.4f, 0.8f), MathF.Sin(a) * 0.35f * size);
            // Open ends and four sides: the caps are hidden in the joints and at the tips they are a few pixels.
            Shapes.Tube(b, Matrix4x4.Identity, at, mid, size * 0.12f, size * 0.09f, 4, tone, caps: false);
            Shapes.Tube(b, Matrix4x4.Identity, mid, tip, size * 0.09f, 0f, 4, tone, caps: false);
        }
    }

    static void Table(MeshBuilder b, Vector3 at, float size, Rgba8 tone)
    {
        Shapes.Tube(b, Matrix4x4.Identity, at, at + new Vector3(0f, size * 0.7f, 0f), size * 0.12f, size * 0.1f, 5, Rgba8.Lerp(tone, Rgba8.Hex(0x000000), 0.2f));
        Shapes.Tube(b, Matrix4x4.Identity, at + new Vector3(0f, size * 0.66f, 0f), at + new Vector3(0f, size * 0.8f, 0f), size * 0.9f, size * 1.1f, 7, tone);
    }

    static void Tubes(MeshBuilder b, Vector3 at, float size, Rgba8 tone, Random rng)
    {
        var rim = Rgba8.Lerp(tone, Rgba8.White, 0.45f);
        for (int k = 0; k < 4; k++)
        {
            var foot = at + new Vector3(R(rng, -0.4f, 0.4f) * size, 0f, R(rng, -0.4f, 0.4f) * size);
            float high = size * R(rng, 0.6f, 1.5f);
            Shapes.Tube(b, Matrix4x4.Identity, foot, foot + new Vector3(0f, high, 0f), size * 0.16f, size * 0.21f, 5, tone, caps: false);
            Shapes.Tube(b, Matrix4x4.Identity, foot + new Vector3(0f, high - size * 0.1f, 0f), foot + new Vector3(0f, high, 0f), size * 0.22f, size * 0.23f, 5, rim, caps: false);
        }
    }

    /// <summary>A flat sea fan of <paramref name="size"/>, turned <paramref name="yaw"/> radians.</summary>
    public static void Fan(MeshBuilder b, Vector3 at, float size, Rgba8 tone, float yaw)
    {
        var turn = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at);
        Shapes.Tube(b, turn, Vector3.Zero, new Vector3(0f, size * 0.3f, 0f), size * 0.06f, size * 0.04f, 4, tone);
        var pale = Rgba8.Lerp(tone, Rgba8.White, 0.3f);
        for (int k = 0; k < 5; k++)
        {
            float a0 = MathF.PI * (0.12f + 0.76f * k / 5f), a1 = MathF.PI * (0.12f + 0.76f * (k + 1) / 5f);
            var root = new Vector3(0f, size * 0.3f, 0f);
            Shapes.Sheet(b, turn, root, root + new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f) * size,
                root + new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f) * size, root, k % 2 == 0 ? tone : pale);
        }
    }

    static void Anemone(MeshBuilder b, Vector3 at, float size, Rgba8 tone, Random rng)
    {
        Shapes.Tube(b, Matrix4x4.Identity, at, at + new Vector3(0f, size * 0.4f, 0f), size * 0.3f, size * 0.35f, 6, Rgba8.Lerp(tone, Rgba8.Hex(0x000000), 0.25f));
        var tip = Rgba8.Lerp(tone, Rgba8.White, 0.35f);
        for (int k = 0; k < 7; k++)
        {
            float a = k * MathF.Tau / 7f + R(rng, 0f, 0.4f);
            var from = at + new Vector3(MathF.Cos(a) * size * 0.22f, size * 0.4f, MathF.Sin(a) * size * 0.22f);
            var to = from + new Vector3(MathF.Cos(a) * size * 0.35f, size * R(rng, 0.35f, 0.6f), MathF.Sin(a) * size * 0.35f);
            Shapes.Tube(b, Matrix4x4.Identity, from, to, size * 0.07f, 0f, 4, tip, caps: false);
        }
    }

    /// <summary>
    /// A coral head: a low mound of rock crowned with corals of several shapes and a fan or two, the
    /// landmark a reef is read by; hands back the mound's centre and radius so it can be solid.
    /// </summary>
    public static (Vector3 centre, float radius) Bommie(MeshBuilder b, Vector3 foot, float size, Random rng)
    {
        var mound = new Vector3(size, size * 0.55f, size * 0.9f);
        var centre = foot + new Vector3(0f, mound.Y * 0.35f, 0f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, R(rng, 0f, 6f));
        Shapes.Ball(b, Matrix4x4.Identity, centre, mound, RockTones[rng.Next(RockTones.Length)], 4, 7, turn);
        int crown = 5 + rng.Next(4);
        for (int k = 0; k < crown; k++)
        {
            float a = k * MathF.Tau / crown + R(rng, 0f, 0.5f), d = R(rng, 0f, 0.65f);
            // On the mound's skin, a little sunk so no coral floats over its curve.
            float y = mound.Y * (0.35f + MathF.Sqrt(MathF.Max(0f, 1f - d * d)) * 0.9f) - 0.2f;
            var at = foot + new Vector3(MathF.Cos(a) * d * mound.X, y, MathF.Sin(a) * d * mound.Z);
            Coral(b, k % 6, at, R(rng, 0.9f, 1.8f) * size * 0.45f, rng);
        }
        return (centre, MathF.Min(mound.X, mound.Z) * 0.8f);
    }

    /// <summary>A kelp frond <paramref name="height"/> tall: a leaning stalk with leaves in pairs.</summary>
    public static void Kelp(MeshBuilder b, Vector3 foot, float height, Random rng)
    {
        var tone = KelpTones[rng.Next(KelpTones.Length)];
        var leaf = Rgba8.Lerp(tone, Rgba8.Hex(0xB8F060), 0.35f);
        float lean = R(rng, 0f, MathF.Tau);
        var drift = new Vector3(MathF.Cos(lean), 0f, MathF.Sin(lean)) * height * 0.05f;
        var at = foot;
        const int pieces = 4;
        for (int k = 0; k < pieces; k++)
        {
            var next = at + new Vector3(0f, height / pieces, 0f) + drift * (k + 1) * 0.5f;
            Shapes.Tube(b, Matrix4x4.Identity, at, next, 0.14f, 0.12f, 4, tone, caps: false);
            var side = Vector3.Normalize(Vector3.Cross(next - at, Vector3.UnitX + Vector3.UnitZ * 0.3f));
            for (int s = -1; s <= 1; s += 2)
            {
                var root = Vector3.Lerp(at, next, 0.3f);
                Shapes.Sheet(b, Matrix4x4.Identity, root, root + side * s * 0.9f + (next - at) * 0.35f,
                    root + side * s * 0.35f + (next - at) * 0.85f, Vector3.Lerp(at, next, 0.8f), leaf);
            }
            at = next;
        }
    }

    /// <summary>A shell or a starfish lying on the sand.</summary>
    public static void Shell(MeshBuilder b, Vector3 at, Random rng)
    {
        var tone = rng.Next(3) switch { 0 => Rgba8.Hex(0xFFF1E0), 1 => Rgba8.Hex(0xFFB3A0), _ => Rgba8.Hex(0xF4C86A) };
        float size = R(rng, 0.25f, 0.5f);
        if (rng.Next(2) == 0)
        {
            Shapes.Ball(b, Matrix4x4.Identity, at, new Vector3(size, size * 0.45f, size * 0.8f), tone, 3, 6, Quaternion.CreateFromAxisAngle(Vector3.UnitY, R(rng, 0f, 6f)));
            return;
        }
        var star = CoralTones[rng.Next(CoralTones.Length)];
        float yaw = R(rng, 0f, 6f);
        for (int k = 0; k < 5; k++)
        {
            float a = yaw + MathF.Tau * k / 5f;
            var tip = at + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * size * 1.6f;
            Shapes.Tube(b, Matrix4x4.Identity, at + new Vector3(0f, 0.06f, 0f), tip, size * 0.45f, 0f, 3, star, flatten: 0.4f);
        }
    }

    /// <summary>A low ridge of sand from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void SandRipple(MeshBuilder b, Vector3 from, Vector3 to)
        => Shapes.Tube(b, Matrix4x4.Identity, from, to, 0.35f, 0.35f, 3, Ripple, caps: false, flatten: 0.35f);
}
