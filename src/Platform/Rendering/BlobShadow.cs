using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// The soft round shadow drawn on the ground under a shadow-casting renderer: an ellipse as wide as
/// the object, evenly dark inside and fading to nothing towards the rim, just above the object's lowest point.
/// </summary>
public static class BlobShadow
{
    /// <summary>Points on the rim of one shadow.</summary>
    public const int RimPoints = 8;

    /// <summary>Vertices of one shadow: the centre, the ring where the fade starts and the rim.</summary>
    public const int VertexCount = 2 * RimPoints + 1;

    /// <summary>Triangles of one shadow.</summary>
    public const int TriangleCount = 3 * RimPoints;

    /// <summary>Where the fade starts, as a fraction of the radius.</summary>
    public const float Core = 0.55f;

    /// <summary>How dark the middle of a shadow is (alpha).</summary>
    public const float Darkness = 0.42f;

    /// <summary>Height above the object's lowest point, so the shadow does not flicker into the ground.</summary>
    public const float Lift = 0.03f;

    static readonly Vector2[] rim = MakeRim();

    static Vector2[] MakeRim()
    {
        var r = new Vector2[RimPoints];
        for (int i = 0; i < RimPoints; i++) r[i] = new Vector2(MathF.Cos(MathF.Tau * i / RimPoints), MathF.Sin(MathF.Tau * i / RimPoints));
        return r;
    }

    /// <summary>The shadow's centre and its half-widths along X and Z for an object with these world bounds.</summary>
    public static (Vector3 center, Vector2 radii) Footprint(in AxisBox bounds)
    {
        var c = bounds.Center;
        var e = bounds.Extents;
        float r = MathF.Max(0.05f, MathF.Max(e.X, e.Z)) * Spread;
        return (new Vector3(c.X, bounds.Min.Y + Lift, c.Z), new Vector2(MathF.Max(e.X * Spread, r * 0.7f), MathF.Max(e.Z * Spread, r * 0.7f)));
    }

    /// <summary>How far beyond the object's half-width the rim reaches.</summary>
    const float Spread = 1.35f;

    /// <summary>The world position of vertex <paramref name="i"/> of a shadow: 0 the centre, then the inner ring, then the rim.</summary>
    public static Vector3 Vertex(Vector3 center, Vector2 radii, int i)
    {
        if (i == 0) return center;
        float scale = i <= RimPoints ? Core : 1f;
        var d = rim[(i - 1) % RimPoints];
        return center + new Vector3(d.X * radii.X * scale, 0f, d.Y * radii.Y * scale);
    }

    /// <summary>Alpha of vertex <paramref name="i"/> (0..1).</summary>
    public static float Alpha(int i) => i <= RimPoints ? Darkness : 0f;

    /// <summary>The three corners (offsets from the shadow's first vertex) of triangle <paramref name="t"/>, facing up.</summary>
    public static (int a, int b, int c) Triangle(int t)
    {
        int s = t % RimPoints, n = (s + 1) % RimPoints;
        int i0 = 1 + s, i1 = 1 + n, o0 = 1 + RimPoints + s, o1 = 1 + RimPoints + n;
        return (t / RimPoints) switch
        {
            0 => (0, i1, i0),
            1 => (i0, i1, o1),
            _ => (i0, o1, o0),
        };
    }

    /// <summary>Adds one shadow to a builder (for merged static shadows).</summary>
    public static void Add(MeshBuilder builder, in AxisBox bounds)
    {
        var (center, radii) = Footprint(bounds);
        int first = builder.VertexCount;
        for (int i = 0; i < VertexCount; i++)
            builder.Vertex(Vertex(center, radii, i), Vector3.UnitY, new Rgba8(0, 0, 0, (byte)(Alpha(i) * 255f)));
        for (int t = 0; t < TriangleCount; t++)
        {
            var (a, b, c) = Triangle(t);
            builder.Triangle(first + a, first + b, first + c);
        }
    }
}
