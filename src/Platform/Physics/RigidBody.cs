using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A simulated body: the colliders on its object and on children without a body of their own move
/// with it. A dynamic body falls, bounces and is pushed; a kinematic one moves only where code puts
/// it (or by its velocity) and pushes dynamic bodies aside. The object's transform follows the body
/// after every physics step; moving the transform from code moves the body. Colliders on children
/// keep the place they had on the body when they were built; setting their size or centre, or
/// enabling them again, builds them anew.
/// </summary>
public sealed partial class RigidBody : Component
{
    [Authored] float mass = 1f;
    [Authored] Vector3 velocity, spin;
    [Authored] bool kinematic, frozen, continuous;
    [Authored] bool gravity = true;
    [Authored] float damping = 0.1f, spinDamping = 0.25f, friction = 0.2f, bounce;
    [Authored] bool dampingSet;

    /// <summary>Mass in kilograms (above zero).</summary>
    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(1e-4f, value); if (link != null) world?.UpdateMass(link); }
    }

    /// <summary>Linear velocity in metres per second, world axes.</summary>
    public Vector3 Velocity
    {
        get => link != null ? link.Body.Velocity.ToV() : velocity;
        set { velocity = value; if (link != null) { link.Body.Velocity = value.ToJ(); link.savedVelocity = value.ToJ(); } }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => link != null ? link.Body.AngularVelocity.ToV() : spin;
        set { spin = value; if (link != null) link.Body.AngularVelocity = value.ToJ(); }
    }

    /// <summary>True: moved only by code or its own velocity, unaffected by forces and contacts.</summary>
    public bool Kinematic { get => kinematic; set { kinematic = value; Apply(); } }

    /// <summary>True (the default) when gravity pulls the body.</summary>
    public bool AffectedByGravity { get => gravity; set { gravity = value; Apply(); } }

    /// <summary>True holds the body still in place and rotation, even in mid-flight; false releases every axis.</summary>
    public bool Frozen { get => frozen; set { frozen = value; Apply(); } }

    /// <summary>Sweeps fast bodies so they do not pass through thin things (costs more).</summary>
    public bool ContinuousCollision { get => continuous; set { continuous = value; Apply(); } }

    /// <summary>How quickly the body's speed dies away by itself, per second (speed falls as e^(−Damping·t)).</summary>
    public float Damping { get => damping; set { damping = MathF.Max(0f, value); dampingSet = true; Apply(); } }

    /// <summary>The same for its spin.</summary>
    public float SpinDamping { get => spinDamping; set { spinDamping = MathF.Max(0f, value); dampingSet = true; Apply(); } }

    /// <summary>Sliding friction against other bodies, 0 for ice (default 0.2).</summary>
    public float Friction { get => friction; set { friction = MathF.Max(0f, value); Apply(); } }

    /// <summary>Bounciness, 0 (none, the default) to 1.</summary>
    public float Bounciness { get => bounce; set { bounce = Math.Clamp(value, 0f, 1f); Apply(); } }

    /// <summary>True while the body rests and the simulation skips it.</summary>
    public bool Sleeping => link != null && !link.Body.IsActive;

    /// <summary>The body's world position as the simulation has it.</summary>
    public Vector3 Position => link != null ? link.Body.Position.ToV() : Transform.Position;

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp() => link?.Body.SetActivationState(true);

    /// <summary>Pushes with a force in newtons through the centre, for the next physics step.</summary>
    public void AddForce(Vector3 force) { var f = force.ToJ(); link?.Body.AddForce(f); }

    /// <summary>Pushes with a force at a world point, which also turns the body.</summary>
    public void AddForce(Vector3 force, Vector3 atPoint) { var f = force.ToJ(); var p = atPoint.ToJ(); link?.Body.AddForce(f, p); }

    /// <summary>Turns with a torque in newton-metres about world axes, for the next physics step.</summary>
    public void AddTorque(Vector3 torque) { if (link != null) link.Body.Torque += torque.ToJ(); }

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse) { var i = impulse.ToJ(); link?.Body.ApplyImpulse(i); }

    /// <summary>An impulse at a world point, which also changes the spin.</summary>
    public void AddImpulse(Vector3 impulse, Vector3 atPoint) { var i = impulse.ToJ(); var p = atPoint.ToJ(); link?.Body.ApplyImpulse(i, p); }

    protected internal override void OnEnable() => Runtime.Physics.AddBody(this);
    protected internal override void OnDisable() => world?.RemoveBody(this);

    // Gone for good: the physics body kept for a switch-on is freed.
    internal override void Free() => world?.Release(this);
}
