/*
 * Checks that what is drawn on a car agrees with how it drives: tyres, brake and reversing lamps,
 * the police light bar and the number of things drawn. A test builds a car through its CarRig,
 * sets throttle, steering, handbrake or engine on the Car, runs frames, and reads the result from
 * CarLooks. RollAngle, SteerAngle and Wrap turn a tyre's rotation into plain angles in the car's
 * own frame. The second class runs the same components, and the engine sound, where the parts they
 * work on are missing.
 */
using System.Numerics;
using Quorvale.Game.Art;
using Quorvale.Game.Scenes;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Vehicles;

public sealed class CarLooksTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no car is carried over from
    /// one case to the next.
    /// </summary>
    readonly CarRig rig = new();

    public void Dispose() => rig.Dispose();

    // How far the tyre has turned about its axle, in the car's frame: the angle of its up side towards the nose.
    static float RollAngle(Car car, Transform tyre)
    {
        // Undoing the car's rotation leaves only the tyre's own turn. An up side that has come
        // round to the nose gives a quarter turn, positive when rolling forward.
        var up = Vector3.Transform(Vector3.Transform(Vector3.UnitY, tyre.Rotation), Quaternion.Inverse(car.Transform.Rotation));
        return MathF.Atan2(up.Z, up.Y);
    }

    // The axle's heading in the car's frame, degrees, positive when the tyre points right of the nose.
    static float SteerAngle(Car car, Transform tyre)
    {
        // Rolling turns the tyre about this very axis and so leaves it unchanged, which keeps the
        // steering angle free of the roll. Steered 30° to the right the axle is about (0.87, 0,
        // -0.5), and the result is 30.
        var axle = Vector3.Transform(Vector3.Transform(Vector3.UnitX, tyre.Rotation), Quaternion.Inverse(car.Transform.Rotation));
        return MathF.Atan2(-axle.Z, axle.X) * 180f / MathF.PI;
    }

    /// <summary>
    /// Brings the difference of two angles back to within half a turn. From 3.1 to -3.1 the raw
    /// difference is -6.2, but the tyre really went on by about 0.08. This holds as long as a tyre
    /// turns less than half a turn per frame.
    /// </summary>
    static float Wrap(float a) => a > MathF.PI ? a - 2f * MathF.PI : a < -MathF.PI ? a + 2f * MathF.PI : a;

    public static TheoryData<CarKind, float> RollCases => new()
    {
        { CarKind.Taxi, 1f }, { CarKind.Taxi, -1f }, { CarKind.Sports, 1f }, { CarKind.Truck, 1f }, { CarKind.Truck, -1f },
        { CarKind.Police, 1f }, { CarKind.Robbers, -1f },
    };

    [Theory, MemberData(nameof(RollCases))]
    public void Tyres_sit_on_the_road_under_their_wheels_and_roll_as_far_as_the_car_goes(CarKind kind, float pedal)
    {
        var car = rig.Build(kind);
        var looks = car.Get<CarLooks>()!;
        float radius = CarModels.Shape((int)kind).WheelRadius;
        // The car first settles on its springs, then drives for a second, so the measured stretch
        // starts with the car already rolling.
        rig.Run(0.5f);
        car.Throttle = pedal;
        rig.Run(1f);

        var last = new float[4];
        var turned = new float[4];
        // Starting from the present angles keeps the roll of the warm-up second out of the sum.
        for (int w = 0; w < 4; w++) last[w] = RollAngle(car, looks.TyreOf(w)!);
        var from = car.Transform.Position;
        for (int f = 0; f < 90; f++)
        {
            rig.Frame();
            for (int w = 0; w < 4; w++)
            {
                var tyre = looks.TyreOf(w)!;
                var wheel = car.Wheels[w].Transform;
                // Under its own wheel, hanging along the car's down by the spring, with its tread on the road.
                var offset = Vector3.Transform(tyre.Position - wheel.Position, Quaternion.Inverse(car.Transform.Rotation));
                Assert.True(MathF.Abs(offset.X) < 1e-3f && MathF.Abs(offset.Z) < 1e-3f, $"tyre {w} is {offset} from its wheel");
                // The offset points down, so its sign is turned: the tyre hangs between zero and
                // the wheel's full reach below the mount.
                Assert.InRange(-offset.Y, 0f, car.Wheels[w].Reach + 1e-3f);
                // The road is at height zero, so a tyre standing on it has its centre one radius
                // up, give or take 0.06.
                Assert.InRange(tyre.Position.Y, radius - 0.06f, radius + 0.06f);
                float a = RollAngle(car, tyre);
                // Adding up the small steps counts whole turns, which the angle alone loses as it
                // starts over after each one.
                turned[w] += Wrap(a - last[w]);
                last[w] = a;
            }
        }
        // Measured along the car's nose, so it is negative when backing and can be compared with
        // the roll, sign included.
        float travelled = Vector3.Dot(car.Transform.Position - from, car.Transform.Forward);
        // A car that hardly moved would pass the rolling check within its fixed margin, so a real
        // distance is required first.
        Assert.True(MathF.Abs(travelled) > 3f, $"the car moved {travelled:0.00} m");
        Assert.Equal(MathF.Sign(pedal), MathF.Sign(travelled));
        for (int w = 0; w < 4; w++)
        {
            // Rolling without slipping: the tread runs as far as the road.
            float rolled = turned[w] * radius;
            // The margin is 8% of the way plus 0.05: for 10 m travelled, the tread may be off by
            // 0.85 m.
            Assert.True(MathF.Abs(rolled - travelled) < 0.08f * MathF.Abs(travelled) + 0.05f, $"tyre {w} rolled {rolled:0.00} m while the car went {travelled:0.00} m");
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Front_tyres_point_where_the_car_turns_and_the_rear_ones_stay_straight(float steer)
    {
        var car = rig.Build(CarKind.Taxi);
        var looks = car.Get<CarLooks>()!;
        rig.Run(0.5f);
        car.Throttle = 0.5f;
        car.Steer = steer;
        float yaw0 = car.Transform.EulerAngles.Y;
        rig.Run(1.5f);
        // Gives the shorter way round between two headings. From 350° to 20° the sum is 210, less
        // 180 makes 30° to the right. It needs a turn of less than 180° in the run.
        float turned = ((car.Transform.EulerAngles.Y - yaw0 + 540f) % 360f) - 180f;
        Assert.True(MathF.Abs(turned) > 10f, $"the car turned {turned:0.0}°");
        for (int w = 0; w < 4; w++)
        {
            float angle = SteerAngle(car, looks.TyreOf(w)!);
            if (w < 2)
            {
                Assert.Equal(car.SteerDegrees, angle, 1);
                Assert.True(MathF.Abs(angle) > 5f, $"front tyre {w} shows {angle:0.0}°");
                // The tyre has to point the way the body really turned, not merely agree with the
                // steering value.
                Assert.Equal(MathF.Sign(turned), MathF.Sign(angle));
            }
            else Assert.Equal(0f, angle, 1);
        }
    }

    [Fact]
    public void Brake_lamps_light_while_braking_or_on_the_handbrake_and_the_reversing_lamps_while_backing()
    {
        var car = rig.Build(CarKind.Sports, engineOn: false);
        var looks = car.Get<CarLooks>()!;
        rig.Run(0.5f);
        void Lamps(bool brake, bool reverse, string when)
        {
            // On a failure the expected state is the opposite of the real one, so the message
            // names what the lamps were actually doing.
            Assert.True(brake == looks.brakeLights!.Enabled, $"{when}: brake lamps {(brake ? "out" : "lit")}");
            Assert.True(reverse == looks.reverseLights!.Enabled, $"{when}: reversing lamps {(reverse ? "out" : "lit")}");
        }
        Lamps(false, false, "parked");
        car.EngineOn = true;
        car.Throttle = 1f;
        rig.Run(2f);
        Lamps(false, false, "speeding up");
        car.Throttle = -1f;
        // The car is still rolling forward, so a backward pedal means braking here. One frame is
        // enough for the lamps and too short for the car to start backing.
        rig.Frame();
        Lamps(true, false, "braking");
        // The reversing lamps are judged only once the car backs faster than the speed that counts
        // as standing.
        Assert.True(rig.RunUntil(() => car.Speed < -CarLooks.Standing, 6f), "the car never backed");
        Lamps(false, true, "backing");
        car.Throttle = 0f;
        car.Handbrake = true;
        // The pedal is released but the car still rolls back, so the reversing lamps follow the
        // movement, not the throttle, and both pairs are lit together.
        rig.Frame();
        Lamps(true, true, "handbrake while rolling back");
        rig.Run(2f);
        Lamps(true, false, "standing on the handbrake");
        car.EngineOn = false;
        car.Handbrake = false;
        rig.Frame();
        Lamps(false, false, "switched off");
    }

    [Fact]
    public void The_light_bar_blinks_red_and_blue_in_turn_while_the_engine_runs_and_only_on_the_police_car()
    {
        var police = rig.Build(CarKind.Police, engineOn: false);
        var looks = police.Get<CarLooks>()!;
        rig.Run(0.5f);
        Assert.False(looks.barRed!.Enabled || looks.barBlue!.Enabled);
        police.EngineOn = true;
        int red = 0, blue = 0, switches = 0;
        bool wasRed = false;
        for (int f = 0; f < 120; f++)
        {
            rig.Frame();
            bool r = looks.barRed.Enabled, b = looks.barBlue!.Enabled;
            Assert.True(r != b, "one half of the bar is lit at a time");
            if (r) red++;
            else blue++;
            // The first frame is skipped because `wasRed` does not yet hold a state that was seen.
            if (f > 0 && r != wasRed) switches++;
            wasRed = r;
        }
        // Red must be lit for a third to two thirds of the 120 frames, so neither colour may
        // dominate.
        Assert.InRange(red, 40, 80);
        Assert.InRange(switches, 5, 9);
        police.EngineOn = false;
        rig.Frame();
        Assert.False(looks.barRed.Enabled || looks.barBlue!.Enabled);

        foreach (var kind in new[] { CarKind.Taxi, CarKind.Sports, CarKind.Truck, CarKind.Robbers })
        {
            // The kinds are set 5 units apart so that the cars do not stand in each other.
            var other = rig.Build(kind, new Vector3(10f + 5f * (int)kind, 0f, 0f)).Get<CarLooks>()!;
            // The bar is absent on these cars, not just dark, so code that reads it has to allow
            // for null.
            Assert.Null(other.barRed);
            Assert.Null(other.barBlue);
        }
    }

    // Draw calls cost more than triangles: a parked car is its body, four tyres and the marker over it.
    [Fact]
    public void A_parked_car_draws_its_body_its_tyres_and_its_marker_and_nothing_more()
    {
        var car = rig.Build(CarKind.Police, engineOn: false);
        rig.Run(0.2f);
        int drawn = 0;
        // Only live renderers count, so lamps that are out must not be drawn. The six are one
        // body, four tyres and one marker.
        foreach (var r in car.Object.GetAllInTree<Renderer>()) if (r.IsLive) drawn++;
        Assert.Equal(6, drawn);
    }
}

/// <summary>The looks and sounds on a car the kit did not dress, or on no car at all, go on without what is missing.</summary>
public sealed class UnwiredCarLooksTests : IDisposable
{
    readonly CarRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_bare_car_and_an_object_without_a_car_drive_and_knock_without_their_parts()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 12f);
        wall.Add<BoxCollider>().Size = new Vector3(10f, 2f, 1f);
        // Built directly instead of through the kit, so the car has wheels and physics but no
        // tyres or lamps for CarLooks to find.
        var bare = Car.Build("Bare", new Vector3(0f, 0.75f, 0f));
        bare.Object.Add<CarLooks>();
        var sound = bare.Object.Add<EngineSound>();
        var nothing = new SceneObject("Nothing");
        // This object has no Car at all, so both components have to get through their frames
        // without one.
        nothing.Add<CarLooks>();
        nothing.Add<EngineSound>();
        bare.Throttle = 1f;
        bare.Steer = 0.3f;
        rig.Run(3f);
        // Engine and handbrake are changed as well, so the lamp and sound changes are also run
        // with nothing to show them on.
        bare.EngineOn = false;
        bare.Handbrake = true;
        rig.Run(1f);
        // The knock against the wall shows that the sound component kept working and did not
        // merely stay silent.
        Assert.True(sound.Crashes >= 1, "the bare car never knocked into the wall");
        Assert.Null(bare.Get<CarLooks>()!.TyreOf(0));
    }
}
