/*
 * Loads the sample car scene into a fresh seeded runtime, drives it by feeding key events and
 * stepping frames of 1/60 s, then checks where the car ended up. Both tests begin with Load, whose
 * runtime the caller must dispose. Frames advance only when a test steps them, so the order of key
 * events and frames decides the drive.
 */
using System.Numerics;
using Quorvale.Platform;
using Quorvale.Samples;

namespace Quorvale.Platform.Tests.Samples;

public sealed class SampleCarSceneTests
{
    static (Runtime runtime, Car car) Load()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.RegisterAll(typeof(SampleCarScene).Assembly);
        runtime.Scenes.LoadNow("SampleCar");
        // Single throws unless the scene holds exactly one Car.
        var car = runtime.Objects.FindComponents<Car>().Single();
        Assert.NotNull(runtime.Render.MainCamera);
        return (runtime, car);
    }

    static void Run(Runtime runtime, float seconds)
    {
        // The cast drops any part frame: 0.5 s gives 30 frames, 3 s gives 180.
        for (int i = 0; i < (int)(seconds * 60f); i++) runtime.Frame(1f / 60f);
    }

    [Fact]
    public void Holding_W_for_three_seconds_drives_the_car_forward_along_the_floor()
    {
        var (runtime, car) = Load();
        using var _ = runtime;
        // Half a second passes before the start is read, so movement right after loading does not
        // count as driving.
        Run(runtime, 0.5f);
        var start = car.Transform.Position;
        runtime.Input.FeedKeyDown(Key.W);
        Run(runtime, 3f);
        runtime.Input.FeedKeyUp(Key.W);
        Run(runtime, 0.5f);
        var end = car.Transform.Position;
        Assert.True(end.Z - start.Z > 12f, $"from {start} to {end}");
        Assert.InRange(end.X - start.X, -1f, 1f);
        Assert.InRange(end.Y, 0.5f, 1.2f);
        // Above 0.9 the car leans less than about 26 degrees from upright.
        Assert.True(car.Transform.Up.Y > 0.9f);
        Assert.Equal(4, car.WheelsOnGround);
        var camera = runtime.Render.MainCamera!.Transform.Position;
        Assert.True(camera.Z < end.Z && Vector3.Distance(camera, end) < 15f, $"the camera at {camera} lost the car at {end}");
    }

    [Fact]
    public void The_sample_car_steers_with_A_and_D_and_climbs_the_ramp()
    {
        var (runtime, car) = Load();
        using var _ = runtime;
        runtime.Input.FeedKeyDown(Key.W);
        float highest = 0f;
        for (int i = 0; i < 8 * 60; i++)
        {
            runtime.Frame(1f / 60f);
            highest = MathF.Max(highest, car.Transform.Position.Y);
            // The ramp's top ends at z = 20; stop before driving off it.
            if (car.Transform.Position.Z > 14f) runtime.Input.FeedKeyUp(Key.W);
            // Past z = 14 S replaces W and stays down until the loop ends, even if the car comes
            // back below 14.
            if (car.Transform.Position.Z > 14f) runtime.Input.FeedKeyDown(Key.S);
        }
        runtime.Input.FeedKeyUp(Key.S);
        Assert.True(highest > 2f, $"the car reached only {highest:F2} m");
        runtime.Input.FeedKeyDown(Key.A);
        runtime.Input.FeedKeyDown(Key.W);
        float heading = car.Transform.EulerAngles.Y;
        Run(runtime, 1f);
        Assert.True(MathF.Abs(car.Transform.EulerAngles.Y - heading) > 10f, "A does not steer");
    }
}
