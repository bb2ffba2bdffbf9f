using System.Numerics;

namespace Quorvale.Platform;

/// <summary>An axis-aligned box given by its lowest and highest corners; <see cref="Empty"/> holds nothing.</summary>
public readonly struct AxisBox
{
    public readonly Vector3 Min, Max;

    public AxisBox(Vector3 min, Vector3 max) { Min = min; Max = max; }

    /// <summary>The box that holds nothing; growing it by a point gives that point.</summary>
    public static readonly AxisBox Empty = new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    /// <summary>A box from its centre and full size.</summary>
    public static AxisBox FromCenter(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);

    /// <summary>True when the box holds nothing.</summary>
    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y || Min.Z > Max.Z;

    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => IsEmpty ? Vector3.Zero : Max - Min;
    /// <summary>Half the size.</summary>
    public Vector3 Extents => Size * 0.5f;

    /// <summary>The box grown to hold <paramref name="point"/>.</summary>
    public AxisBox Grow(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The smallest box holding both.</summary>
    public AxisBox Union(AxisBox other) => other.IsEmpty ? this : IsEmpty ? other : new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>True when the point is inside or on the box.</summary>
    public bool Contains(Vector3 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>Distance from <paramref name="p"/> to the nearest point of the box (0 inside).</summary>
    public float DistanceTo(Vector3 p) => IsEmpty ? float.PositiveInfinity : Vector3.Distance(p, Vector3.Clamp(p, Min, Max));

    /// <summary>True when the two boxes share any point.</summary>
    public bool Intersects(AxisBox o) => !IsEmpty && !o.IsEmpty && Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    /// <summary>The axis-aligned box around this box carried by <paramref name="m"/> (row vectors).</summary>
    public AxisBox Transformed(in Matrix4x4 m)
    {
        if (IsEmpty) return this;
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        // Each world extent is the sum of the absolute axis contributions.
        var x = new Vector3(MathF.Abs(m.M11), MathF.Abs(m.M12), MathF.Abs(m.M13)) * e.X;
        var y = new Vector3(MathF.Abs(m.M21), MathF.Abs(m.M22), MathF.Abs(m.M23)) * e.Y;
        var z = new Vector3(MathF.Abs(m.M31), MathF.Abs(m.M32), MathF.Abs(m.M33)) * e.Z;
        var we = x + y + z;
        return new AxisBox(c - we, c + we);
    }

    public override string ToString() => IsEmpty ? "(empty)" : $"({Min} .. {Max})";
}
