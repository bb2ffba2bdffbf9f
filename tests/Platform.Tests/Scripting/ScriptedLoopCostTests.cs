using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Scripting;

public class ScriptedLoopCostTests
{
    sealed class Spinner : Component
    {
        protected internal override void OnFrame() => Transform.LocalEulerAngles += new System.Numerics.Vector3(0f, 1f, 0f);
    }

    [Fact]
    public void A_steady_scripted_loop_allocates_nothing_per_frame()
    {
        var stats = new FrameStats(capacity: 4096);
        // Input lines, waits and holds all run in the measured half: none of them may allocate per frame.
        using var h = new ScriptHarness(_ =>
        {
            for (int i = 0; i < 50; i++) new SceneObject("Spin" + i).Add<Spinner>();
        }).Run("wait 5\nhold W 5\nstick 0.5 0.5 2\ntouch Jump 2\nframes 600", stats: stats);
        Assert.Equal(1440, stats.Frames);
        Assert.Equal(0, stats.AllocBytesPerFrame);
    }

    [Fact]
    public void Frame_times_are_ordered_and_draw_costs_are_zero_headless()
    {
        var stats = new FrameStats(capacity: 64);
        using var h = new ScriptHarness().Run("frames 200", stats: stats);
        // The ring keeps the last 64 frames for percentiles; mean and maximum cover all 200.
        Assert.Equal(200, stats.Frames);
        Assert.InRange(stats.PercentileMs(50), 0, stats.PercentileMs(99));
        Assert.InRange(stats.PercentileMs(99), 0, stats.MaxMs);
        Assert.InRange(stats.MeanMs, 1e-6, stats.MaxMs);
        Assert.True(stats.Seconds > 0);
        Assert.Equal((0.0, 0.0), (stats.DrawCallsPerFrame, stats.TrianglesPerFrame));
    }
}
