using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvale.Platform;

public sealed partial class PhysicsWorld
{
    // Further than this in one step, a kinematic body jumps instead of sweeping everything aside.
    const float TeleportDistance = 2f;

    // How far a body may drift before volumes look at it again.
    const float VolumeSlack = 0.001f;

    /// <summary>Before a step: bodies whose transforms code moved follow them.</summary>
    void FollowTransforms(float dt)
    {
        for (int i = 0; i < statics.Count; i++)
        {
            var link = statics[i];
            int v = link.Follows.Version;
            if (v == link.Version) continue;
            link.Version = v;
            if (Rescaled(link)) continue;
            var c = link.Colliders[0];
            c.OwnPose(out var p, out var q);
            link.Body.Position = p.ToJ();
            link.Body.Orientation = q.ToJ();
            volumes.Moved(c);
        }
        for (int i = 0; i < movers.Count; i++)
        {
            var link = movers[i];
            var c = link.Colliders[0];
            c.OwnPose(out var p, out _);
            var target = p.ToJ();
            if (target == link.Body.Position) continue;
            Drive(link, target, dt);
            volumes.Moved(c);
        }
        for (int i = 0; i < simulated.Count; i++)
        {
            var link = simulated[i];
            var t = link.Follows;
            int v = t.Version;
            if (v == link.Version) continue;
            link.Version = v;
            if (Rescaled(link)) continue;
            var body = link.Body;
            var target = t.Position.ToJ();
            if (body.MotionType == MotionType.Kinematic) Drive(link, target, dt);
            else body.Position = target;
            body.Orientation = t.Rotation.ToJ();
            foreach (var c in link.Colliders) volumes.Moved(c);
        }
        if (rebuilds.Count > 0) Sync();
    }

    // A kinematic body reaches its target by velocity, so what it meets is pushed rather than overlapped.
    static void Drive(BodyLink link, JVector target, float dt)
    {
        var body = link.Body;
        var delta = target - body.Position;
        if (dt <= 0f || delta.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            body.Position = target;
            return;
        }
        if (!link.driven) link.savedVelocity = body.Velocity;
        link.driven = true;
        body.Velocity = delta * (1f / dt);
    }

    bool Rescaled(BodyLink link)
    {
        var s = link.Follows.LossyScale;
        if (Vector3.DistanceSquared(s, link.Scale) < 1e-10f) return false;
        link.Scale = s;
        if (link.Kind == LinkKind.Simulated)
        {
            // The body moves with the transform too; only its shapes need rebuilding.
            link.Body.Position = link.Follows.Position.ToJ();
            link.Body.Orientation = link.Follows.Rotation.ToJ();
        }
        foreach (var c in link.Colliders) MarkRebuild(c);
        return link.Kind != LinkKind.Simulated;
    }

    /// <summary>After a step: transforms follow the bodies that moved.</summary>
    void ApplyToTransforms()
    {
        for (int i = 0; i < simulated.Count; i++)
        {
            var link = simulated[i];
            var body = link.Body;
            bool wasDriven = link.driven;
            if (wasDriven)
            {
                body.Velocity = link.savedVelocity;
                link.driven = false;
            }
            if (!body.IsActive) continue;
            if (body.MotionType == MotionType.Kinematic)
            {
                // A driven body is where its transform already says; an idle one has not moved.
                if (wasDriven && link.savedVelocity == JVector.Zero && body.AngularVelocity == JVector.Zero) continue;
                if (!wasDriven && body.Velocity == JVector.Zero && body.AngularVelocity == JVector.Zero) continue;
            }
            var t = link.Follows;
            var position = body.Position;
            var orientation = body.Orientation;
            t.Rotation = orientation.ToQ();
            t.Position = position.ToV();
            link.Version = t.Version;
            // A body that only trembles in place cannot have entered or left a volume.
            if ((position - link.testedPosition).LengthSquared() < VolumeSlack * VolumeSlack
                && MathF.Abs(JQuaternion.Dot(orientation, link.testedOrientation)) > 1f - 1e-7f) continue;
            link.testedPosition = position;
            link.testedOrientation = orientation;
            var list = link.Colliders;
            for (int k = 0; k < list.Count; k++) volumes.Moved(list[k]);
        }
        for (int i = 0; i < movers.Count; i++)
        {
            var link = movers[i];
            if (!link.driven) continue;
            link.driven = false;
            link.Body.Velocity = JVector.Zero;
        }
    }

    /// <summary>Mass and inertia from the solid shapes only: trigger shapes weigh nothing.</summary>
    internal void UpdateMass(BodyLink link)
    {
        // Only a body's own link has a mass; colliders on their own are static.
        if (link.Owner == null) return;
        float mass = link.Owner.Mass;
        var sum = JSymmetricMatrix.Zero;
        float shapesMass = 0f;
        bool trigger = false;
        foreach (var c in link.Colliders)
        {
            if (c.IsTrigger) { trigger = true; continue; }
            foreach (var s in c.shapes)
            {
                s.CalculateMassInertia(out var inertia, out _, out var m);
                sum += inertia;
                shapesMass += m;
            }
        }
        if (shapesMass <= 1e-9f) link.Body.SetMassInertia(JSymmetricMatrix.Identity * mass, mass);
        else if (!trigger) link.Body.SetMassInertia(mass);
        else link.Body.SetMassInertia(sum * (mass / shapesMass), mass);
    }
}
