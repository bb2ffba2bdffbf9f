using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>Paints one face of a shell: <c>along</c> runs 0 (front pole, +Z) to 1 (back pole), <c>around</c> 0..1 from +X over the top (+Y at 0.25).</summary>
internal delegate Rgba8 ShellPaint(float along, float around);

/// <summary>
/// The shaped pieces creatures, props and items are made of, added face by face into a builder
/// with their own colours so every face keeps one flat colour: shells (ellipsoids with their poles
/// on Z, or a band or patch of one), tubes and cones between two points, boxes and flat sheets.
/// </summary>
internal static class Shapes
{
    /// <summary>An ellipsoid shell, or the part of it between rings and segments; faces point out (and in too when two-sided).</summary>
    public static void Shell(MeshBuilder b, in Matrix4x4 place, Vector3 radii, int rings, int segments, ShellPaint paint,
        int ringFrom = 0, int ringTo = -1, int segFrom = 0, int segTo = -1, bool twoSided = false)
    {
        if (ringTo < 0) ringTo = rings;
        if (segTo < 0) segTo = segments;
        for (int r = ringFrom; r < ringTo; r++)
        for (int s = segFrom; s < segTo; s++)
        {
            var a = ShellPoint(radii, rings, segments, r, s);
            var c = ShellPoint(radii, rings, segments, r + 1, s);
            var d = ShellPoint(radii, rings, segments, r + 1, s + 1);
            var e = ShellPoint(radii, rings, segments, r, s + 1);
            var color = paint((r + 0.5f) / rings, (((s + 0.5f) / segments) % 1f + 1f) % 1f);
            Face(b, place, a, c, d, e, Vector3.Zero, color, twoSided);
        }
    }

    /// <summary>A whole ellipsoid of one colour centred on <paramref name="center"/>, turned by <paramref name="turn"/>.</summary>
    public static void Ball(MeshBuilder b, in Matrix4x4 place, Vector3 center, Vector3 radii, Rgba8 color, int rings = 6, int segments = 8, Quaternion? turn = null)
    {
        var m = Matrix4x4.CreateFromQuaternion(turn ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center) * place;
        Shell(b, m, radii, rings, segments, (_, _) => color);
    }

    /// <summary>A point of a shell's grid: ring 0 is the front pole (+Z), segment 0 lies on +X and a quarter turn on +Y.</summary>
    public static Vector3 ShellPoint(Vector3 radii, int rings, int segments, int ring, int segment)
    {
        float theta = MathF.PI * ring / rings;
        float phi = MathF.Tau * segment / segments;
        float s = MathF.Sin(theta);
        return new Vector3(radii.X * s * MathF.Cos(phi), radii.Y * s * MathF.Sin(phi), radii.Z * MathF.Cos(theta));
    }

    /// <summary>A tapered tube from <paramref name="from"/> to <paramref name="to"/>; a zero end radius makes a cone. Capped unless told not to.</summary>
    public static void Tube(MeshBuilder b, in Matrix4x4 place, Vector3 from, Vector3 to, float rFrom, float rTo, int segments, Rgba8 color, bool caps = true, float flatten = 1f)
    {
        var axis = to - from;
        if (axis.LengthSquared() < 1e-12f) return;
        var dir = Vector3.Normalize(axis);
        var side = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(side, dir) * flatten;
        for (int s = 0; s < segments; s++)
        {
            float p0 = MathF.Tau * s / segments, p1 = MathF.Tau * (s + 1) / segments;
            var o0 = side * MathF.Cos(p0) + up * MathF.Sin(p0);
            var o1 = side * MathF.Cos(p1) + up * MathF.Sin(p1);
            var a = from + o0 * rFrom; var d = from + o1 * rFrom;
            var c = to + o1 * rTo; var e = to + o0 * rTo;
            // Outward is measured from the axis point level with the face, which holds for steep cones too.
            var mid = (a + d + c + e) * 0.25f;
            var inner = from + dir * Vector3.Dot(mid - from, dir);
            if (rTo <= 0f) Tri(b, place, a, d, to, inner, color);
            else if (rFrom <= 0f) Tri(b, place, from, c, e, inner, color);
            else Face(b, place, a, d, c, e, inner, color, false);
            if (!caps) continue;
            if (rFrom > 0f) Tri(b, place, from, d, a, to, color);
            if (rTo > 0f) Tri(b, place, to, e, c, from, color);
        }
    }

    /// <summary>A box of full size <paramref name="size"/> centred on <paramref name="center"/>, turned by <paramref name="turn"/>.</summary>
    public static void Block(MeshBuilder b, in Matrix4x4 place, Vector3 center, Vector3 size, Rgba8 color, Quaternion? turn = null)
    {
        var m = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(turn ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(center) * place;
        b.Add(UnitBox, m, color);
    }

    /// <summary>A flat four-cornered sheet seen from both sides.</summary>
    public static void Sheet(MeshBuilder b, in Matrix4x4 place, Vector3 a, Vector3 c, Vector3 d, Vector3 e, Rgba8 color)
    {
        var n = Vector3.Cross(c - a, d - a);
        var mid = (a + c + d + e) * 0.25f;
        Face(b, place, a, c, d, e, mid - n, color, true);
    }

    static readonly Mesh UnitBox = Mesh.Box(Vector3.One, Rgba8.White);

    // Emits the quad a-c-d-e facing away from inner (and towards it as well when two-sided).
    static void Face(MeshBuilder b, in Matrix4x4 place, Vector3 a, Vector3 c, Vector3 d, Vector3 e, Vector3 inner, Rgba8 color, bool twoSided)
    {
        var n = Vector3.Cross(c - a, d - a);
        if (n.LengthSquared() < 1e-14f) n = Vector3.Cross(d - a, e - a);
        if (n.LengthSquared() < 1e-14f) return;
        var mid = (a + c + d + e) * 0.25f;
        bool outward = Vector3.Dot(n, mid - inner) >= 0f;
        var pa = Vector3.Transform(a, place); var pc = Vector3.Transform(c, place);
        var pd = Vector3.Transform(d, place); var pe = Vector3.Transform(e, place);
        if (outward || twoSided) Quad(b, pa, pc, pd, pe, color);
        if (!outward || twoSided) Quad(b, pe, pd, pc, pa, color);
    }

    static void Tri(MeshBuilder b, in Matrix4x4 place, Vector3 a, Vector3 c, Vector3 d, Vector3 inner, Rgba8 color)
    {
        var n = Vector3.Cross(c - a, d - a);
        if (n.LengthSquared() < 1e-14f) return;
        bool outward = Vector3.Dot(n, (a + c + d) / 3f - inner) >= 0f;
        var pa = Vector3.Transform(a, place); var pc = Vector3.Transform(c, place); var pd = Vector3.Transform(d, place);
        if (outward) b.Triangle(pa, pc, pd, color);
        else b.Triangle(pa, pd, pc, color);
    }

    // A pole quad has two equal corners: it becomes one triangle.
    static void Quad(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, Vector3 e, Rgba8 color)
    {
        const float same = 1e-12f;
        if (Vector3.DistanceSquared(a, e) < same || Vector3.DistanceSquared(c, d) < same)
        {
            if (Vector3.DistanceSquared(a, e) < same) b.Triangle(a, c, d, color);
            else b.Triangle(a, c, e, color);
            return;
        }
        if (Vector3.DistanceSquared(a, c) < same) { b.Triangle(a, d, e, color); return; }
        if (Vector3.DistanceSquared(d, e) < same) { b.Triangle(a, c, d, color); return; }
        b.Quad(a, c, d, e, color);
    }
}
