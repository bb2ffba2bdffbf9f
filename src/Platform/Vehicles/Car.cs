using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A car on the simulated body of its object: every physics step each wheel (a <see cref="WheelCollider"/>
/// on a child object) feels for the ground, its spring and damper hold the body up, and the tyre pushes the
/// body forward, brakes it and grips it sideways, all by forces on the body. Wheels in front of the body's
/// centre steer, the others drive and take the handbrake. A tyre grips up to <see cref="Grip"/> times its
/// load, so a tight bend at speed makes it slide.
/// </summary>
public sealed partial class Car : Component
{
    const float KmhPerMetrePerSecond = 3.6f;

    /// <summary>Pedal: 1 full throttle, 0 coasting, below 0 the brake while rolling forward, then reverse (−1..1).</summary>
    public float Throttle;

    /// <summary>Steering: −1 full lock left, 1 full lock right.</summary>
    public float Steer;

    /// <summary>True while the handbrake is pulled: the driven wheels lock and lose most of their sideways grip.</summary>
    public bool Handbrake;

    /// <summary>Engine running; switched off, the car gives no drive and only rolls, brakes and steers.</summary>
    public bool EngineOn = true;

    /// <summary>Body mass in kilograms, handed to the body when the car starts.</summary>
    public float Mass = 1200f;

    /// <summary>Fastest forward speed the engine drives to, km/h.</summary>
    public float TopSpeed = 120f;

    /// <summary>Fastest speed in reverse, km/h.</summary>
    public float ReverseTopSpeed = 20f;

    /// <summary>Pull of the engine at the driven wheels together, newtons.</summary>
    public float DriveForce = 6000f;

    /// <summary>Braking force of all wheels together at full brake, newtons.</summary>
    public float BrakeForce = 12000f;

    /// <summary>Rolling resistance as a share of each wheel's load.</summary>
    public float RollingResistance = 0.015f;

    /// <summary>Air drag: newtons per (metre per second) squared.</summary>
    public float AirDrag = 0.4f;

    /// <summary>Steering angle of the front wheels at full lock, degrees.</summary>
    public float SteerAngle = 35f;

    /// <summary>How far the front wheels turn at top speed as a share of full lock, so the car stays drivable fast.</summary>
    public float SteerAtTopSpeed = 0.3f;

    /// <summary>Tyre grip: the largest force a tyre passes to the road as a share of its load.</summary>
    public float Grip = 1.0f;

    /// <summary>
    /// Sideways grip of the rear tyres as a share of the front ones': below 1 the tail lets go first in a
    /// bend taken too fast, and the car skids round instead of running straight on.
    /// </summary>
    public float RearGrip = 0.85f;

    /// <summary>Share of the driven wheels' sideways grip left while the handbrake is pulled.</summary>
    public float HandbrakeGrip = 0.35f;

    /// <summary>Spring stiffness of each wheel's suspension, newtons per metre of compression.</summary>
    public float Spring = 35000f;

    /// <summary>Damper of each wheel's suspension, newtons per metre per second.</summary>
    public float Damper = 3000f;

    /// <summary>
    /// How far up from the road towards the body's centre the tyres' forces act, 0 at the road to 1 at the
    /// centre; higher leans the car less in bends, as anti-roll bars do.
    /// </summary>
    public float AntiRoll = 0.6f;

    /// <summary>The car's speed along its nose, km/h: negative when reversing.</summary>
    public float Speed { get; private set; }

    /// <summary>How many wheels touched the ground in the last step.</summary>
    public int WheelsOnGround { get; private set; }

    RigidBody? body;
    WheelCollider[] wheels = [];
    bool[] steered = [];

    /// <summary>The car's body, once the car has started.</summary>
    public RigidBody? Body => body;

    /// <summary>The wheels the car found among its children when it started (empty before), front ones steered.</summary>
    public ReadOnlySpan<WheelCollider> Wheels => wheels;

    protected internal override void OnBegin()
    {
        body = Get<RigidBody>() ?? Object.Add<RigidBody>();
        body.Mass = Mass;
        // Rolling and air drag slow the car; the body's own damping would hold it far below its top speed.
        body.Damping = 0f;
        body.SpinDamping = 0.5f;
        FindWheels();
        safePosition = Transform.Position;
        safeRotation = Transform.Rotation;
    }

    void FindWheels()
    {
        int n = 0;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (t.Child(i).Object.Get<WheelCollider>() != null) n++;
        wheels = new WheelCollider[n];
        steered = new bool[n];
        n = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var w = t.Child(i).Object.Get<WheelCollider>();
            if (w == null) continue;
            steered[n] = t.Child(i).LocalPosition.Z > 0f;
            wheels[n++] = w;
        }
        SizeLooks(n);
    }

    protected internal override void OnStep()
    {
        if (body == null || body.Kinematic) return;
        float dt = Runtime.Clock.Delta;
        if (dt <= 0f) return;
        if (Throttle != 0f || Steer != 0f) body.WakeUp();
        var velocity = body.Velocity;
        var forward = Transform.Forward;
        float along = Vector3.Dot(velocity, forward);
        Speed = along * KmhPerMetrePerSecond;
        Drive(dt, velocity, forward, along);
        KeepSafe(dt);
    }
}
