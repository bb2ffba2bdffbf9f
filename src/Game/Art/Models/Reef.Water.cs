using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

internal static partial class Reef
{
    /// <summary>One piece of a kelp frond's stalk with a pair of leaves; a frond stacks a few, each its own part, so a clip can sway them.</summary>
    public static Mesh KelpPiece(float length, Rgba8 tone)
    {
        var b = new MeshBuilder();
        Shapes.Tube(b, Matrix4x4.Identity, Vector3.Zero, new Vector3(0f, length, 0f), 0.07f, 0.06f, 5, tone);
        for (int side = -1; side <= 1; side += 2)
            Shapes.Sheet(b, Matrix4x4.Identity, new Vector3(0f, length * 0.2f, 0f), new Vector3(side * 0.35f, length * 0.55f, 0.05f),
                new Vector3(side * 0.15f, length * 0.95f, 0f), new Vector3(0f, length * 0.8f, 0f), Rgba8.Lerp(tone, Rgba8.Hex(0xB8F060), 0.35f));
        return b.Build("Kelp");
    }

    /// <summary>A shaft of sunlight slanting down through the water (drawn see-through).</summary>
    public static Mesh Ray(float length, float width)
    {
        var b = new MeshBuilder();
        Shapes.Tube(b, Matrix4x4.Identity, Vector3.Zero, new Vector3(0f, -length, 0f), width * 0.5f, width, 6, Rgba8.White, caps: false);
        return b.Build("Sun ray");
    }

    /// <summary>The water's surface seen from below: a wavy sheet facing down.</summary>
    public static Mesh Surface(float size, int cells)
    {
        var b = new MeshBuilder();
        var light = Rgba8.Hex(0xCFF6FF); var deep = Rgba8.Hex(0x8EE3F5);
        Vector3 P(int i, int j)
        {
            float x = size * (i / (float)cells - 0.5f), z = size * (j / (float)cells - 0.5f);
            return new Vector3(x, 0.25f * MathF.Sin(x * 0.7f) * MathF.Cos(z * 0.6f), z);
        }
        for (int i = 0; i < cells; i++)
        for (int j = 0; j < cells; j++)
        {
            var a = P(i, j); var c = P(i + 1, j); var d = P(i + 1, j + 1); var e = P(i, j + 1);
            b.Triangle(a, c, d, (i + j) % 2 == 0 ? light : deep);
            b.Triangle(a, d, e, (i + j) % 3 == 0 ? deep : light);
        }
        return b.Build("Water surface");
    }
}
