/*
 * Checks a SoundSource with no output device, where the runtime's own clock decides how far a clip
 * has played and when it ends. The clips are silent ones of known length, so each end can be
 * worked out as a number of 1/60 s frames and checked on the frame before and the frame itself.
 * The voice count shows whether finished sounds are released. Sounds follow real time, so the
 * game's time scale must not change the results.
 */
using System.Collections;

namespace Quorvale.Platform.Tests.Audio;

public sealed class SoundSourceTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });

    public void Dispose() => rt.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(Dt);
    }

    SoundSource Source(SoundClip clip, bool loop = false, float pitch = 1f)
    {
        var s = new SceneObject("Speaker").Add<SoundSource>();
        s.Clip = clip;
        s.Loop = loop;
        s.Pitch = pitch;
        return s;
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(1f, 1f, 0f)]      // a frozen game still hears its sounds end
    [InlineData(1f, 2f, 0.001f)]
    public void A_clip_plays_for_its_length_over_the_pitch_in_real_time(float length, float pitch, float timeScale)
    {
        rt.Clock.Scale = timeScale;
        var src = Source(SoundClip.Silence("beep", length), pitch: pitch);
        src.Play();
        // Length over pitch is the real duration: 1 s at pitch 2 takes 0.5 s, or 30 frames.
        // Rounding keeps float error from losing a frame.
        int frames = (int)MathF.Round(length / pitch / Dt);

        Frames(frames - 1);
        Assert.True(src.IsPlaying);
        // Time is measured in the clip, not in real seconds: at pitch 2, 29 frames read as about
        // 0.967.
        Assert.Equal((frames - 1) * Dt * pitch, src.Time, 3);

        Frames(1);
        // The frame that ends the clip also resets its time to 0 and releases its voice.
        Assert.False(src.IsPlaying);
        Assert.Equal(0f, src.Time);
        Assert.Equal(0, rt.Audio.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_its_time()
    {
        var src = Source(SoundClip.Silence("hum", 0.5f), loop: true);
        src.Play();
        // 190 frames are about 3.167 s: six full rounds of 0.5 s and 0.167 s into the seventh.
        Frames(190);
        Assert.True(src.IsPlaying);
        Assert.InRange(src.Time, 0f, 0.5f);
        Assert.Equal(190 * Dt % 0.5f, src.Time, 3);
    }

    [Fact]
    public void Pause_holds_the_position_and_resume_plays_the_rest()
    {
        var src = Source(SoundClip.Silence("tune", 1f));
        src.Play();
        Frames(15);
        src.Pause();
        // The pause lasts 2 s, longer than the whole clip, so any time still running would show.
        // The 0.75 s left then takes 45 frames after Resume.
        Frames(120);
        Assert.False(src.IsPlaying);
        Assert.True(src.IsPaused);
        Assert.Equal(0.25f, src.Time, 3);

        src.Resume();
        Frames(44);
        Assert.True(src.IsPlaying);
        Frames(1);
        Assert.False(src.IsPlaying);
        Assert.False(src.IsPaused);
    }

    [Fact]
    public void One_shots_layer_on_the_clip_and_end_with_their_own()
    {
        var src = Source(SoundClip.Silence("engine", 0.5f), loop: true);
        src.Play();
        src.PlayOnce(SoundClip.Silence("horn", 0.2f), 0.5f);
        rt.Audio.PlayAt(SoundClip.Silence("bang", 0.1f), new System.Numerics.Vector3(3, 0, 0));
        // The loop, the one-shot on the same source and the sound placed in the world each hold a
        // voice of their own.
        Assert.Equal(3, rt.Audio.VoiceCount);

        // 7 frames are 0.117 s, past the 0.1 s "bang"; 6 more make 0.217 s, past the 0.2 s "horn".
        // Only the loop is left.
        Frames(7);
        Assert.Equal(2, rt.Audio.VoiceCount);
        Frames(6);
        Assert.Equal(1, rt.Audio.VoiceCount);
        Assert.True(src.IsPlaying);

        // Deactivating the object ends even a looping sound and releases its voice at once,
        // without a frame.
        src.Object.Activate(false);
        Assert.False(src.IsPlaying);
        Assert.Equal(0, rt.Audio.VoiceCount);
    }

    [Fact]
    public void A_one_shot_alone_keeps_the_source_playing_until_it_ends()
    {
        // The source has no clip of its own, so IsPlaying can only come from the one-shot.
        var src = Source(null);
        src.PlayOnce(SoundClip.Silence("step", 0.1f));
        Assert.True(src.IsPlaying);
        Frames(6);
        Assert.False(src.IsPlaying);
    }

    /// <summary>
    /// Plays a clip from inside a sequence and notes the real time when it starts and when the
    /// sequence first finds it finished, looking once a frame.
    /// </summary>
    sealed class PlayThenWait : Component
    {
        public SoundClip Clip;
        /// <summary>
        /// -1 marks a moment that was never reached, which the test's check on EndedAt relies on.
        /// </summary>
        public double StartedAt = -1, EndedAt = -1;

        protected internal override void OnBegin() => Run(Routine());

        IEnumerator Routine()
        {
            var src = Object.Add<SoundSource>();
            src.Clip = Clip;
            src.Play();
            StartedAt = Runtime.Clock.UnscaledTime;
            while (src.IsPlaying) yield return null;
            EndedAt = Runtime.Clock.UnscaledTime;
        }
    }

    [Fact]
    public void A_sequence_waiting_while_the_sound_plays_resumes_the_frame_after_it_ends()
    {
        var waiter = new SceneObject("Waiter").Add<PlayThenWait>();
        // Setting the clip after Add is early enough because OnBegin, which starts the sequence,
        // waits for the first frame.
        waiter.Clip = SoundClip.Silence("fanfare", 0.5f);
        Frames(60);
        Assert.True(waiter.EndedAt > 0, "the sequence never ended");
        // The lower bound allows for rounding only. The upper one allows one and a half frames,
        // since the sequence notices the end when it next resumes.
        Assert.InRange(waiter.EndedAt - waiter.StartedAt, 0.5 - 1e-4, 0.5 + 1.5 * Dt);
    }

    [Fact]
    public void Missing_clip_names_return_null_with_one_warning()
    {
        long before = rt.Log.Count;
        Assert.Null(rt.Audio.Load("Splash"));
        Assert.Null(rt.Audio.Load("Splash"));
        Assert.Null(rt.Audio.Load(null));
        var lines = rt.Log.Since(before);
        // Three failed lookups give two lines: one for "Splash", asked for twice, and one for
        // null.
        Assert.Equal(2, lines.Count);
        Assert.Equal("Warning: no sound named Splash", lines[0]);

        var clip = SoundClip.Silence("Splash", 0.3f);
        rt.Audio.Register(clip);
        Assert.Same(clip, rt.Audio.Load("Splash"));
        Assert.True(rt.Audio.TryGetClip("Splash", out var found));
        Assert.Same(clip, found);
        // Names are matched by exact case.
        Assert.False(rt.Audio.TryGetClip("splash", out _));
    }

    [Fact]
    public void The_frame_pass_allocates_nothing_while_sounds_play()
    {
        new SceneObject("Camera").Add<Listener>();
        for (int i = 0; i < 8; i++)
        {
            var s = Source(SoundClip.Silence("loop" + i, 0.3f), loop: true);
            s.Spatial = i % 2 == 0;
            s.Play();
            s.PlayOnce(SoundClip.Silence("shot" + i, 0.05f));
        }
        // 30 s outlasts the measurement, as 6 rounds of 200 steps at 1/60 s cover 20 s. The 0.05 s
        // one-shots end during the 10 frames before it.
        rt.Audio.PlayAt(SoundClip.Silence("far", 30f), new System.Numerics.Vector3(5, 0, 5));
        Frames(10);

        Assert.Equal(0, Allocations.Quietest(() => { for (int i = 0; i < 200; i++) rt.Audio.Frame(); }, rounds: 6));
    }
}
