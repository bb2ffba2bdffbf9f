/*
 * Puts self-driving cars into small yards and checks where they head, when they stop and what they
 * report to the quest. A test creates its CarYard before anything else, builds a car and the
 * places or bodies it will meet, moves time on with Frame, Run or RunUntil, and then reads the
 * car's flags, body and position. Frame takes one step and is used where the exact step matters. A
 * car counts as a quest car once its Manager's gameManager is set to a QuestEars object, whose
 * Calls list then holds what was reported; without that it is plain traffic.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

public sealed class CarAITests
{
    // A car standing still at the origin facing +Z, driving to waypoint `from` of three.
    static CarAI Waiting(CarYard yard, Vector3 w0, int from, out RigidBody body)
    {
        var o = VehicleKit.Build(CarKind.Taxi, "Car", Vector3.Zero, 0f);
        // The route is laid out from the position the car really has after building, so `w0` is
        // exactly the offset from car to waypoint, height included.
        var at = o.Transform.Position;
        // The other two waypoints lie 200 units or more away, far beyond the ten-unit reach, so
        // only the choice about `w0` can change the index.
        var route = CarYard.Route(at + w0, at + new Vector3(0f, 0f, 200f), at + new Vector3(200f, 0f, 200f));
        var ai = o.Add<CarAI>();
        ai.spline = route;
        ai.currentIndx = from;
        body = o.Get<RigidBody>()!;
        // Held still, so the only thing that moves in the step is the waypoint choice.
        body.Frozen = true;
        return ai;
    }

    /// <summary>
    /// The pairs sit on both sides of the limit: 9.9 counts as reached and exactly 10 does not. At
    /// 9.9 away and 50 up the straight distance is about 51, yet the waypoint still counts, which
    /// shows that height is left out.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 0f, 0, 1)]
    [InlineData(9.9f, 50f, 0, 1)]
    [InlineData(9.9f, -50f, 0, 1)]
    [InlineData(10.0f, 0f, 0, 0)]
    [InlineData(10.0f, 50f, 0, 0)]
    [InlineData(30f, 0f, 0, 0)]
    public void A_waypoint_counts_as_reached_within_ten_units_measured_flat(float away, float height, int from, int expected)
    {
        using var yard = new CarYard();
        // Off to the side, so the distance is all sideways.
        var ai = Waiting(yard, new Vector3(away * 0.6f, height, away * 0.8f), from, out _);
        // Only one step runs, so the result is a single waypoint decision, not the sum of several.
        yard.Runtime.Frame(CarYard.Step);
        Assert.Equal(expected, ai.currentIndx);
        // The target must change in the same step as the index, or the car would steer for a
        // waypoint it has already passed.
        Assert.Same(ai.points[expected], ai.target);
    }

    [Fact]
    public void After_the_last_waypoint_the_car_drives_to_the_first()
    {
        using var yard = new CarYard();
        var o = VehicleKit.Build(CarKind.Taxi, "Car", Vector3.Zero, 0f);
        var at = o.Transform.Position;
        // The last waypoint is offset by 3 and 4, so it is 5 units away and already reached, while
        // the first is 100 away. One step therefore takes the index from 2 to 0 and no further.
        var route = CarYard.Route(at + new Vector3(0f, 0f, 100f), at + new Vector3(50f, 0f, 50f), at + new Vector3(3f, 0f, 4f));
        var ai = o.Add<CarAI>();
        ai.spline = route;
        ai.currentIndx = 2;
        o.Get<RigidBody>()!.Frozen = true;
        yard.Runtime.Frame(CarYard.Step);
        Assert.Equal(0, ai.currentIndx);
        // Comparing with the route's own first child also shows that the waypoints follow the
        // order of the route's children.
        Assert.Same(route.Child(0).Transform, ai.target);
    }

    [Fact]
    public void With_its_start_switch_off_the_car_waits_and_sets_off_the_step_after_the_switch_comes_on()
    {
        using var yard = new CarYard();
        var route = CarYard.Straight();
        var ai = CarYard.TrafficCar(route);
        var go = new SceneObject("Go");
        go.Activate(false);
        // The car watches this object: while it is inactive and `isRide` is false, the car gives
        // no throttle.
        ai.buttons = go;
        ai.isRide = false;
        yard.Run(2f);
        var start = ai.Transform.Position;
        Assert.False(ai.isRide);
        Assert.Equal(0f, ai.Car!.Throttle);
        Assert.True(Vector3.Distance(start, ai.Transform.Position) < 0.05f, "the car crept without its switch");

        go.Activate(true);
        // The first step after the switch comes on only sets `isRide`, and the throttle is still
        // zero. The second step is the first to press it, so the two frames have to be checked
        // apart.
        yard.Runtime.Frame(CarYard.Step);
        Assert.True(ai.isRide);
        Assert.Equal(0f, ai.Car.Throttle);
        yard.Runtime.Frame(CarYard.Step);
        Assert.True(ai.Car.Throttle > 0f);
        // Switched off again it is no longer asked.
        go.Activate(false);
        // `isRide` is already set, so the car keeps driving although the switch is off again.
        yard.Run(3f);
        Assert.True(ai.Transform.Position.Z - start.Z > 3f, "the car did not drive off");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stopped_car_stands_frozen_and_resumes_unless_taken(bool taken)
    {
        using var yard = new CarYard();
        var ai = CarYard.TrafficCar(CarYard.Straight());
        var body = ai.Get<RigidBody>()!;
        yard.Run(3f);
        // Stop does three things at once: it clears `isRide`, disables the component and freezes
        // the body, so neither the driver nor physics can move the car.
        ai.Stop();
        Assert.False(ai.isRide);
        Assert.False(ai.Enabled);
        Assert.True(body.Frozen);
        var stoppedAt = ai.Transform.Position;
        yard.Run(2f);
        Assert.True(Vector3.Distance(stoppedAt, ai.Transform.Position) < 0.05f, "a stopped car moved");

        // The flag has to be set before Resume, which decides by it whether the car drives itself
        // again.
        ai.taken = taken;
        ai.Resume();
        // The body is released in both cases. Only the self-driving stays off for a taken car, so
        // that somebody else can drive it.
        Assert.False(body.Frozen);
        Assert.Equal(!taken, ai.Enabled);
        Assert.Equal(!taken, ai.isRide);
        yard.Run(3f);
        float went = ai.Transform.Position.Z - stoppedAt.Z;
        if (taken) Assert.True(went < 0.5f, $"a taken car drove itself {went:F1} m");
        else Assert.True(went > 5f, $"the resumed car went only {went:F1} m");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chaser_that_runs_into_a_vehicle_stops_and_reports_itself(bool chaser)
    {
        using var yard = new CarYard();
        var ears = QuestEars.Build();
        // A bare body tagged as a vehicle, with no volume round it: only touching it counts.
        var parked = new SceneObject("Parked") { Tag = Tags.Vehicle };
        // The box is 2 high and centred at height 1, so it stands on the ground, and its near face
        // is at Z 39.
        parked.Transform.Position = new Vector3(0f, 1f, 40f);
        parked.Add<BoxCollider>().Size = new Vector3(4f, 2f, 2f);
        parked.Add<RigidBody>().Mass = 1500f;
        var ai = CarYard.TrafficCar(CarYard.Straight());
        ai.Get<Manager>()!.gameManager = ears.Object;
        ai.chaser = chaser;
        // Both cases get the same target, so the `chaser` flag is the only difference between a
        // car that reports the contact and one that does not.
        ai.chaseTarget = parked.Transform;
        // The run ends at the first report or once the car's centre passes Z 36, about where its
        // nose meets the box. The extra half second after it gives a late contact time to happen,
        // which the empty list for the plain car relies on.
        yard.RunUntil(() => ai.Transform.Position.Z > 36f || ears.Calls.Count > 0, 20f);
        yard.Run(0.5f);
        if (chaser)
        {
            Assert.Contains("verifyVehicle " + ai.Name, ears.Calls);
            Assert.False(ai.Enabled);
            Assert.True(ai.Get<RigidBody>()!.Frozen);
        }
        else
        {
            Assert.Empty(ears.Calls);
            Assert.True(ai.Enabled);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quest_car_at_a_dead_point_is_gone_and_the_game_is_over_while_plain_traffic_drives_through(bool questCar)
    {
        using var yard = new CarYard();
        var ears = QuestEars.Build();
        // The place is 4 deep around Z 60, so it covers 58 to 62 along the road.
        var dead = CarYard.Place("DeadPoint", TriggerKind.DeadPoint, new Vector3(0f, 0f, 60f), new Vector3(14f, 3f, 4f));
        var ai = CarYard.TrafficCar(CarYard.Straight());
        if (questCar) ai.Get<Manager>()!.gameManager = ears.Object;
        // A quest car is removed on the way, so waiting for the distance alone would run into the
        // time limit; either ending stops the run.
        yard.RunUntil(() => !ai.Object.IsLive || ai.Transform.Position.Z > 70f, 20f);
        Assert.Equal(!questCar, ai.Object.IsLive);
        Assert.Equal(!questCar, dead.IsLive);
        // The whole list is compared, so a second GameOver from the same place would fail too.
        Assert.Equal(questCar ? new[] { "GameOver" } : Array.Empty<string>(), ears.Calls);
        // The position is still readable after removal. A quest car must have gone at the place,
        // between 50 and 62, while traffic may overshoot the 70 mark by up to 10.
        Assert.InRange(ai.Transform.Position.Z, 50f, questCar ? 62f : 80f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_quest_car_at_its_destination_tells_the_relays_and_plain_traffic_drives_through(bool questCar)
    {
        using var yard = new CarYard();
        var ears = QuestEars.Build();
        var goal = CarYard.Place("SuccessDestination", TriggerKind.CarDestination, new Vector3(0f, 0f, 60f), new Vector3(14f, 3f, 4f));
        var ai = CarYard.TrafficCar(CarYard.Straight());
        if (questCar) ai.Get<Manager>()!.gameManager = ears.Object;
        // Remembering the log's length first keeps earlier entries out of the search for
        // "success".
        long log = yard.Runtime.Log.Count;
        // Unlike at a dead point, the quest car survives and drives on, so both cases wait for it
        // to pass Z 70; only the place itself disappears.
        yard.RunUntil(() => ai.Transform.Position.Z > 70f, 20f);
        Assert.True(ai.Transform.Position.Z > 70f, "the car never got past the place");
        Assert.Equal(!questCar, goal.IsLive);
        Assert.Equal(questCar, yard.Runtime.Log.Contains("success", log));
        Assert.Equal(questCar ? new[] { "onCollision Car SuccessDestination" } : Array.Empty<string>(), ears.Calls);
    }

    [Fact]
    public void A_car_hit_by_a_bullet_stands_frozen_with_its_box_off()
    {
        using var yard = new CarYard();
        var ai = CarYard.TrafficCar(CarYard.Straight());
        yard.Run(2f);
        var bullet = new SceneObject("Bullet") { Tag = Tags.Bullet };
        // The bullet is given no speed of its own. It is set just ahead of the moving car, which
        // drives into it, and that contact counts as the hit.
        bullet.Transform.Position = ai.Transform.Position + ai.Transform.Forward * 3.2f;
        bullet.Add<SphereCollider>().Radius = 0.3f;
        bullet.Add<RigidBody>().Mass = 1f;
        yard.RunUntil(() => ai.Get<RigidBody>()!.Frozen, 2f);
        Assert.True(ai.Get<RigidBody>()!.Frozen);
        Assert.False(ai.box!.Enabled);
    }

    [Fact]
    public void A_chaser_with_a_target_heads_for_it_instead_of_its_route()
    {
        using var yard = new CarYard();
        var ai = CarYard.TrafficCar(CarYard.Straight());
        var mark = new SceneObject("Mark");
        mark.Transform.Position = new Vector3(80f, 0f, 40f);
        // The `chaser` flag is left alone here: a chase target by itself is enough to take the car
        // off its route.
        ai.chaseTarget = mark.Transform;
        // The distance is measured flat, from X and Z only, and the target lies 80 units to the
        // side of the straight road, so following the route could never bring the car within 8.
        yard.RunUntil(() => Vector2.Distance(new(ai.Transform.Position.X, ai.Transform.Position.Z), new(80f, 40f)) < 8f, 30f);
        Assert.True(Vector2.Distance(new(ai.Transform.Position.X, ai.Transform.Position.Z), new(80f, 40f)) < 8f,
            $"the chaser is at {ai.Transform.Position}, not at its target");
    }

    [Theory]
    [InlineData("Player", true, true)]
    [InlineData("Vehicle", true, true)]
    [InlineData("Player", false, false)]
    [InlineData("", true, false)]
    public void A_chaser_driving_into_the_heros_or_a_vehicles_volume_stops_there(string tag, bool chaser, bool stops)
    {
        using var yard = new CarYard();
        // The place has no trigger kind, so whatever happens here comes from its tag and the car's
        // `chaser` flag. It covers Z 48 to 52.
        var volume = CarYard.Place("Volume", TriggerKind.None, new Vector3(0f, 0f, 50f), new Vector3(14f, 3f, 4f));
        volume.Tag = tag;
        var ai = CarYard.TrafficCar(CarYard.Straight());
        ai.chaser = chaser;
        // Heading for the volume, as a chase does, so it does not brake for what is tagged there as it would in traffic.
        ai.chaseTarget = volume.Transform;
        yard.RunUntil(() => ai.Transform.Position.Z > 70f || !ai.Enabled, 20f);
        Assert.Equal(stops, !ai.Enabled);
        Assert.Equal(stops, ai.Get<RigidBody>()!.Frozen);
        // The position is the car's centre, which is still short of the near edge when the nose
        // enters, hence the lower bound of 44.
        if (stops) Assert.InRange(ai.Transform.Position.Z, 44f, 52f);
    }

    [Fact]
    public void The_hero_walking_into_a_chasers_own_drive_zone_does_not_stop_it()
    {
        using var yard = new CarYard();
        var ai = CarYard.TrafficCar(CarYard.Straight());
        ai.chaser = true;
        var go = new SceneObject("Go");
        go.Activate(false);
        ai.buttons = go;
        // The car is kept waiting so that it stays beside the hero. It remains enabled meanwhile,
        // so a false `Enabled` at the end could only mean that the hero stopped it.
        ai.isRide = false;
        yard.Run(1f);
        // Subtracting the car's own height puts the point on the ground, 3 units to its side; the
        // hero starts 4 further out.
        var side = ai.Transform.Position + new Vector3(3f, -ai.Transform.Position.Y, 0f);
        var hero = yard.Hero(side + new Vector3(4f, 0f, 0f));
        var mover = hero.Get<CharacterMover>()!;
        for (int i = 0; i < 60; i++)
        {
            // This walks at 4 units a second towards the car, with a small downward part that
            // keeps the hero on the ground.
            mover.Move(new Vector3(-4f * CarYard.Step, -0.05f, 0f));
            yard.Runtime.Frame(CarYard.Step);
        }
        // Without this check the test would also pass if the hero had been blocked before reaching
        // the zone.
        Assert.True(hero.Transform.Position.X < 3.5f, "the hero never reached the drive zone");
        Assert.True(ai.Enabled);
        Assert.False(ai.Get<RigidBody>()!.Frozen);
    }

    [Fact]
    public void A_driving_car_with_no_wheel_on_the_ground_is_pressed_back_down()
    {
        using var yard = new CarYard();
        var route = CarYard.Straight();
        var driven = CarYard.TrafficCar(route);
        // The parked car is the yardstick: it is lifted just as high but has no driver, so it
        // shows plain falling.
        var plain = CarYard.Parked(new Vector3(10f, 0f, 0f));
        var lift = new Vector3(0f, 6f, 0f);
        driven.Transform.Position += lift;
        plain.Transform.Position += lift;
        var car = driven.Get<Car>()!;
        float took = yard.RunUntil(() => car.WheelsOnGround > 0, 3f);
        // Free fall from there takes about a second; the extra push brings it down in well under that.
        Assert.True(took < 0.8f, $"the driving car took {took:F2} s to come down");
        // At the moment the driven car lands, the other must still be in the air and more than a
        // unit higher, which rules out that both simply fell fast.
        Assert.Equal(0, plain.Get<Car>()!.WheelsOnGround);
        Assert.True(plain.Transform.Position.Y > driven.Transform.Position.Y + 1f);
    }
}
