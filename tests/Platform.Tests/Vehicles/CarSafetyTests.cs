/*
 * Drives a simulated car through roll-over and fall situations and checks that it recovers by
 * itself. Each test opens a Runtime, then builds ground whose top lies at height 0 and a car above
 * it, and advances physics through Run or RunUntil. Car state is read only between those calls, so
 * the order of stepping and asserting decides what is tested.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Vehicles.CarFixtures;

namespace Quorvale.Platform.Tests.Vehicles;

public class CarSafetyTests
{
    [Theory]
    [InlineData(180f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(-90f, 0f)]
    [InlineData(170f, 45f)]
    public void A_car_left_on_its_roof_or_side_rights_itself_within_a_few_seconds(float roll, float heading)
    {
        using var rt = new Runtime();
        Road();
        var car = Car(new Vector3(0f, 0.6f, 0f));
        // Replaces the rotation Car() set, so heading and roll must be given together here.
        car.Transform.EulerAngles = new Vector3(0f, heading, roll);
        Run(rt, 1f);
        Assert.True(car.Flipped, "the car was not on its roof or side");
        // Up.Y above 0.95 allows a tilt of about 18 degrees. On a timeout RunUntil returns at
        // least 8, which fails the 6 second check below.
        float took = RunUntil(rt, () => car.Transform.Up.Y > 0.95f && car.WheelsOnGround == 4, 8f);
        Assert.True(took < 6f, $"still lying with up = {car.Transform.Up} after {took:F1} s");
        Run(rt, 2f);
        Assert.False(car.Flipped);
        Assert.False(car.Righting);
        Assert.Equal(4, car.WheelsOnGround);
        Assert.True(Flat(car.Transform.Position) < 3f, $"wandered to {car.Transform.Position}");
        car.Throttle = 1f;
        Run(rt, 2f);
        Assert.True(car.Speed > 20f, "it drives again");
    }

    [Fact]
    public void A_car_on_its_wheels_is_never_turned_over_by_the_righting()
    {
        using var rt = new Runtime();
        Road();
        var car = Car(Vector3.Zero);
        car.Throttle = 1f;
        car.Steer = 0.3f;
        Run(rt, 10f);
        Assert.False(car.Righting);
        Assert.True(car.Transform.Up.Y > 0.9f);
    }

    [Fact]
    public void A_car_driven_off_the_edge_of_the_world_comes_back_to_where_it_last_stood_safely()
    {
        using var rt = new Runtime();
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // The floor reaches from z = -20 to 20, so a car starting at 0 has 20 units to drive
        // before the edge.
        floor.Add<BoxCollider>().Size = new Vector3(20f, 1f, 40f);
        var car = Car(Vector3.Zero);
        car.Throttle = 1f;
        float took = RunUntil(rt, () => car.Transform.Position.Y < -5f, 20f);
        Assert.True(took < 20f, "it never fell off");
        // Read during the fall, before the return, so the landing is compared with the place
        // recorded by then.
        var safe = car.SafePosition;
        Assert.InRange(safe.Z, 10f, 20f);
        // Without this the returned car would drive off again and fail the position and speed
        // checks.
        car.Throttle = 0f;
        RunUntil(rt, () => car.Returns > 0, 20f);
        Assert.Equal(1, car.Returns);
        Run(rt, 3f);
        var p = car.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(p.X, 0f, p.Z), new Vector3(safe.X, 0f, safe.Z)) < 2f, $"back at {p}, safe was {safe}");
        Assert.InRange(p.Y, 0.5f, 1f);
        Assert.True(car.Transform.Up.Y > 0.95f);
        Assert.InRange(car.Body!.Velocity.Length(), 0f, 0.5f);
    }

    [Fact]
    public void A_car_put_below_the_floor_height_by_code_comes_back_to_the_ground_it_stood_on()
    {
        using var rt = new Runtime();
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var car = Car(new Vector3(3f, 0f, 4f));
        // Keeps the drop to -100 above the limit, so no return happens until the limit is raised
        // to -50.
        car.FloorHeight = -400f;
        Run(rt, 1f);
        // The wheels still report the floor they touched a step ago; that must not make the drop a safe place.
        car.Transform.Position = new Vector3(0f, -100f, 0f);
        Run(rt, 0.2f);
        Assert.Equal(0, car.Returns);
        car.FloorHeight = -50f;
        Run(rt, 2f);
        Assert.Equal(1, car.Returns);
        var p = car.Transform.Position;
        Assert.InRange(p.Y, 0.5f, 1f);
        // The drop was at x = 0, z = 0, so these ranges around the start (3, 4) fail a car merely
        // lifted straight up.
        Assert.InRange(p.X, 2.5f, 3.5f);
        Assert.InRange(p.Z, 3.5f, 4.5f);
    }
}
