using Jitter2.Dynamics;

namespace Quorvale.Platform;

public sealed partial class RigidBody
{
    internal PhysicsWorld? world;
    internal BodyLink? link;
    // Its physics body while it is switched off, kept for the next switch-on.
    internal BodyLink? spareLink;

    // The physics body once the world has built it; reaching it before is a fault of the engine.
    BodyLink Link => link ?? throw new InvalidOperationException($"{this} has no physics body yet");

    /// <summary>Pushes every setting onto a freshly made or changed physics body.</summary>
    internal void Apply()
    {
        if (link == null) return;
        var b = link.Body;
        var type = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (b.MotionType != type) b.MotionType = type;
        if (b.AffectedByGravity != gravity) b.AffectedByGravity = gravity;
        var axes = frozen ? MotionAxes.None : MotionAxes.All;
        if (b.AllowedMotion != axes) b.AllowedMotion = axes;
        if (b.EnableCcd != continuous) b.EnableCcd = continuous;
        if (dampingSet) b.Damping = (PerStep(damping), PerStep(spinDamping));
        if (b.Friction != friction) b.Friction = friction;
        if (b.Restitution != bounce) b.Restitution = bounce;
    }

    /// <summary>Hands the velocities set before the body existed to the new body.</summary>
    internal void ApplyVelocities()
    {
        if (Link.Body.MotionType == MotionType.Static) return;
        Link.Body.Velocity = velocity.ToJ();
        Link.Body.AngularVelocity = spin.ToJ();
    }

    /// <summary>Keeps the last velocities so a body re-enabled later starts as it stopped.</summary>
    internal void KeepVelocities()
    {
        velocity = Link.Body.Velocity.ToV();
        spin = Link.Body.AngularVelocity.ToV();
    }

    static float PerStep(float perSecond) => Math.Clamp(1f - MathF.Exp(-perSecond * GameClock.StepLength), 0f, 1f);
}
