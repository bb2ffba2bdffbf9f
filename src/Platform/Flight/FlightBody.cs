using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A flying body on the simulated body of its object. Every physics step it pushes the body with
/// thrust along its nose, drag against its motion and lift across it, and turns it with torques:
/// nothing moves the transform itself. In the simple mode the lift always carries the weight and the
/// air holds the motion along the nose, so the body never stalls and flies where it points; the
/// banked turn and the climb come from the inputs. Without it the lift grows with the square of the
/// speed and a slow body sinks.
/// </summary>
public sealed partial class FlightBody : Component
{
    /// <summary>Pitch and roll input, −1..1 each: x banks right, y lifts the nose.</summary>
    public Vector2 AxisInput;
    /// <summary>Turn input, −1..1: right is positive.</summary>
    public float TurnInput;
    /// <summary>Speed-up input, −1..1: positive opens the throttle, negative closes it, at <see cref="ThrottleRate"/>.</summary>
    public float SpeedUpInput;
    /// <summary>The stall-free mode: the lift carries the weight at any speed and the body levels itself.</summary>
    public bool SimpleControl = true;
    /// <summary>The body's velocity is set along its nose each step instead of pushed there by thrust and drag.</summary>
    public bool DirectVelocity;
    /// <summary>Held level about the body's right axis when there is no pitch input (the nose comes back to the horizon).</summary>
    public bool FixedX = true;
    /// <summary>Held from turning about the up axis by anything but the turn input.</summary>
    public bool FixedY;
    /// <summary>Held level about the nose when there is no turn or bank input (the wings come back level).</summary>
    public bool FixedZ = true;

    /// <summary>Throttle, 0..1: the share of the way from <see cref="MinSpeed"/> to <see cref="MaxSpeed"/> the body flies at.</summary>
    public float Throttle = 0.4f;
    /// <summary>Throttle change per second at a full speed-up input.</summary>
    public float ThrottleRate = 0.6f;
    /// <summary>Slowest speed the engine holds, metres per second.</summary>
    public float MinSpeed = 8f;
    /// <summary>Fastest speed the engine drives to, metres per second.</summary>
    public float MaxSpeed = 45f;
    /// <summary>How hard the engine chases the speed asked for: acceleration per metre per second short.</summary>
    public float ThrustResponse = 1.2f;
    /// <summary>Air drag: acceleration per (metre per second) squared against the motion.</summary>
    public float Drag = 0.0015f;
    /// <summary>How fast the air turns the motion onto the nose, per second (the body's grip on the air).</summary>
    public float Grip = 3f;
    /// <summary>Outside the simple mode, the speed at which lift equals the weight, metres per second.</summary>
    public float LiftSpeed = 18f;

    /// <summary>Turn rate at a full turn input, degrees per second.</summary>
    public float TurnRate = 70f;
    /// <summary>Pitch rate at a full pitch input outside the simple mode, degrees per second.</summary>
    public float PitchRate = 60f;
    /// <summary>Roll rate at a full bank input outside the simple mode, degrees per second.</summary>
    public float RollRate = 120f;
    /// <summary>Steepest climb or dive the simple mode flies at a full pitch input, degrees.</summary>
    public float MaxPitch = 40f;
    /// <summary>Deepest bank of a full turn in the simple mode, degrees.</summary>
    public float MaxBank = 40f;
    /// <summary>How hard the body's spin chases the spin asked for, per second.</summary>
    public float TurnResponse = 6f;

    /// <summary>Speed along the nose, metres per second (negative flying backwards).</summary>
    public float Speed { get; private set; }
    /// <summary>The speed the throttle asks for, metres per second.</summary>
    public float TargetSpeed => MinSpeed + (MaxSpeed - MinSpeed) * Throttle;

    RigidBody? body;
    // Rotational inertia of the body's box about its axes, taken once its collider is known.
    Vector3 inertia;

    /// <summary>The rigid body it flies, once started.</summary>
    public RigidBody? Body => body;

    protected internal override void OnBegin()
    {
        body = Get<RigidBody>();
        if (body == null)
        {
            Runtime.Log.Write("A flying body needs a rigid body on " + Name);
            return;
        }
        // The flight's own drag stands in for the library's, which would fight the thrust.
        body.Damping = 0f;
        body.SpinDamping = 0f;
        var size = Get<BoxCollider>()?.Size ?? Vector3.One;
        float m = body.Mass / 12f;
        inertia = new Vector3(m * (size.Y * size.Y + size.Z * size.Z), m * (size.X * size.X + size.Z * size.Z), m * (size.X * size.X + size.Y * size.Y));
    }

