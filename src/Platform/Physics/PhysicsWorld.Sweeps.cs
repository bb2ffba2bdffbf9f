using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

/// <summary>What a swept capsule ran into.</summary>
internal struct SweepHit
{
    public float Fraction;
    public Vector3 Normal;
    public Vector3 Point;
    public Collider Collider;
    public RigidBodyShape Shape;
}

public sealed partial class PhysicsWorld
{
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    CharacterMover? sweeper;

    /// <summary>Sweeps a mover's capsule by <paramref name="motion"/>; the normal points out of what it hit.</summary>
    internal bool SweepCapsule(CharacterMover mover, in Primitive capsule, Vector3 from, Vector3 motion, out SweepHit hit)
    {
        hit = default;
        sweeper = mover;
        var o = JQuaternion.Identity;
        var p = from.ToJ();
        var d = motion.ToJ();
        bool found = Jitter.DynamicTree.SweepCastCapsule(capsule.Radius, capsule.HalfLength, o, p, d, 1f, sweepPre, null,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        sweeper = null;
        if (!found || proxy is not RigidBodyShape shape || proxy is not IColliderShape owned) return false;
        hit.Fraction = lambda;
        // The library's normal points from the capsule into the obstacle.
        hit.Normal = -normal.ToV();
        hit.Point = pointB.ToV();
        hit.Shape = shape;
        hit.Collider = owned.Owner;
        return true;
    }

    /// <summary>Pushes a capsule out of a shape it overlaps; false when the shapes could not be resolved.</summary>
    internal static bool PushOut(in Primitive capsule, RigidBodyShape shape, ref Vector3 position, float skin)
    {
        var body = shape.RigidBody;
        var cap = SupportPrimitives.CreateCapsule(capsule.Radius, capsule.HalfLength);
        var identity = JQuaternion.Identity;
        var p = position.ToJ();
        if (!NarrowPhase.Collision(shape, cap, body.Orientation, identity, body.Position, p,
                out _, out _, out var normal, out var depth)) return false;
        position += normal.ToV() * (MathF.Max(depth, 0f) + skin);
        return true;
    }

    bool AcceptsForSweep(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape s || sweeper == null) return false;
        var c = s.Owner;
        if (!c.registered || c.IsTrigger || c.link == null || c.link == sweeper.link) return false;
        // Movers of one herd pass each other: a crowd pressing on itself costs every sweep many contacts.
        if (sweeper.herd != 0 && c is CharacterMover other && other.herd == sweeper.herd) return false;
        for (int i = 0; i < sweeper.passingCount; i++)
            if (sweeper.passing[i] == c.link.Body) return false;
        return c.ignoreCount == 0 || sweeper.ignoreCount == 0 || !ignored.Contains(PairKey(c.id, sweeper.id));
    }
}
