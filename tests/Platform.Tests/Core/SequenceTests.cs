/*
 * Tests routines run by a component: how long each kind of wait holds them, and what ends them
 * early. Setup makes a runtime and an active Runner, whose Finished count rises only once its wait
 * has ended. Tests step fixed frames by hand, and even a wait in real seconds advances by the
 * length passed to Frame, not by the wall clock.
 */
using System.Collections;
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Core;

public class SequenceTests
{
    const float Frame = 1f / 60f;

    static (Runtime rt, Runner runner) Setup()
    {
        var rt = new Runtime();
        var runner = new SceneObject("runner").Add<Runner>();
        return (rt, runner);
    }

    /// <summary>
    /// Scaled time is about scale × frames / 60. At scale 0.5, 120 frames make 1 s and end the
    /// wait, while 100 make about 0.83 s and do not; 600 frames at 0.001 make only 0.01 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, true)]
    [InlineData(0.5f, 120, true)]
    [InlineData(0.5f, 100, false)]
    [InlineData(0.001f, 600, false)]
    [InlineData(0f, 600, false)]
    public void OneSecondWaitFollowsTheTimeScale(float scale, int frames, bool done)
    {
        var (rt, runner) = Setup();
        // Here _ is a real local variable, so the runtime is disposed when the test method ends.
        using var _ = rt;
        rt.Clock.Scale = scale;
        runner.Run(runner.WaitThenCount(Wait.Seconds(1f)));
        // The extra frame gives room for summed float steps that land just short of the full
        // second.
        for (int i = 0; i < frames + 1; i++) rt.Frame(Frame);
        Assert.Equal(done ? 1 : 0, runner.Finished);
    }

    [Fact]
    public void NearStopStillAdvancesAThousandthAsFast()
    {
        var (rt, runner) = Setup();
        using var _ = rt;
        rt.Clock.Scale = 0.001f;
        runner.Run(runner.WaitThenCount(Wait.Seconds(0.01f)));
        // At a thousandth of normal speed, 0.01 s takes 10 s, or 600 frames: 590 fall short and
        // 610 are enough.
        for (int i = 0; i < 590; i++) rt.Frame(Frame);
        Assert.Equal(0, runner.Finished);
        for (int i = 0; i < 20; i++) rt.Frame(Frame);
        Assert.Equal(1, runner.Finished);
    }

    [Fact]
    public void RealSecondsIgnoreAFrozenClock()
    {
        var (rt, runner) = Setup();
        using var _ = rt;
        rt.Clock.Scale = 0f;
        runner.Run(runner.WaitThenCount(Wait.RealSeconds(0.5f)));
        for (int i = 0; i < 32; i++) rt.Frame(Frame);
        Assert.Equal(1, runner.Finished);
    }

    [Fact]
    public void StartingTwiceRunsTwiceAndTheFirstStepRunsAtOnce()
    {
        var (rt, runner) = Setup();
        using var _ = rt;
        int steps = 0;
        IEnumerator Routine() { steps++; yield return null; steps++; }
        runner.Run(Routine());
        runner.Run(Routine());
        // Run carries a routine to its first yield before it returns, so both have counted once
        // with no frame run.
        Assert.Equal(2, steps);
        rt.Frame(Frame);
        Assert.Equal(4, steps);
    }

    [Fact]
    public void DeactivatingTheOwnerEndsItsSequencesButDisablingTheComponentDoesNot()
    {
        var (rt, runner) = Setup();
        using var _ = rt;
        var a = runner.Run(runner.WaitThenCount(Wait.Seconds(0.5f)));
        runner.Enabled = false;
        for (int i = 0; i < 40; i++) rt.Frame(Frame);
        Assert.Equal(1, runner.Finished);

        var b = runner.Run(runner.WaitThenCount(Wait.Seconds(0.5f)));
        // Deactivating ends the sequence for good; activating again, with no frame in between,
        // does not resume it.
        runner.Object.Activate(false);
        runner.Object.Activate(true);
        for (int i = 0; i < 40; i++) rt.Frame(Frame);
        Assert.False(b.IsRunning);
        Assert.Equal(1, runner.Finished);

        var c = runner.Run(runner.WaitThenCount(Wait.Seconds(0.5f)));
        runner.Object.Destroy();
        for (int i = 0; i < 40; i++) rt.Frame(Frame);
        Assert.False(c.IsRunning);
        Assert.Equal(1, runner.Finished);
    }

    [Fact]
    public void WaitPointsResumeWhereTheyShould()
    {
        var (rt, runner) = Setup();
        using var _ = rt;
        var probe = runner.Object.Add<Probe>();
        var seen = new List<string>();
        IEnumerator Routine()
        {
            yield return Wait.EndOfFrame;
            // The routine resumes after the late hooks, so the probe's newest entry is "late".
            seen.Add(probe.Calls[^1]);
            yield return Wait.PhysicsStep;
            seen.Add(rt.Clock.InStep ? "step" : "not step");
            var inner = runner.Run(runner.WaitThenCount(Wait.Seconds(0.1f)));
            // Yielding a running sequence waits for it to finish, so Finished is already 1 when
            // this routine resumes.
            yield return inner;
            seen.Add($"after inner {runner.Finished}");
        }
        runner.Run(Routine());
        rt.Frame(Frame);
        Assert.Equal("late", seen[0]);
        for (int i = 0; i < 20; i++) rt.Frame(Frame);
        Assert.Equal(new[] { "late", "step", "after inner 1" }, seen);
    }

    [Fact]
    public void SequenceOnInactiveObjectDoesNotStart()
    {
        var (rt, runner) = Setup();
        using var _ = rt;
        runner.Object.Activate(false);
        // Run still returns a handle here, but one that is not running.
        var s = runner.Run(runner.WaitThenCount(Wait.NextFrame));
        rt.Frame(Frame);
        Assert.False(s.IsRunning);
        Assert.Equal(0, runner.Finished);
    }
}
