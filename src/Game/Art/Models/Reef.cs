/*
 * Builds the sand floor and the scattered still pieces as flat-coloured meshes. Floor and Props
 * each start a fresh Random from their seed and a fresh MeshBuilder, fill the builder and return
 * one built mesh, so nothing but the colour tables is shared between calls. Props chooses places,
 * kinds and tones, then hands the builder to the private piece methods, which append their faces
 * through Shapes and return nothing. Pieces that vary inside also draw from the same Random, so
 * adding, dropping or reordering a draw changes everything placed after it for a given seed.
 */
using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The pieces of a bright shallow reef, built by code from a seed: a rippled sand floor, boulders,
/// corals, sea fans, a treasure chest, kelp fronds, shafts of sunlight and the water's surface seen from below.
/// </summary>
internal static partial class Reef
{
    static readonly Rgba8 SandA = Rgba8.Hex(0xE7C47E), SandB = Rgba8.Hex(0xDDB46C), SandC = Rgba8.Hex(0xEFD196);
    /// <summary>
    /// The tone tables are indexed by a draw over their length, so adding or reordering entries
    /// recolours the reef that an existing seed gives.
    /// </summary>
    static readonly Rgba8[] RockTones = { Rgba8.Hex(0x7D86A8), Rgba8.Hex(0x6B7396), Rgba8.Hex(0x8E86B0) };
    static readonly Rgba8[] TubeTones = { Rgba8.Hex(0xFF6FB5), Rgba8.Hex(0xFFE04A), Rgba8.Hex(0x9E7BFF) };
    static readonly Rgba8[] CoralTones = { Rgba8.Hex(0xFF5F8F), Rgba8.Hex(0xFF8A3D), Rgba8.Hex(0xB45CFF), Rgba8.Hex(0xFFD23F), Rgba8.Hex(0x3FE0C5) };

    /// <summary>A sand floor of <paramref name="cells"/> × <paramref name="cells"/> squares over the given extent, gently rolling.</summary>
    public static Mesh Floor(float minX, float maxX, float minZ, float maxZ, int cells, int seed)
    {
        var rng = new Random(seed);
        var b = new MeshBuilder();
        // The two waves add up to at most 0.35 + 0.18 = 0.53 above or below y = 0. The height
        // depends on x and z alone, so neighbouring squares compute identical corners and the
        // floor has no cracks.
        float H(float x, float z) => 0.35f * MathF.Sin(x * 0.21f + 1.3f) * MathF.Cos(z * 0.17f) + 0.18f * MathF.Sin(x * 0.53f + z * 0.41f);
        Vector3 P(int i, int j)
        {
            float x = minX + (maxX - minX) * i / cells, z = minZ + (maxZ - minZ) * j / cells;
            return new Vector3(x, H(x, z), z);
        }
        for (int i = 0; i < cells; i++)
        for (int j = 0; j < cells; j++)
        {
            int pick = rng.Next(7);
            // Of seven equally likely picks, 0 to 2 give SandA, 3 to 5 SandB and 6 the rarer
            // SandC.
            var tone = pick < 3 ? SandA : pick < 6 ? SandB : SandC;
            // The corners run along Z first and then X, which turns both triangles upwards;
            // swapping c and e would turn the floor face down.
            var a = P(i, j); var c = P(i, j + 1); var d = P(i + 1, j + 1); var e = P(i + 1, j);
            b.Triangle(a, c, d, tone);
            // Only picks 3 and 5 split a square into two tones, SandB beside SandA; the other
            // picks colour both halves alike.
            b.Triangle(a, d, e, pick % 2 == 0 ? tone : SandA);
        }
        return b.Build("Sand floor");
    }