    protected internal override void OnStep()
    {
        if (body == null || body.Frozen || body.Kinematic) return;
        float dt = Runtime.Clock.Delta;
        Throttle = Math.Clamp(Throttle + Math.Clamp(SpeedUpInput, -1f, 1f) * ThrottleRate * dt, 0f, 1f);
        var t = Transform;
        var forward = t.Forward;
        var v = body.Velocity;
        Speed = Vector3.Dot(v, forward);
        if (DirectVelocity) body.Velocity = HeldInside(forward * TargetSpeed, dt);
        else Push(forward, t.Up, v, dt);
        Steer(t, forward, dt);
        body.WakeUp();
    }

    void Push(Vector3 forward, Vector3 up, Vector3 v, float dt)
    {
        float m = body!.Mass;
        var gravity = Runtime.Physics.Gravity;
        var force = forward * (m * ThrustResponse * (TargetSpeed - Speed));
        force -= v * (m * Drag * v.Length());
        // The air pulls the motion onto the nose: the sideways and up-down slip bleeds away.
        var slip = v - forward * Speed;
        force -= slip * (m * Grip);
        if (SimpleControl) force -= gravity * m;
        else
        {
            float share = Speed <= 0f ? 0f : Speed * Speed / (LiftSpeed * LiftSpeed);
            force += up * (m * gravity.Length() * MathF.Min(share, 2f) * MathF.Max(0f, up.Y));
        }
        body.AddForce(force);
        // The pushes may not carry the body past the edge of its airspace within this step.
        var next = v + (force / m + gravity) * dt;
        var held = HeldInside(next, dt);
        if (held != next) body.Velocity = held - (force / m + gravity) * dt;
    }

    // Turns the body by torque towards the spin the inputs ask for.
    void Steer(Transform t, Vector3 forward, float dt)
    {
        var right = t.Right;
        var up = t.Up;
        float turn = Math.Clamp(TurnInput, -1f, 1f);
        float pitch = Math.Clamp(AxisInput.Y, -1f, 1f);
        float bank = Math.Clamp(AxisInput.X, -1f, 1f);
        turn = Math.Clamp(turn + TurnBack(), -1f, 1f);
        float noseUp = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float rightBank = -MathF.Asin(Math.Clamp(right.Y, -1f, 1f));
        float level = 3f;
        Vector3 want;
        if (SimpleControl)
        {
            float goalPitch = pitch * MaxPitch * Deg + CeilingPitch();
            float goalBank = Math.Clamp(turn + bank, -1f, 1f) * MaxBank * Deg;
            float yaw = Math.Clamp(turn + bank * 0.5f, -1f, 1f) * TurnRate * Deg;
            want = Vector3.UnitY * yaw;
            if (FixedX || pitch != 0f) want -= FlatRight(right) * ((goalPitch - noseUp) * level);
            if (FixedZ || turn != 0f || bank != 0f) want -= forward * ((goalBank - rightBank) * level);
        }
        else
        {
            want = -right * (pitch * PitchRate * Deg) + up * (turn * TurnRate * Deg) - forward * (bank * RollRate * Deg);
            if (FixedX && pitch == 0f) want -= right * (-noseUp * level);
            if (FixedZ && bank == 0f) want -= forward * (-rightBank * level);
        }
        var spin = body!.AngularVelocity;
        if (FixedY && turn == 0f) want.Y = 0f;
        var error = want - spin;
        // Per axis of the body, so a long body turns as readily as a short one.
        var local = new Vector3(Vector3.Dot(error, right), Vector3.Dot(error, up), Vector3.Dot(error, forward));
        float k = MathF.Min(TurnResponse, 0.5f / dt);
        var torque = right * (local.X * inertia.X) + up * (local.Y * inertia.Y) + forward * (local.Z * inertia.Z);
        body.AddTorque(torque * k);
    }

    static Vector3 FlatRight(Vector3 right)
    {
        right.Y = 0f;
        return right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
    }

    const float Deg = MathF.PI / 180f;
}
