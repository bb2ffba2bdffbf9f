using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

internal enum PrimitiveKind { None, Box, Sphere, Capsule }

/// <summary>
/// A convex collider's geometry at world scale: what its physics shape is built from, and what the
/// exact overlap tests of volumes and sphere queries run against.
/// </summary>
internal struct Primitive
{
    public PrimitiveKind Kind;
    public JVector HalfExtents;
    public float Radius;
    public float HalfLength;

    public static Primitive Box(JVector half) => new() { Kind = PrimitiveKind.Box, HalfExtents = half };
    public static Primitive Sphere(float r) => new() { Kind = PrimitiveKind.Sphere, Radius = r };
    public static Primitive Capsule(float r, float halfLength) => new() { Kind = PrimitiveKind.Capsule, Radius = r, HalfLength = halfLength };

    /// <summary>True when both describe exactly the same geometry.</summary>
    public readonly bool Same(in Primitive other)
        => Kind == other.Kind && HalfExtents == other.HalfExtents && Radius == other.Radius && HalfLength == other.HalfLength;

    public readonly RigidBodyShape CreateShape(Collider owner) => Kind switch
    {
        PrimitiveKind.Box => new BoxPart(owner, HalfExtents * 2f),
        PrimitiveKind.Sphere => new SpherePart(owner, Radius),
        PrimitiveKind.Capsule => new CapsulePart(owner, Radius, HalfLength * 2f),
        _ => throw new InvalidOperationException("A mesh has no single shape."),
    };

    /// <summary>True when this primitive, placed at <paramref name="position"/>, overlaps <paramref name="shape"/>.</summary>
    public readonly bool Overlaps(RigidBodyShape shape, in JQuaternion orientation, in JVector position)
    {
        // The distance query fails exactly when the two overlap.
        switch (Kind)
        {
            case PrimitiveKind.Box:
                var box = SupportPrimitives.CreateBox(HalfExtents);
                return !shape.Distance(box, orientation, position, out _, out _, out _, out _);
            case PrimitiveKind.Sphere:
                var sphere = SupportPrimitives.CreateSphere(Radius);
                return !shape.Distance(sphere, orientation, position, out _, out _, out _, out _);
            case PrimitiveKind.Capsule:
                var capsule = SupportPrimitives.CreateCapsule(Radius, HalfLength);
                return !shape.Distance(capsule, orientation, position, out _, out _, out _, out _);
            default:
                return false;
        }
    }
}
