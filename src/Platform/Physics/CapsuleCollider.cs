using System.Numerics;

namespace Quorvale.Platform;

/// <summary>A capsule collider standing along the object's own up axis: <see cref="Height"/> tip to tip, <see cref="Radius"/> round.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored] float radius = 0.5f;
    [Authored] float height = 2f;
    [Authored] Vector3 centre;

    /// <summary>Radius before scale (the larger of the object's X and Z scale applies).</summary>
    public float Radius { get => radius; set { radius = value; GeometryChanged(); } }

    /// <summary>Total height including both round ends, before the object's Y scale.</summary>
    public float Height { get => height; set { height = value; GeometryChanged(); } }

    /// <summary>The capsule's centre in the object's own space.</summary>
    public Vector3 Centre { get => centre; set { centre = value; GeometryChanged(); } }

    internal override Vector3 LocalCentre => centre;

    internal override Primitive MakePrimitive(Vector3 scale) => Shape(radius, height, scale);

    internal static Primitive Shape(float radius, float height, Vector3 scale)
    {
        var s = JitterMath.Abs(scale);
        float r = MathF.Max(0.001f, radius * MathF.Max(s.X, s.Z));
        float h = height * s.Y;
        return Primitive.Capsule(r, MathF.Max(0f, h * 0.5f - r));
    }
}
