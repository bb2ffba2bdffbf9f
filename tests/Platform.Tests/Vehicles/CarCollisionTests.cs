/*
 * Drives cars into a wall, into each other and over a kerb, to check that fast bodies are stopped
 * by solid things and low ones can be climbed. Each test makes its own runtime and road, steps
 * frame by frame and keeps the extreme position reached, because the final position alone would
 * not show a car that went too far and came back.
 */
using System.Numerics;
using static Quorvale.Platform.Tests.Vehicles.CarFixtures;

namespace Quorvale.Platform.Tests.Vehicles;

public class CarCollisionTests
{
    [Theory]
    [InlineData(30f)]
    [InlineData(110f)]
    public void A_car_driven_into_a_wall_stops_at_it_without_passing_through(float kmh)
    {
        using var rt = new Runtime();
        Road();
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, 200.5f);
        // The box is 1 deep about z = 200.5, which puts its near face at 200.
        wall.Add<BoxCollider>().Size = new Vector3(20f, 3f, 1f);
        var car = Car(Vector3.Zero);
        car.TopSpeed = kmh;
        car.Throttle = 1f;
        // The nose is 2.1 m ahead of the centre; the wall's face is at z = 200.
        float furthest = 0f;
        for (int i = 0; i < 30 * 50; i++)
        {
            rt.Frame(Step);
            furthest = MathF.Max(furthest, car.Transform.Position.Z);
        }
        // Touching the wall puts the centre at 200 - 2.1 = 197.9; the range allows for a little
        // give on both sides.
        Assert.InRange(furthest, 197.5f, 198.1f);
        Assert.InRange(car.Transform.Position.Z, 190f, 198.1f);
        Assert.InRange(MathF.Abs(car.Speed), 0f, 1f);
        Assert.True(car.Transform.Up.Y > 0.7f);
    }

    [Fact]
    public void Two_cars_meeting_head_on_bounce_apart_and_neither_passes_through_the_other()
    {
        using var rt = new Runtime();
        Road();
        var a = Car(new Vector3(0f, 0f, -40f));
        var b = Car(new Vector3(0.4f, 0f, 40f), heading: 180f);
        a.Throttle = b.Throttle = 1f;
        a.TopSpeed = b.TopSpeed = 50f;
        float closest = float.MaxValue;
        for (int i = 0; i < 12 * 50; i++)
        {
            rt.Frame(Step);
            // The gap keeps its sign, so cars that passed through each other would make it
            // negative and fail the range below.
            float gap = b.Transform.Position.Z - a.Transform.Position.Z;
            closest = MathF.Min(closest, gap);
            if (gap < 3f) a.Throttle = b.Throttle = 0f;
        }
        // Two 4.2 m cars nose to nose are 4.2 m apart centre to centre; crumpling into each other a little is the solver's give.
        Assert.InRange(closest, 3.9f, 4.3f);
        Assert.True(b.Transform.Position.Z > a.Transform.Position.Z);
        Assert.True(a.Transform.Up.Y > 0.7f && b.Transform.Up.Y > 0.7f);
    }

    [Fact]
    public void A_car_rolls_over_a_kerb_at_town_speed()
    {
        using var rt = new Runtime();
        Road();
        var kerb = new SceneObject("Kerb");
        // Half of the 0.12 height is 0.06, so the kerb stands on y = 0. Its far edge is at z =
        // 30.25, well short of the 45 the car has to pass.
        kerb.Transform.Position = new Vector3(0f, 0.06f, 30f);
        kerb.Add<BoxCollider>().Size = new Vector3(20f, 0.12f, 0.5f);
        var car = Car(Vector3.Zero);
        car.TopSpeed = 30f;
        car.Throttle = 1f;
        Run(rt, 8f);
        Assert.True(car.Transform.Position.Z > 45f, $"stuck at {car.Transform.Position}");
        Assert.True(car.Transform.Up.Y > 0.95f);
        Assert.Equal(4, car.WheelsOnGround);
    }
}
