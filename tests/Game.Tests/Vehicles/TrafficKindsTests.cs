/*
 * Tests traffic cars for top speed, lane keeping and recovery. The first class runs each kind
 * along a straight and round the ring; the second knocks a car off its lane, or places it there,
 * and waits for its return. Ring tests measure progress with LaneDistance, which starts again each
 * lap, and sideways error with OffLane. Lane points are flat vectors whose Y is the world's Z.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

/// <summary>Every kind of car the traffic uses, on its own: flat out on a straight, and at the traffic's pace round the ring.</summary>
public sealed class TrafficKindsTests
{
    [Theory]
    [InlineData(CarKind.Taxi)]
    [InlineData(CarKind.Sports)]
    [InlineData(CarKind.Truck)]
    [InlineData(CarKind.Police)]
    public void At_full_throttle_on_the_flat_each_kind_reaches_its_top_speed(CarKind kind)
    {
        using var yard = new CarYard();
        var o = VehicleKit.Build(kind, "Car", new Vector3(0f, 0f, -480f), 0f);
        var car = o.Get<Car>()!;
        // Lets the car settle on its wheels before the engine starts.
        yard.Run(0.5f);
        car.EngineOn = true;
        car.Throttle = 1f;
        // RunUntil gives the time used, so a result under the 40 s limit means the speed was
        // reached.
        float took = yard.RunUntil(() => car.Speed > car.TopSpeed - 3f, 40f);
        Assert.True(took < 40f, $"{kind} got to {car.Speed:F0} of {car.TopSpeed} km/h");
        Assert.InRange(MathF.Abs(o.Transform.Position.X), 0f, 0.5f);
        Assert.Equal(4, car.WheelsOnGround);
    }

    [Theory]
    [InlineData(CarKind.Taxi)]
    [InlineData(CarKind.Sports)]
    [InlineData(CarKind.Truck)]
    [InlineData(CarKind.Police)]
    public void At_the_traffics_pace_each_kind_keeps_its_lane_through_every_bend_of_the_ring(CarKind kind)
    {
        using var ring = new TrafficRing(cars: 0);
        var lane = ring.Lane;
        var start = lane[1];
        var toward = lane[2] - lane[1];
        // With X first, Atan2 gives the yaw from +Z: a lane along +Z gives 0 degrees and one along
        // +X gives 90.
        var o = VehicleKit.Build(kind, "Car", new Vector3(start.X, 0f, start.Y), MathF.Atan2(toward.X, toward.Y) * 180f / MathF.PI);
        var ai = o.Add<CarAI>();
        ai.spline = ring.Route;
        // The car stands on point 1 facing point 2, so 2 is the waypoint it has to drive to.
        ai.currentIndx = 2;
        float travelled = 0f, last = ring.LaneDistance(start), worst = 0f, fastest = 0f;
        // Two laps.
        while (travelled < 2f * ring.LaneLength)
        {
            ring.Run(0.1f);
            var p = new Vector2(o.Transform.Position.X, o.Transform.Position.Z);
            foreach (var c in TrafficRing.Corners(ai))
                Assert.True(TrafficRing.OnRoad(c), $"{kind} left the road at {p} after {travelled:F0} m");
            worst = MathF.Max(worst, OffLane(lane, p));
            fastest = MathF.Max(fastest, o.Get<RigidBody>()!.Velocity.Length());
            float s = ring.LaneDistance(p), ds = s - last;
            // Crossing the lap's start makes the distance drop: on a 400 m lane, going from 398 to
            // 2 gives -396, which becomes 4. A small step backward is above minus half a lap and
            // is left as it is.
            if (ds < -ring.LaneLength / 2) ds += ring.LaneLength;
            travelled += ds;
            last = s;
            // Ends the loop with a failure if the car gets stuck and never completes its laps.
            Assert.True(ring.Runtime.Clock.Time < 200.0, $"{kind} took too long: {travelled:F0} m so far");
        }
        // The lane is half the road: the body stays inside it.
        float halfWidth = o.Get<BoxCollider>()!.Size.X / 2f;
        // The stray is measured at the car's middle, so half its width is added: a body 2 m wide
        // may be up to 2.5 m off.
        Assert.True(worst + halfWidth < 3.5f, $"{kind} strayed {worst:F2} m from its lane's middle");
        Assert.InRange(fastest, ai.maxVelocity * 0.9f, ai.maxVelocity * 1.05f);
    }

    /// <summary>
    /// Distance from p to the nearest segment of the closed lane; the modulo joins the last point
    /// to the first. Neighbouring points must differ, or the division gives NaN.
    /// </summary>
    static float OffLane(Vector2[] lane, Vector2 p)
    {
        float best = float.PositiveInfinity;
        for (int i = 0; i < lane.Length; i++)
        {
            var a = lane[i];
            var ab = lane[(i + 1) % lane.Length] - a;
            // k is how far along the segment the nearest point lies, held between its ends. From
            // (0,0) to (10,0), the point (4,3) gives k = 0.4 and distance 3, while (13,4) gives k
            // = 1 and distance 5.
            float k = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * k));
        }
        return best;
    }
}

/// <summary>A traffic car knocked out of its lane by a blow finds its way back and drives on round the ring.</summary>
public sealed class TrafficKnockTests
{
    [Theory]
    // Sideways into the ring on a straight, and a spinning blow on a bend.
    [InlineData(8, 14f, 0f, 0f)]
    [InlineData(2, 10f, -6f, 4f)]
    public void A_car_knocked_wide_comes_back_to_its_lane_and_goes_on(int nearWaypoint, float sideways, float back, float spin)
    {
        using var ring = new TrafficRing(cars: 1);
        var ai = ring.Cars[0];
        var body = ai.Get<RigidBody>()!;
        Vector2 Here() => new(ai.Transform.Position.X, ai.Transform.Position.Z);
        var w = ring.Lane[nearWaypoint];
        ring.Run(0.1f);
        while (Vector2.Distance(Here(), w) > 6f && ring.Runtime.Clock.Time < 60.0) ring.Run(0.02f);
        var right = ai.Transform.Right;
        // Multiplying by the mass makes the numbers changes of speed, the same for a car of any
        // weight: 14 sideways adds 14 units a second to the right.
        body.AddImpulse((right * sideways - ai.Transform.Forward * back) * body.Mass);
        body.AngularVelocity = new Vector3(0f, spin, 0f);
        ring.Run(1.5f);
        float knocked = OffLane(ring, Here());
        // Confirms that the blow really threw the car wide; otherwise the recovery below would
        // prove nothing.
        Assert.True(knocked > 3f, $"the blow moved the car only {knocked:F1} m off its lane");

        float from = ring.LaneDistance(Here());
        ring.Run(15f);
        Assert.True(OffLane(ring, Here()) < 1.5f, $"15 s after the blow the car is {OffLane(ring, Here()):F1} m off its lane");
        float went = ring.LaneDistance(Here()) - from;
        // Adds a lap when the car has crossed the lap's start in between.
        if (went < 0f) went += ring.LaneLength;
        Assert.True(went > 60f, $"the car went only {went:F0} m on after the blow");
    }

    [Theory]
    // Beside the lane, already past the waypoint it drives to, beyond the reach that would take the next one.
    [InlineData(8, 14f, 5f)]
    [InlineData(8, -14f, 5f)]
    [InlineData(10, 12f, 20f)]
    public void A_car_left_wide_and_past_its_waypoint_takes_the_next_one_instead_of_turning_back(int waypoint, float side, float past)
    {
        using var ring = new TrafficRing(cars: 0);
        var lane = ring.Lane;
        var w = lane[waypoint];
        var along = Vector2.Normalize(lane[waypoint + 1] - w);
        // Turns the direction a quarter to the right: along (0,1), which is +Z, gives (1,0), which
        // is +X. A positive side is thus right of the lane and a negative one left.
        var p = w + along * past + new Vector2(along.Y, -along.X) * side;
        var o = VehicleKit.Build(CarKind.Taxi, "Car", new Vector3(p.X, 0f, p.Y), MathF.Atan2(along.X, along.Y) * 180f / MathF.PI);
        var ai = o.Add<CarAI>();
        ai.spline = ring.Route;
        // Set to the waypoint already behind the car, which is the situation under test.
        ai.currentIndx = waypoint;
        Vector2 Here() => new(o.Transform.Position.X, o.Transform.Position.Z);
        float from = ring.LaneDistance(w);
        ring.Run(20f);
        float went = ring.LaneDistance(Here()) - from;
        if (went < 0f) went += ring.LaneLength;
        Assert.True(went > 100f, $"the car went only {went:F0} m on, to {Here()}");
        Assert.True(OffLane(ring, Here()) < 1.5f, $"the car is {OffLane(ring, Here()):F1} m off its lane");
    }

    static float OffLane(TrafficRing ring, Vector2 p)
    {
        float best = float.PositiveInfinity;
        var lane = ring.Lane;
        for (int i = 0; i < lane.Length; i++)
        {
            var a = lane[i];
            var ab = lane[(i + 1) % lane.Length] - a;
            float k = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * k));
        }
        return best;
    }
}
