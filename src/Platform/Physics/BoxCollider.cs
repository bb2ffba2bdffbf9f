using System.Numerics;

namespace Quorvale.Platform;

/// <summary>A box collider: <see cref="Size"/> along the object's own axes, around <see cref="Centre"/>.</summary>
public sealed class BoxCollider : Collider
{
    [Authored] Vector3 size = Vector3.One;
    [Authored] Vector3 centre;

    /// <summary>Full edge lengths in the object's own axes, before the object's scale.</summary>
    public Vector3 Size { get => size; set { size = value; GeometryChanged(); } }

    /// <summary>The box's centre in the object's own space.</summary>
    public Vector3 Centre { get => centre; set { centre = value; GeometryChanged(); } }

    internal override Vector3 LocalCentre => centre;

    internal override Primitive MakePrimitive(Vector3 scale)
    {
        var half = JitterMath.Abs(size * scale) * 0.5f;
        // A flat box still needs some thickness for the solver.
        half = Vector3.Max(half, new Vector3(0.001f));
        return Primitive.Box(half.ToJ());
    }
}
