using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

/// <summary>A physics shape that knows which collider it was built for, so tree queries and filters can find it.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}

internal sealed class BoxPart(Collider owner, JVector size) : BoxShape(size), IColliderShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class SpherePart(Collider owner, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class CapsulePart(Collider owner, float radius, float cylinderLength) : CapsuleShape(radius, cylinderLength), IColliderShape
{
    public Collider Owner { get; } = owner;
}

internal sealed class TrianglePart(Collider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Owner { get; } = owner;
}

/// <summary>A shape placed off the body's origin: a centre offset or a collider on a child object.</summary>
internal sealed class OffsetPart(Collider owner, RigidBodyShape inner, JVector offset, JMatrix basis)
    : TransformedShape(inner, offset, basis), IColliderShape
{
    public Collider Owner { get; } = owner;
}
