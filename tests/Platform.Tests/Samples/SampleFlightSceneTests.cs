/*
 * Flies the sample flight scene with fed keys and fixed 1/60 s frames, comparing the flyer's
 * position before and after. S and D are held together, so one two-second stretch must show both
 * the climb in Y and the turn towards positive X.
 */
using System.Numerics;
using Quorvale.Platform;
using Quorvale.Samples;

namespace Quorvale.Platform.Tests.Samples;

public sealed class SampleFlightSceneTests
{
    [Fact]
    public void Holding_S_climbs_D_turns_right_and_C_changes_the_camera()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.RegisterAll(typeof(SampleFlightScene).Assembly);
        runtime.Scenes.LoadNow("SampleFlight");
        var flyer = runtime.Objects.FindComponents<FlightBody>().Single();
        // Kept as a reference, because the last check compares camera identity and not position.
        var first = runtime.Render.MainCamera;
        Assert.NotNull(first);
        void Run(float s) { for (int i = 0; i < (int)(s * 60f); i++) runtime.Frame(1f / 60f); }
        Run(0.5f);
        var start = flyer.Transform.Position;
        runtime.Input.FeedKeyDown(Key.S);
        runtime.Input.FeedKeyDown(Key.D);
        Run(2f);
        runtime.Input.FeedKeyUp(Key.S);
        runtime.Input.FeedKeyUp(Key.D);
        var end = flyer.Transform.Position;
        Assert.True(end.Y > start.Y + 5f, $"climbed from {start} to {end}");
        Assert.True(end.X > start.X + 3f, $"turned right from {start} to {end}");
        runtime.Input.FeedKeyDown(Key.C);
        // Six frames run with C down, giving the game time to see the key before the camera is
        // compared.
        Run(0.1f);
        runtime.Input.FeedKeyUp(Key.C);
        Assert.NotSame(first, runtime.Render.MainCamera);
    }
}