    /// <summary>The reef's still pieces around the open water in the middle, merged into one mesh.</summary>
    public static Mesh Props(int seed)
    {
        var rng = new Random(seed);
        var b = new MeshBuilder();
        float R(float from, float to) => from + (float)rng.NextDouble() * (to - from);
        // Two banks of reef, left and right, leaving the middle open for the fish.
        for (int k = 0; k < 64; k++)
        {
            float side = k % 2 == 0 ? -1f : 1f;
            // The 4.5 limit applies to a piece's centre, so a wide piece can still reach somewhat
            // further in.
            var at = new Vector3(side * R(4.5f, 20f), 0f, R(2f, 30f));
            int kind = rng.Next(8);
            // Drawn for every piece, though boulders and tubes ignore it; moving it into the cases
            // that use it would shift all later draws.
            var tone = CoralTones[rng.Next(CoralTones.Length)];
            switch (kind)
            {
                case 0: Boulder(b, at, R(0.6f, 1.5f), rng); break;
                case 1: case 2: Branches(b, at, R(0.8f, 1.6f), tone, rng); break;
                case 3: Shapes.Ball(b, Matrix4x4.Identity, at + new Vector3(0f, 0.25f, 0f), new Vector3(R(0.6f, 1.1f), R(0.45f, 0.7f), R(0.6f, 1.1f)), tone, 5, 8); break;
                case 4: case 5: Fan(b, at, R(1.2f, 2.2f), tone, R(0f, 3f)); break;
                default: Tubes(b, at, TubeTones[rng.Next(TubeTones.Length)], rng); break;
            }
        }
        // Unlike the banks, starfish may also lie across the open middle, as x runs from -14 to
        // 14.
        for (int k = 0; k < 14; k++) Starfish(b, new Vector3(R(-14f, 14f), 0.05f, R(2f, 24f)), R(0.2f, 0.35f), CoralTones[rng.Next(CoralTones.Length)], R(0f, 6f));
        Chest(b, new Vector3(-4.5f, 0.05f, 9f));
        return b.Build("Reef");
    }

    static void Boulder(MeshBuilder b, Vector3 at, float size, Random rng)
    {
        var turn = Quaternion.CreateFromYawPitchRoll((float)rng.NextDouble() * 6f, (float)rng.NextDouble() * 0.4f, (float)rng.NextDouble() * 0.4f);
        var radii = new Vector3(size * (0.8f + (float)rng.NextDouble() * 0.5f), size * (0.55f + (float)rng.NextDouble() * 0.3f), size);
        // Raising the centre by only 0.45 of the height radius sinks the boulder into the ground:
        // a radius of 0.6 puts the centre at 0.27 and, before tilting, the underside at -0.33.
        Shapes.Ball(b, Matrix4x4.Identity, at + new Vector3(0f, radii.Y * 0.45f, 0f), radii, RockTones[rng.Next(RockTones.Length)], 5, 7, turn);
    }

    static void Branches(MeshBuilder b, Vector3 at, float size, Rgba8 tone, Random rng)
    {
        for (int k = 0; k < 5; k++)
        {
            // The jitter stays below the 1.3 radian step, so arms never share a direction; the
            // last lies between 5.2 and 6.2, just short of a full turn.
            float a = k * 1.3f + (float)rng.NextDouble();
            var mid = at + new Vector3(MathF.Cos(a) * 0.25f * size, size * 0.6f, MathF.Sin(a) * 0.25f * size);
            var tip = mid + new Vector3(MathF.Cos(a) * 0.35f * size, size * (0.4f + (float)rng.NextDouble() * 0.4f), MathF.Sin(a) * 0.35f * size);
            Shapes.Tube(b, Matrix4x4.Identity, at, mid, size * 0.12f, size * 0.09f, 6, tone);
            Shapes.Tube(b, Matrix4x4.Identity, mid, tip, size * 0.09f, size * 0.05f, 6, tone);
            // The ball's radius of 0.08 exceeds the tube's end radius of 0.05, so it rounds off
            // the blunt tip.
            Shapes.Ball(b, Matrix4x4.Identity, tip, new Vector3(size * 0.08f), tone, 3, 5);
        }
    }

