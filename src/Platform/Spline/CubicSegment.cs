using System.Numerics;

namespace Quorvale.Platform;

/// <summary>One piece of a spline between two control points, as a cubic a·u³ + b·u² + c·u + d for u in 0..1.</summary>
internal readonly struct CubicSegment
{
    readonly Vector3 a, b, c, d;

    CubicSegment(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        this.a = a; this.b = b; this.c = c; this.d = d;
    }

    /// <summary>The point at <paramref name="u"/>.</summary>
    public Vector3 Point(float u) => ((a * u + b) * u + c) * u + d;

    /// <summary>The derivative at <paramref name="u"/>, in units per whole segment.</summary>
    public Vector3 Velocity(float u) => (3f * a * u + 2f * b) * u + c;

    /// <summary>
    /// The centripetal Catmull-Rom piece from <paramref name="p1"/> to <paramref name="p2"/>, with
    /// <paramref name="p0"/> and <paramref name="p3"/> as the neighbours that shape it.
    /// </summary>
    public static CubicSegment Centripetal(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        // Knot spacing by the square root of the chord: the spacing that never makes a cusp or a
        // loop inside a piece, however unevenly the points are placed.
        float t0 = MathF.Sqrt(Vector3.Distance(p0, p1));
        float t1 = MathF.Sqrt(Vector3.Distance(p1, p2));
        float t2 = MathF.Sqrt(Vector3.Distance(p2, p3));
        // Coinciding points would divide by nothing; a borrowed spacing keeps the piece finite.
        if (t1 < 1e-4f) t1 = 1f;
        if (t0 < 1e-4f) t0 = t1;
        if (t2 < 1e-4f) t2 = t1;

        var m1 = ((p1 - p0) / t0 - (p2 - p0) / (t0 + t1) + (p2 - p1) / t1) * t1;
        var m2 = ((p2 - p1) / t1 - (p3 - p1) / (t1 + t2) + (p3 - p2) / t2) * t1;

        // Hermite form with end tangents m1, m2 turned into plain coefficients.
        var a = 2f * p1 - 2f * p2 + m1 + m2;
        var b = -3f * p1 + 3f * p2 - 2f * m1 - m2;
        return new CubicSegment(a, b, m1, p1);
    }
}
