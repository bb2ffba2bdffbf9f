/*
 * Checks calls scheduled by method name: when they run, what holds or drops them, which names are
 * refused, and that rescheduling allocates nothing once warmed up. Each test creates its own
 * runtime, schedules on a component that counts its calls, advances time with Run and reads the
 * counter. Checks fall between due times, so a frame's drift does not change the counts.
 */
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Core;

public class ScheduledCallTests
{
    const float Frame = 1f / 60f;

    static void Run(Runtime rt, float seconds)
    {
        // Rounding matters because the division is in floats: 0.1 s should be 6 frames, and a
        // quotient just under 6 would be cut to 5.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) rt.Frame(Frame);
    }

    [Fact]
    public void OnceAfterTheDelayAndRepeatingAtTheInterval()
    {
        using var rt = new Runtime();
        var once = new SceneObject("a").Add<Probe>();
        var rep = new SceneObject("b").Add<Probe>();
        once.CallLater("Bump", 0.5f);
        rep.CallRepeating("Bump", 0.1f, 0.25f);
        // Time reaches 0.45 s here, then 0.55 and 1.05, so the single call is checked just before
        // it is due, just after, and once more for a repeat.
        Run(rt, 0.45f);
        Assert.Equal(0, once.PrivateCounter);
        Run(rt, 0.1f);
        Assert.Equal(1, once.PrivateCounter);
        Run(rt, 0.5f);
        Assert.Equal(1, once.PrivateCounter);
        // 0.1, 0.35, 0.6, 0.85 within 1.05 s
        Assert.Equal(4, rep.PrivateCounter);
        // The next repeat is due at 1.1 s. Without the cancel, the following second would add four
        // more, at 1.1, 1.35, 1.6 and 1.85.
        rep.CancelCalls("Bump");
        Run(rt, 1f);
        Assert.Equal(4, rep.PrivateCounter);
        Assert.False(rep.IsCallPending());
    }

    [Fact]
    public void FrozenTimeHoldsCallsAndDestroyedObjectsDropThem()
    {
        using var rt = new Runtime();
        var frozen = new SceneObject("a").Add<Probe>();
        var gone = new SceneObject("b").Add<Probe>();
        frozen.CallLater("Bump", 0.2f);
        gone.CallLater("Bump", 0.2f);
        gone.Object.Destroy();
        // Frames keep running at scale 0 but game time stands still, so a whole second of them
        // uses up none of the 0.2 s delay.
        rt.Clock.Scale = 0f;
        Run(rt, 1f);
        Assert.Equal(0, frozen.PrivateCounter);
        rt.Clock.Scale = 1f;
        Run(rt, 0.3f);
        Assert.Equal(1, frozen.PrivateCounter);
        Assert.Equal(0, gone.PrivateCounter);
    }

    [Theory]
    // A name of nothing, a method that wants an argument, another case of a real name.
    [InlineData("NoSuchMethod", false)]
    [InlineData("Flinch", false)]
    [InlineData("bump", false)]
    [InlineData("NoSuchMethod", true)]
    public void A_call_that_names_no_parameterless_method_is_refused_when_it_is_scheduled(string method, bool repeating)
    {
        using var rt = new Runtime();
        var p = new SceneObject("a").Add<Probe>();
        // The throw must come from the scheduling call itself, as no frame runs inside the lambda.
        var e = Assert.Throws<ArgumentException>(() =>
        {
            if (repeating) p.CallRepeating(method, 0.1f, 0.1f);
            else p.CallLater(method, 0.1f);
        });
        Assert.Contains(nameof(Probe), e.Message);
        Assert.Contains("\"" + method + "\"", e.Message);
        Assert.False(p.IsCallPending());
        // Refused once, refused again: the answer is kept per type, never a call that comes later.
        Assert.Throws<ArgumentException>(() => p.CallLater(method, 0.1f));
        // A refused name must not spoil the component: a valid one scheduled afterwards still
        // runs.
        p.CallLater(nameof(Probe.Bump), 0.1f);
        Run(rt, 0.2f);
        Assert.Equal(1, p.PrivateCounter);
    }

    /// <summary>A call scheduled again and again on one component (a skill's cool-down) runs each time and, after the first, makes nothing; one cancelled meanwhile stays cancelled.</summary>
    [Fact]
    public void A_call_scheduled_again_on_the_same_component_runs_each_time_and_allocates_nothing()
    {
        using var rt = new Runtime();
        var p = new SceneObject("a").Add<Ticker>();
        var other = new SceneObject("b").Add<Ticker>();
        // Three warm-up rounds let first-use allocations happen before counting starts; they are
        // also why the total below is 3 + 20 = 23.
        for (int i = 0; i < 3; i++)
        {
            p.CallLater(nameof(Ticker.Tick), 0.05f);
            Run(rt, 0.1f);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            p.CallLater(nameof(Ticker.Tick), 0.05f);
            Run(rt, 0.1f);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(23, p.Count);
        Assert.Equal(0, bytes);

        // A finished entry taken back never carries another component's call.
        other.CallLater(nameof(Ticker.Tick), 0.05f);
        // Scheduled after the other component's call and cancelled at once. If the two shared a
        // reused entry, the cancel would stop the wrong call or this count would pass 23.
        p.CallLater(nameof(Ticker.Tick), 0.05f);
        p.CancelCalls(nameof(Ticker.Tick));
        Run(rt, 0.1f);
        Assert.Equal((23, 1), (p.Count, other.Count));
    }

    /// <summary>
    /// Its method only increments a field, so any bytes measured come from scheduling and running
    /// frames, not from the call's own work.
    /// </summary>
    sealed class Ticker : Component
    {
        public int Count;
        public void Tick() => Count++;
    }
}
