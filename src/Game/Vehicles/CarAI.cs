using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// A car that drives itself round a closed route: each physics step it works the car's pedal and
/// steering towards its waypoint, takes the next waypoint once within <see cref="Reach"/> of it, keeps
/// to the traffic's speed, slows for bends and for whatever stands in its lane ahead. A stopped car
/// stands frozen; the hero may take it over (<see cref="taken"/>), after which it never drives itself again.
/// </summary>
public sealed partial class CarAI : Component
{
    /// <summary>A waypoint closer than this, measured flat (height ignored), counts as reached.</summary>
    public const float Reach = 10f;

    /// <summary>The route: its direct children are the waypoints, in driving order.</summary>
    public SceneObject? spline;

    /// <summary>The waypoints, taken from <see cref="spline"/> at start.</summary>
    public List<Transform> points = new();

    /// <summary>Index of the waypoint being driven to; never reset, so a stopped car goes on to the same one.</summary>
    public int currentIndx;

    /// <summary>The waypoint being driven to.</summary>
    public Transform? target;

    /// <summary>How fast the steering moves, in full locks per second.</summary>
    public float rotateSpeed = 3f;

    /// <summary>The push, in newtons, that presses a driving car back down while none of its wheels touches the ground.</summary>
    public float movementSpeed = 20000f;

    /// <summary>The traffic's speed limit, units per second.</summary>
    public float maxVelocity = 20f;

    /// <summary>The wheels that tell whether the car touches the ground; the car's own when left empty.</summary>
    public WheelCollider[] wheelColliders = [];

    /// <summary>Start switch: while set and inactive the car waits.</summary>
    public SceneObject? buttons;

    /// <summary>True while the car drives.</summary>
    public bool isRide;

    /// <summary>The hero has taken the car over; a taken car is never resumed by its traffic driving.</summary>
    public bool taken;

    /// <summary>A chaser stops when it touches the hero or a vehicle, and reports a caught vehicle.</summary>
    public bool chaser;

    /// <summary>What a chaser heads for instead of its route (a car the hero drives), when set.</summary>
    public Transform? chaseTarget;

    /// <summary>The car's own box, switched off when a bullet hits the car.</summary>
    public BoxCollider? box;

    /// <summary>The running quest, through the car's <see cref="Manager"/>; unset for plain traffic.</summary>
    public IVehicleQuest? questManager;

    Car? car;
    RigidBody? body;

    /// <summary>The car this component drives.</summary>
    public Car? Car => car;

    protected override void OnBegin()
    {
        car = Get<Car>();
        body = Get<RigidBody>();
        box ??= Get<BoxCollider>();
        var gm = Get<Manager>()?.gameManager;
        if (gm != null) questManager ??= gm.Get<IVehicleQuest>();
        if (spline != null && points.Count == 0)
            for (int i = 0; i < spline.ChildCount; i++) points.Add(spline.Child(i).Transform);
        if (wheelColliders.Length == 0 && car != null) wheelColliders = car.Wheels.ToArray();
        if (points.Count > 0) target = points[Math.Clamp(currentIndx, 0, points.Count - 1)];
        LearnRoute();
        LearnSize();
        if (Get<CarAISenses>() == null) Object.Add<CarAISenses>();
        // A car with nowhere to go is parked: its engine waits for a driver.
        if (car != null && !taken && (points.Count > 0 || chaseTarget != null)) car.EngineOn = true;
        // With no start switch the car sets off at once.
        if (buttons == null && !taken) isRide = true;
    }

    protected override void OnDisable()
    {
        // A car its traffic driving let go of coasts to a halt rather than keep its last pedal.
        if (car == null) return;
        car.Throttle = 0f;
        car.Steer = 0f;
        car.Handbrake = false;
    }

    protected override void OnStep()
    {
        if (buttons != null && !isRide)
        {
            isRide = buttons.IsLive;
            return;
        }
        if (points.Count == 0 && chaseTarget == null) return;
        if (points.Count > 0) setTarget();
        Drive();
    }

    // Takes the next waypoint once the current one is within reach, measured at the car's own height,
    // or once the car is past it: a car pushed wide of a waypoint would otherwise turn back for it for ever.
    void setTarget()
    {
        var at = Transform.Position;
        var w = points[currentIndx].Position;
        float dx = w.X - at.X, dz = w.Z - at.Z;
        if (dx * dx + dz * dz < Reach * Reach || Past(at, currentIndx)) currentIndx = (currentIndx + 1) % points.Count;
        target = points[currentIndx];
    }

    // Beyond waypoint i both along the way in and along the way out.
    bool Past(Vector3 at, int i)
    {
        int n = points.Count;
        if (n < 3) return false;
        var w = Flat(points[i].Position);
        var from = Flat(at) - w;
        var wayIn = w - Flat(points[(i + n - 1) % n].Position);
        var wayOut = Flat(points[(i + 1) % n].Position) - w;
        return Vector2.Dot(from, wayIn) > 0f && Vector2.Dot(from, wayOut) > 0f;
    }

    /// <summary>Stops the car where it is: it drives no more and its body is held still.</summary>
    public void Stop()
    {
        isRide = false;
        Enabled = false;
        if (body != null) body.Frozen = true;
    }

    /// <summary>Lets the body go; unless the car is taken, it drives on.</summary>
    public void Resume()
    {
        if (!taken)
        {
            isRide = true;
            Enabled = true;
        }
        if (body != null) body.Frozen = false;
    }

    /// <summary>Hands the car to a driver: the traffic driving stops and the car stands ready with its engine running.</summary>
    public void drivingControl()
    {
        Stop();
        if (body != null) body.Frozen = true;
        if (car != null) car.EngineOn = true;
    }

    /// <summary>Gives the car back to its traffic driving.</summary>
    public void AIControl() => Resume();

    /// <summary>Where the car's centre is, flat on the road (height dropped).</summary>
    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
