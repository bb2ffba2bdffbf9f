using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quorvale.Platform;

/// <summary>Which of our things a physics body stands for.</summary>
internal enum LinkKind { Static, Simulated, Mover }

/// <summary>
/// One physics body and the colliders whose shapes it carries: a static collider's own body, a
/// <see cref="RigidBody"/>'s body, or a character mover's kinematic capsule.
/// </summary>
internal sealed class BodyLink
{
    public readonly PhysicsWorld World;
    public readonly JBody Body;
    public readonly LinkKind Kind;
    public readonly RigidBody? Owner;
    public readonly Transform Follows;
    public readonly List<Collider> Colliders = new(1);

    /// <summary>The transform version this body last matched; a different one means code moved the object.</summary>
    public int Version;

    /// <summary>The transform's lossy scale when the shapes were built.</summary>
    public System.Numerics.Vector3 Scale;

    public int Index = -1;

    // A kinematic body following its transform moves by velocity for one step; this is the velocity to restore.
    public bool driven;
    public JVector savedVelocity;

    // The pose volumes last tested this body at.
    public JVector testedPosition = new(float.MaxValue);
    public JQuaternion testedOrientation;

    public BodyLink(PhysicsWorld world, JBody body, LinkKind kind, RigidBody? owner, Transform follows)
    {
        World = world;
        Body = body;
        Kind = kind;
        Owner = owner;
        Follows = follows;
        body.Tag = this;
        // One delegate per body, made once; only the first body of a pair reports it.
        body.BeginCollide += Began;
        body.EndCollide += Ended;
    }

    public bool IsStatic => Kind == LinkKind.Static;

    void Began(Arbiter arbiter)
    {
        if (arbiter.Body1 == Body) World.contacts.Began(arbiter);
    }

    void Ended(Arbiter arbiter)
    {
        if (arbiter.Body1 == Body) World.contacts.Ended(arbiter);
    }

    /// <summary>Which of this body's colliders owns one of the two shapes of a contact.</summary>
    public Collider? ColliderFor(ulong shapeA, ulong shapeB)
    {
        if (Colliders.Count == 1) return Colliders[0];
        for (int i = 0; i < Colliders.Count; i++)
        {
            var shapes = Colliders[i].shapes;
            for (int k = 0; k < shapes.Count; k++)
                if (shapes[k].ShapeId == shapeA || shapes[k].ShapeId == shapeB) return Colliders[i];
        }
        return null;
    }
}
