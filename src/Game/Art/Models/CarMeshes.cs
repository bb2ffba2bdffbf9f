using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// The pieces car bodies are built from, in body space: heights are given over the floor of the body's
/// box (<c>u</c>, 0 at the bottom), lengths along the nose (+Z), widths from the middle. Every face is one
/// flat colour.
/// </summary>
internal static partial class CarMeshes
{
    public static readonly Rgba8 Tyre = Rgba8.Hex(0x1f1f22), Hub = Rgba8.Hex(0xc9ccd2), HubDark = Rgba8.Hex(0x55585e);
    public static readonly Rgba8 Glass = Rgba8.Hex(0x9fd3ea), DarkGlass = Rgba8.Hex(0x4a6278);
    public static readonly Rgba8 Under = Rgba8.Hex(0x2a2a2e), Trim = Rgba8.Hex(0x3c3d42), Chrome = Rgba8.Hex(0xd4d7dc);
    public static readonly Rgba8 HeadLamp = Rgba8.Hex(0xfff2b8), LampOff = Rgba8.Hex(0x7a1e22), ReverseOff = Rgba8.Hex(0x9a9a9a);
    public static readonly Rgba8 LampOn = Rgba8.Hex(0xff2a2a), ReverseOn = Rgba8.Hex(0xffffff);
    public static readonly Rgba8 BarRedOff = Rgba8.Hex(0x6e1a1a), BarBlueOff = Rgba8.Hex(0x1a2a6e);
    public static readonly Rgba8 BarRedOn = Rgba8.Hex(0xff3b30), BarBlueOn = Rgba8.Hex(0x2f6bff);

    /// <summary>A box between two corners, in body space with heights over the floor.</summary>
    static void Box(MeshBuilder b, float floor, float x0, float u0, float z0, float x1, float u1, float z1, Rgba8 color, Quaternion? turn = null)
    {
        var min = new Vector3(MathF.Min(x0, x1), MathF.Min(u0, u1) + floor, MathF.Min(z0, z1));
        var max = new Vector3(MathF.Max(x0, x1), MathF.Max(u0, u1) + floor, MathF.Max(z0, z1));
        Shapes.Block(b, Matrix4x4.Identity, (min + max) * 0.5f, max - min, color, turn);
    }

    /// <summary>A box mirrored on both sides of the middle: from <paramref name="xIn"/> to <paramref name="xOut"/> out on each side.</summary>
    static void Pair(MeshBuilder b, float floor, float xIn, float u0, float z0, float xOut, float u1, float z1, Rgba8 color)
    {
        Box(b, floor, xIn, u0, z0, xOut, u1, z1, color);
        Box(b, floor, -xIn, u0, z0, -xOut, u1, z1, color);
    }

    /// <summary>
    /// A solid of constant width <paramref name="halfWidth"/> each side of the middle whose side view is the
    /// convex outline <paramref name="profile"/> of (length, height over floor) points, in order round it.
    /// </summary>
    static void Prism(MeshBuilder b, float floor, float halfWidth, ReadOnlySpan<Vector2> profile, Rgba8 color)
    {
        var centre = Vector2.Zero;
        foreach (var p in profile) centre += p;
        centre /= profile.Length;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * halfWidth;
            var c = At(x, centre, floor);
            for (int i = 0; i < profile.Length; i++)
                Oriented(b, c, At(x, profile[i], floor), At(x, profile[(i + 1) % profile.Length], floor), new Vector3(side, 0f, 0f), color);
        }
        for (int i = 0; i < profile.Length; i++)
        {
            var p = profile[i];
            var q = profile[(i + 1) % profile.Length];
            var edge = q - p;
            var outward = new Vector2(edge.Y, -edge.X);
            if (Vector2.Dot(outward, (p + q) * 0.5f - centre) < 0f) outward = -outward;
            var n = new Vector3(0f, outward.Y, outward.X);
            var a = At(-halfWidth, p, floor);
            var d = At(halfWidth, p, floor);
            var e = At(halfWidth, q, floor);
            var f = At(-halfWidth, q, floor);
            if (Vector3.Dot(Vector3.Cross(d - a, e - a), n) >= 0f) b.Quad(a, d, e, f, color);
            else b.Quad(f, e, d, a, color);
        }
    }

    static Vector3 At(float x, Vector2 zu, float floor) => new(x, zu.Y + floor, zu.X);

    static void Oriented(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Vector3 outward, Rgba8 color)
    {
        var n = Vector3.Cross(c - a, d - a);
        if (n.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(n, outward) >= 0f) b.Triangle(a, c, d, color);
        else b.Triangle(a, d, c, color);
    }

    /// <summary>
    /// A tyre with its axle on X, centred on the origin: a dark tread of <paramref name="radius"/> and
    /// <paramref name="width"/>, a pale hub on both faces and a dark bar across each hub so its turning shows.
    /// </summary>
    public static Mesh TyreMesh(string name, float radius, float width)
    {
        var b = new MeshBuilder();
        float half = width * 0.5f;
        Shapes.Tube(b, Matrix4x4.Identity, new Vector3(-half, 0f, 0f), new Vector3(half, 0f, 0f), radius, radius, 12, Tyre);
        for (int side = -1; side <= 1; side += 2)
        {
            float face = side * half;
            Shapes.Tube(b, Matrix4x4.Identity, new Vector3(face, 0f, 0f), new Vector3(face + side * 0.012f, 0f, 0f), radius * 0.58f, radius * 0.5f, 8, Hub);
            Shapes.Block(b, Matrix4x4.Identity, new Vector3(face + side * 0.016f, 0f, 0f), new Vector3(0.012f, radius * 0.9f, radius * 0.16f), HubDark);
        }
        return b.Build(name);
    }
}
