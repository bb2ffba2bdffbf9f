using Quorvale.Platform;
using Quorvale.Samples;

namespace Quorvale.Desktop.Tests;

/// <summary>The car sample in the window: the car is drawn, on its wheels, in the middle of the view.</summary>
[Collection(WindowCollection.Name)]
public sealed class SampleCarShotTests
{
    // The car's deep blue, lit or in shade; the sky above is a paler, redder blue.
    static bool IsCarBlue(Raylib_cs.Color c) => c.R < 70 && c.G < 130 && c.B > 100 && c.B > c.G * 1.5f;

    [DisplayFact]
    public void The_car_sample_shows_its_car_ahead_of_the_camera_on_the_floor()
    {
        using var run = new WindowRun();
        run.Runtime.Scenes.Register("SampleCar", SampleCarScene.Build);
        run.Runtime.Scenes.LoadNow("SampleCar");
        run.Frames(60);
        var keep = Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS") is { } dir ? Path.Combine(dir, "sample-car.png") : null;
        var shot = run.Capture(keep);
        var (left, right, top, bottom) = shot.Count(IsCarBlue);
        // The car's blue body sits below the middle, split evenly left and right.
        Assert.True(left + right > 2000, $"only {left + right} car pixels");
        Assert.InRange(left / (double)(left + right), 0.35, 0.65);
        Assert.True(bottom > top, $"the car is drawn high: {top} above, {bottom} below the middle");
        var car = run.Runtime.Objects.FindComponents<Car>().Single();
        Assert.Equal(4, car.WheelsOnGround);
    }
}
