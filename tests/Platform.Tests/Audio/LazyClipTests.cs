/*
 * Checks clips that are registered as a function and made only when needed, either by the first
 * request or ahead of time by Prewarm. The Maker helper counts its calls, notes the thread it ran
 * on and can be held at a gate, which lets the tests prove that a clip is made once and show
 * where. Other tests cover replacing a clip of the same name and a maker that fails.
 */
namespace Quorvale.Platform.Tests.Audio;

public sealed class LazyClipTests : IDisposable
{
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    /// <summary>A maker that counts its calls and can be held back until the test lets it finish.</summary>
    sealed class Maker
    {
        public int Calls;
        public int ThreadId = -1;
        /// <summary>
        /// The gate starts open, so Make runs straight through unless a test calls Reset first.
        /// </summary>
        public readonly ManualResetEventSlim Go = new(true);
        readonly string name;

        public Maker(string name) { this.name = name; }

        public SoundClip Make()
        {
            // The count goes up before the wait, so a test can see that making has begun while it
            // is still held. It is interlocked because Make may run on another thread than the one
            // reading it.
            Interlocked.Increment(ref Calls);
            ThreadId = Environment.CurrentManagedThreadId;
            // The time limit keeps a test that never opens the gate from blocking its thread for
            // good.
            Go.Wait(TimeSpan.FromSeconds(10));
            return SoundClip.Silence(name, 0.5f);
        }
    }

    [Fact]
    public void A_lazy_clip_is_made_on_first_use_once_and_then_found_like_any_other()
    {
        var maker = new Maker("theme");
        rt.Audio.RegisterLazy("theme", maker.Make);
        // Registering alone makes nothing, and Clips does not list a clip that is still to be
        // made.
        Assert.Equal(0, maker.Calls);
        Assert.Empty(rt.Audio.Clips);

        var clip = rt.Audio.Load("theme");
        Assert.Equal("theme", clip.Name);
        Assert.True(rt.Audio.TryGetClip("theme", out var again));
        Assert.Same(clip, again);
        Assert.Same(clip, rt.Audio.Load("theme"));
        Assert.Equal(1, maker.Calls);
        // A clip made on request is made on the thread that asked for it, unlike one made by
        // Prewarm.
        Assert.Equal(Environment.CurrentManagedThreadId, maker.ThreadId);
        Assert.Contains(clip, rt.Audio.Clips);
        Assert.Equal(0, rt.Log.Count);
    }

    [Fact]
    public async Task Prewarm_makes_every_lazy_clip_not_made_yet_off_the_game_thread()
    {
        var made = new Maker("made");
        var names = new[] { "a", "b", "c" };
        var waiting = Array.ConvertAll(names, n => new Maker(n));
        rt.Audio.RegisterLazy("made", made.Make);
        for (int i = 0; i < names.Length; i++) rt.Audio.RegisterLazy(names[i], waiting[i].Make);
        // Made before Prewarm starts, so Prewarm has to skip it and its count must stay at 1.
        rt.Audio.Load("made");

        await rt.Audio.Prewarm().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(1, made.Calls);
        foreach (var m in waiting)
        {
            Assert.Equal(1, m.Calls);
            Assert.NotEqual(Environment.CurrentManagedThreadId, m.ThreadId);
        }
        Assert.NotNull(rt.Audio.Load("b"));
        Assert.All(waiting, m => Assert.Equal(1, m.Calls));
        Assert.True(rt.Audio.Prewarm().IsCompleted, "nothing is left to make");
    }

    [Fact]
    public async Task A_clip_asked_for_while_prewarm_is_making_it_waits_for_that_one_and_is_made_once()
    {
        var maker = new Maker("music");
        // Closing the gate before Prewarm leaves the clip half made for as long as the test needs.
        maker.Go.Reset();
        rt.Audio.RegisterLazy("music", maker.Make);
        var warming = rt.Audio.Prewarm();
        // Without this wait the request below could arrive before Prewarm has begun, and would
        // then test an ordinary first use.
        SpinWait.SpinUntil(() => maker.Calls == 1, TimeSpan.FromSeconds(10));

        // Let go a little later; the game must not come back before that.
        int released = 0;
        // The flag is written before the gate opens, so a request that came back without waiting
        // would find it still 0.
        _ = Task.Run(async () => { await Task.Delay(250); Volatile.Write(ref released, 1); maker.Go.Set(); });
        Assert.True(rt.Audio.TryGetClip("music", out var clip));
        Assert.True(Volatile.Read(ref released) == 1, "the game waited for the clip being made");
        await warming.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal("music", clip.Name);
        Assert.Equal(1, maker.Calls);
    }

    [Fact]
    public void Registering_either_way_replaces_the_clip_of_that_name()
    {
        var eager = SoundClip.Silence("step", 0.1f);
        var maker = new Maker("step");
        rt.Audio.Register(eager);
        // The later registration wins in both directions: here the lazy one displaces a finished
        // clip, and below a finished clip displaces a maker that then is never called.
        rt.Audio.RegisterLazy("step", maker.Make);
        Assert.NotSame(eager, rt.Audio.Load("step"));
        Assert.Equal(1, maker.Calls);

        var later = new Maker("step");
        rt.Audio.RegisterLazy("step", later.Make);
        rt.Audio.Register(eager);
        Assert.Same(eager, rt.Audio.Load("step"));
        Assert.Equal(0, later.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_clip_that_cannot_be_made_is_reported_once_and_then_missing(bool throws)
    {
        // The two cases are a maker that throws and one that returns null; both count as a
        // failure, with different log text.
        rt.Audio.RegisterLazy("broken", () => throws ? throw new InvalidOperationException("the synthesiser gave up") : null);
        await rt.Audio.Prewarm().WaitAsync(TimeSpan.FromSeconds(10));
        // A failure during Prewarm neither faults its task nor logs anything; it is reported only
        // once somebody asks for the clip.
        Assert.Equal(0, rt.Log.Count);

        Assert.Null(rt.Audio.Load("broken"));
        Assert.False(rt.Audio.TryGetClip("broken", out _));
        Assert.Null(rt.Audio.Load("broken"));
        // Three requests were made above, and together they leave a single error line.
        var line = Assert.Single(rt.Log.Last(10));
        Assert.Equal(throws ? "Error: sound broken could not be made: the synthesiser gave up" : "Error: sound broken could not be made: nothing was made", line);
    }
}
