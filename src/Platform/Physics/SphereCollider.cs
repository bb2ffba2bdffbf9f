using System.Numerics;

namespace Quorvale.Platform;

/// <summary>A sphere collider of <see cref="Radius"/> around <see cref="Centre"/>.</summary>
public sealed class SphereCollider : Collider
{
    [Authored] float radius = 0.5f;
    [Authored] Vector3 centre;

    /// <summary>Radius before the object's scale (the largest scale axis applies).</summary>
    public float Radius { get => radius; set { radius = value; GeometryChanged(); } }

    /// <summary>The sphere's centre in the object's own space.</summary>
    public Vector3 Centre { get => centre; set { centre = value; GeometryChanged(); } }

    internal override Vector3 LocalCentre => centre;

    internal override Primitive MakePrimitive(Vector3 scale)
    {
        var s = JitterMath.Abs(scale);
        return Primitive.Sphere(MathF.Max(0.001f, radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}
