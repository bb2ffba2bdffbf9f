using Quorvale.Platform;
using Quorvale.Samples;

namespace Quorvale.Desktop.Tests;

/// <summary>The flight sample in the window: the flying body is drawn in the middle of the view, in the air.</summary>
[Collection(WindowCollection.Name)]
public sealed class SampleFlightShotTests
{
    // The wings' yellow, lit or in shade; neither the sky, the floor nor the towers are this colour.
    static bool IsWingYellow(Raylib_cs.Color c) => c.R > 150 && c.G > 110 && c.B < 90 && c.R > c.B * 2.5f;

    [DisplayFact]
    public void The_flight_sample_shows_its_body_ahead_of_the_camera_in_the_air()
    {
        using var run = new WindowRun();
        run.Runtime.Scenes.Register("SampleFlight", SampleFlightScene.Build);
        run.Runtime.Scenes.LoadNow("SampleFlight");
        run.Frames(90);
        var keep = Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS") is { } dir ? Path.Combine(dir, "sample-flight.png") : null;
        var shot = run.Capture(keep);
        var (left, right, top, bottom) = shot.Count(IsWingYellow);
        // The wings stretch evenly either side of the middle.
        Assert.True(left + right > 1000, $"only {left + right} wing pixels");
        Assert.InRange(left / (double)(left + right), 0.3, 0.7);
        var flyer = run.Runtime.Objects.FindComponents<FlightBody>().Single();
        Assert.True(flyer.Transform.Position.Y > 20f, $"flying at {flyer.Transform.Position}");
    }
}