    static void Fan(MeshBuilder b, Vector3 at, float size, Rgba8 tone, float yaw)
    {
        // Rotation comes before translation, so the fan turns about its own foot and not about the
        // world's origin.
        var turn = Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(at);
        Shapes.Tube(b, turn, Vector3.Zero, new Vector3(0f, size * 0.3f, 0f), size * 0.06f, size * 0.04f, 5, tone);
        for (int k = 0; k < 6; k++)
        {
            // The six panels spread from 0.12π to 0.88π, about 21.6° to 158.4°, each 22.8° wide
            // and sharing its edge with the next.
            float a0 = MathF.PI * (0.12f + 0.76f * k / 6f), a1 = MathF.PI * (0.12f + 0.76f * (k + 1) / 6f);
            var root = new Vector3(0f, size * 0.3f, 0f);
            // The root is passed as both first and last corner, which Shapes reduces to a single
            // triangle on each side.
            Shapes.Sheet(b, turn, root, root + new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f) * size,
                root + new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f) * size, root, k % 2 == 0 ? tone : Rgba8.Lerp(tone, Rgba8.White, 0.3f));
        }
    }

    static void Tubes(MeshBuilder b, Vector3 at, Rgba8 tone, Random rng)
    {
        for (int k = 0; k < 4; k++)
        {
            var foot = at + new Vector3(((float)rng.NextDouble() - 0.5f) * 0.8f, 0f, ((float)rng.NextDouble() - 0.5f) * 0.8f);
            float high = 0.6f + (float)rng.NextDouble() * 1.2f;
            Shapes.Tube(b, Matrix4x4.Identity, foot, foot + new Vector3(0f, high, 0f), 0.16f, 0.2f, 7, tone, caps: false);
            // A paler collar, wider than the tube, overlaps its top 0.12 and rises 0.02 above it
            // to form the lip.
            Shapes.Tube(b, Matrix4x4.Identity, foot + new Vector3(0f, high - 0.12f, 0f), foot + new Vector3(0f, high + 0.02f, 0f), 0.21f, 0.22f, 7, Rgba8.Lerp(tone, Rgba8.White, 0.45f), caps: false);
            // This short dark tube keeps its caps because its top disc, 0.02 below the lip, is
            // what shows as the hole.
            Shapes.Tube(b, Matrix4x4.Identity, foot + new Vector3(0f, high - 0.04f, 0f), foot + new Vector3(0f, high, 0f), 0.15f, 0.15f, 7, Rgba8.Hex(0x3A2A4A));
        }
    }

    static void Starfish(MeshBuilder b, Vector3 at, float size, Rgba8 tone, float yaw)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = yaw + MathF.Tau * k / 5f;
            var tip = at + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * size;
            // A zero end radius makes each arm a pointed cone, and the flattening squeezes its
            // thickness to 0.4 of its width.
            Shapes.Tube(b, Matrix4x4.Identity, at + new Vector3(0f, 0.04f, 0f), tip, size * 0.28f, 0f, 4, tone, flatten: 0.4f);
        }
    }

    static void Chest(MeshBuilder b, Vector3 at)
    {
        var wood = Rgba8.Hex(0xA0612E); var gold = Rgba8.Hex(0xFFC93C);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // All the chest's parts are given in its own space, with the floor at y = 0 and the front
        // at +Z, and this matrix turns and places them together.
        var m = Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at);
        Shapes.Block(b, m, new Vector3(0f, 0.35f, 0f), new Vector3(1.4f, 0.7f, 0.9f), wood);
        // The negative turn about X lifts the lid's front edge and lowers its back, so the chest
        // stands ajar.
        Shapes.Block(b, m, new Vector3(0f, 0.72f, -0.2f), new Vector3(1.44f, 0.12f, 0.95f), wood, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f));
        // The box front is at z = 0.45, so the plate spans 0.44 to 0.48 and stands 0.03 proud
        // instead of flickering in the same plane.
        Shapes.Block(b, m, new Vector3(0f, 0.35f, 0.46f), new Vector3(0.2f, 0.25f, 0.04f), gold);
        // The coins run from x = -0.45 to 0.45, with k % 3 staggering their depth; their
        // undersides at 0.68 dip just below the box top at 0.7.
        for (int k = 0; k < 6; k++)
            Shapes.Ball(b, m, new Vector3(-0.45f + 0.18f * k, 0.74f, 0.05f * (k % 3)), new Vector3(0.12f, 0.06f, 0.12f), gold, 3, 6);
    }

}
