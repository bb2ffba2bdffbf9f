/*
 * Tests the sound manager's channel pool, unique and dynamic effects, engine loop, music, muting
 * and pausing. The constructor opens a runtime and registers silent clips, a test gets the manager
 * through Get, and Run moves time on by whole frames. Since clip lengths are known, each wait is
 * chosen to fall before or after the end of a clip. The current manager, the engine's channel and
 * the mute switches are static, while the pool and the music channel belong to one manager.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

/// <summary>
/// The pooled sound manager on a bare runtime whose sounds are silent clips of known lengths: the
/// headless clock plays them in real time, so a channel is busy exactly as long as its clip.
/// </summary>
public sealed class AppSoundManagerTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts with its own
    /// runtime and clips.
    /// </summary>
    public AppSoundManagerTests()
    {
        rt = new Runtime();
        // Every table name but the ones a test leaves out on purpose; "Idle" loops, as the engine's sound does.
        foreach (var (name, seconds) in new[] { ("bonus", 0.5f), ("sfx_click", 0.1f), ("Idle", 1f), ("coins_sound", 0.3f), ("Hustle", 4f), ("Police Siren 2", 2f) })
            rt.Audio.Register(SoundClip.Silence(name, seconds));
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Rounds to whole frames: 0.6 seconds becomes 36 frames of 1/60.
    /// </summary>
    void Run(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Dt); i < n; i++) rt.Frame(Dt);
    }

    /// <summary>
    /// Counts the pool's channels only. The music has a channel outside the pool and does not show
    /// up here.
    /// </summary>
    static int Sounding(AppSoundManager m)
    {
        int n = 0;
        foreach (var c in m.sourceChannels) if (c.IsPlaying) n++;
        return n;
    }

    [Fact]
    public void The_pool_grows_when_every_channel_is_busy_keeps_the_new_one_and_reuses_finished_channels()
    {
        var m = AppSoundManager.Get();
        Assert.Equal("SoundManager", m.Name);
        Assert.Equal(new System.Numerics.Vector3(100f, 100f, 100f), m.Transform.Position);
        Assert.Equal(AppSoundManager.ChannelsCount, m.sourceChannels.Count);
        Assert.DoesNotContain(m.backgroudMusic, m.sourceChannels);

        // Nothing has ended yet when the ninth effect is asked for, so each of the nine needs a
        // channel to itself.
        for (int i = 0; i < 9; i++) m.PlaySfx(Sfx.Type.sfx_click_character);
        Assert.Equal(9, m.sourceChannels.Count);
        Assert.Equal(9, Sounding(m));

        Run(0.6f);
        Assert.Equal(0, Sounding(m));
        var first = m.sourceChannels[0];
        m.PlaySfx(Sfx.Type.sfx_coin);
        Assert.True(first.IsPlaying, "a finished channel was passed over");
        // With the coin already sounding, eight more make nine, which fills the grown pool exactly
        // and must not add a tenth channel.
        for (int i = 0; i < 8; i++) m.PlaySfx(Sfx.Type.sfx_click);
        Assert.Equal(9, m.sourceChannels.Count);
        Assert.Same(m, AppSoundManager.Get());
    }

    [Fact]
    public void A_newer_manager_replaces_the_live_one_and_destroys_its_object()
    {
        var old = AppSoundManager.Get();
        old.PlaySfx(Sfx.Type.sfx_coin);
        // Adding a second manager takes over the static instance. After one frame the old one is
        // gone together with the coin sound it was playing, hence no voices.
        var newer = new SceneObject("Other").Add<AppSoundManager>();
        rt.Frame(Dt);
        Assert.Same(newer, AppSoundManager._instance);
        Assert.True(old.IsRemoved);
        Assert.True(rt.Log.Contains("Destroy previous create sound manager"));
        Assert.Equal(0, rt.Audio.VoiceCount);
    }

    [Fact]
    public void A_unique_effect_never_overlaps_itself_and_plays_again_once_it_has_ended()
    {
        var m = AppSoundManager.Get();
        // This clip lasts 0.3 seconds: after 0.2 it still blocks a second start, after 0.4 it has
        // ended.
        rt.Audio.TryGetClip("coins_sound", out var coins);
        var first = m.PlaySfxUinque(coins);
        Assert.NotNull(first);
        Assert.Null(m.PlaySfxUinque(coins));
        Run(0.2f);
        Assert.Null(m.PlaySfxUinque(coins));
        Assert.Equal(1, Sounding(m));
        Run(0.2f);
        Assert.NotNull(m.PlaySfxUinque(coins));
    }

    [Fact]
    public void A_channel_that_once_played_a_unique_clip_and_now_plays_something_else_does_not_block_it()
    {
        var m = AppSoundManager.Get();
        rt.Audio.TryGetClip("coins_sound", out var coins);
        rt.Audio.TryGetClip("bonus", out var bonus);
        var channel = m.PlaySfxUinque(coins);
        Run(0.4f);
        // The same first channel now plays a one-shot of another clip.
        Assert.Same(channel, m.PlaySfxClip(bonus, isLoop: false));
        // The answer has to come from what the channel plays now, not from the clip it was once
        // given.
        Assert.False(m.isClipIsPlaying(coins));
        Assert.NotNull(m.PlaySfxUinque(coins));
    }

    [Fact]
    public void A_unique_effect_on_a_channel_the_engine_looped_before_ends_like_any_other()
    {
        var m = AppSoundManager.Get();
        m.PlaySfxCar(Sfx.Type.sfx_idle);
        // Kept before the stop, so the checks below can tell that the unique effect got the
        // engine's old channel.
        var engine = AppSoundManager.car;
        m.StopSfxCar();
        rt.Audio.TryGetClip("coins_sound", out var coins);
        Assert.Same(engine, m.PlaySfxUinque(coins));
        // The clip ends at 0.3 seconds, so a channel still playing at 0.4 could only be looping.
        Run(0.4f);
        Assert.False(engine.IsPlaying, "the unique effect kept the engine's loop and never ended");
    }

    /// <summary>
    /// At speed 10 of 20 the values lie halfway: pitch 0.9 between 0.3 and 1.5, volume 0.5 between
    /// 0.3 and 0.7. Reversing counts by its size, speeds over the top are held at the top values,
    /// and NaN gives the values of standing still.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 0.3f)]
    [InlineData(10f, 0.9f, 0.5f)]
    [InlineData(-10f, 0.9f, 0.5f)]
    [InlineData(20f, 1.5f, 0.7f)]
    [InlineData(45f, 1.5f, 0.7f)]
    [InlineData(float.NaN, 0.3f, 0.3f)]
    public void The_engine_loop_follows_its_vehicles_speed_up_to_the_top_speed(float speed, float pitch, float volume)
    {
        var m = AppSoundManager.Get();
        m.PlaySfxCar(Sfx.Type.sfx_idle);
        var engine = AppSoundManager.car;
        Assert.True(engine.Loop && engine.IsPlaying);
        Assert.Equal(AppSoundManager.startPitch, engine.Pitch, 4);
        Assert.Equal(AppSoundManager.startVolume, engine.Volume, 4);

        m.SetCarSpeed(speed, 20f);
        Assert.Equal(pitch, engine.Pitch, 4);
        Assert.Equal(volume, engine.Volume, 4);
        // The engine's clip lasts one second, so 2.5 seconds take it past its end twice.
        Run(2.5f);
        Assert.True(engine.IsPlaying, "the engine loop ran out");
    }

    [Fact]
    public void The_effects_kill_switch_silences_every_effect_at_once_and_lets_none_start()
    {
        var m = AppSoundManager.Get();
        rt.Audio.TryGetClip("bonus", out var bonus);
        m.PlaySfx(Sfx.Type.sfx_coin);
        m.PlaySfxCar(Sfx.Type.sfx_idle);
        m.PlaySfxClip(bonus, isLoop: true);
        m.PlaySfxForDynamic(Sfx.Type.sfx_click_character);
        m.PlayMusic(Music.Type.GameOverMusic);
        // The coin, the engine, the looped clip and the dynamic effect make four; the music is not
        // counted.
        Assert.Equal(4, Sounding(m));

        AppSoundManager.MuteSfx = true;
        Assert.Equal(0, Sounding(m));
        Assert.True(m.isMusicPlaying(), "the effects' switch stopped the music");
        m.PlaySfx(Sfx.Type.sfx_coin);
        m.PlaySfxCar(Sfx.Type.sfx_idle);
        m.PlaySfxForDynamic(Sfx.Type.sfx_click);
        Assert.Null(m.PlaySfxClip(bonus, isLoop: false));
        Assert.Null(m.PlaySfxUinque(bonus));
        rt.Frame(Dt);
        Assert.Equal(0, Sounding(m));
        // The one voice left is the music, which has a switch of its own.
        Assert.Equal(1, rt.Audio.VoiceCount);

        AppSoundManager.MuteMusic = true;
        Assert.False(m.isMusicPlaying());
        m.PlayMusic(Music.Type.PoliceSiren);
        m.StartMusic();
        Assert.Equal(0, rt.Audio.VoiceCount);
    }

    [Fact]
    public void A_name_in_the_tables_without_a_sound_is_reported_once_and_plays_nothing()
    {
        // Opened after the fixture's runtime, and the manager works with this one's audio and log.
        // The siren is its only sound, so the other names find no clip.
        using var bare = new Runtime();
        bare.Audio.Register(SoundClip.Silence("Police Siren 2", 2f));
        var m = AppSoundManager.Get();
        // A track that does exist plays first, to show that asking for a missing one stops it.
        m.PlayMusic(Music.Type.PoliceSiren);
        for (int i = 0; i < 3; i++)
        {
            m.PlaySfx(Sfx.Type.sfx_coin);
            m.PlaySfxCar(Sfx.Type.sfx_idle);
            m.PlayMusic(Music.Type.GameOverMusic);
            bare.Frame(Dt);
        }
        Assert.Equal(0, bare.Audio.VoiceCount);
        Assert.False(m.isMusicPlaying(), "the track before the missing one went on");
        // Each missing name is asked for three times, yet may appear in the log only once.
        Assert.Single(bare.Log.Since(0), l => l.Contains("Unable to load clip: coins_sound"));
        Assert.Single(bare.Log.Since(0), l => l.Contains("Unable to load clip: Idle"));
        Assert.Single(bare.Log.Since(0), l => l.Contains("Unable to load: Hustle clip as bg music"));
        Assert.Null(AppSoundManager.car);
    }

    [Fact]
    public void Only_one_dynamic_effect_sounds_at_a_time()
    {
        var m = AppSoundManager.Get();
        m.PlaySfxForDynamic(Sfx.Type.sfx_click_character);
        var first = m.dynChannel;
        m.PlaySfxForDynamic(Sfx.Type.sfx_coin);
        // The second request leaves the first effect on its channel; only after StopSfxForDynamic
        // can another one start.
        Assert.Same(first, m.dynChannel);
        Assert.Equal(1, Sounding(m));
        m.StopSfxForDynamic();
        m.PlaySfxForDynamic(Sfx.Type.sfx_coin);
        Assert.True(m.dynChannel.IsPlaying);
    }

    /// <summary>
    /// The second figure is the fade's real length: zero and negative times are raised to 0.2
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0.2f)]
    [InlineData(-5f, 0.2f)]
    public void The_music_fades_down_in_a_straight_line_over_its_time_then_stops(float asked, float length)
    {
        var m = AppSoundManager.Get();
        m.PlayMusic(Music.Type.GameOverMusic);
        float full = m.backgroudMusic.Volume;
        Assert.True(full > 0f);
        // Held behind a box at time scale 0, the fade still runs.
        rt.Clock.Scale = 0f;
        m.StopMusicWithFade(asked);
        Assert.Equal(length, m.fadeoutMusicRealDelay, 4);
        Run(length / 2f);
        // Halfway through, a straight line stands at half the volume; the margin is a tenth of
        // full volume either way.
        Assert.InRange(m.backgroudMusic.Volume, full * 0.4f, full * 0.6f);
        Assert.True(m.isMusicPlaying());
        // Two frames beyond the end make up for the rounding of both halves to whole frames.
        Run(length / 2f + 2 * Dt);
        Assert.False(m.isMusicPlaying());
        Assert.False(m.onFadeoutMusic);
    }

    [Fact]
    public void Resume_starts_the_music_even_when_it_was_stopped_and_at_the_configured_volume_even_when_muted()
    {
        var m = AppSoundManager.Get();
        m.Mute = true;
        m.PlayMusic(Music.Type.GameOverMusic);
        Assert.Equal(0f, m.backgroudMusic.Volume);
        m.PlaySfx(Sfx.Type.sfx_coin);
        Assert.Equal(0f, m.sourceChannels[0].Volume);
        // Stopped before the pause, so the music heard after ResumeAll was started by it and not
        // merely continued.
        m.StopMusic();

        m.PauseAll();
        Assert.True(m.isPaused);
        Assert.Equal(0, Sounding(m));
        // An effect asked for during the pause is turned away with a log line.
        m.PlaySfx(Sfx.Type.sfx_click);
        Assert.True(rt.Log.Contains("Its paused... get out"));
        m.ResumeAll();
        Assert.True(m.isMusicPlaying());
        // Mute is still on here, yet resuming sets the volume from the two music factors and not
        // to 0.
        Assert.Equal(AppSoundManager.MusicMix * AppSoundManager._MusicVolume, m.backgroudMusic.Volume, 4);
        Assert.Empty(m.pausedChannels);
    }

    [Fact]
    public void A_paused_track_goes_on_where_it_was_and_its_channel_is_never_taken_for_an_effect()
    {
        var m = AppSoundManager.Get();
        m.PlayMusic(Music.Type.GameOverMusic);
        Run(1f);
        float at = m.backgroudMusic.Time;
        m.PauseAll();
        // Ten requests during the pause must not draw the silent music channel into the pool.
        for (int i = 0; i < 10; i++) m.PlaySfx(Sfx.Type.sfx_click);
        Assert.DoesNotContain(m.backgroudMusic, m.sourceChannels);
        Run(0.5f);
        m.ResumeAll();
        // Half a second passed while paused. A track that had kept running would be about 0.5
        // seconds ahead, well outside the 0.05 allowed.
        Assert.InRange(m.backgroudMusic.Time, at - 0.001f, at + 0.05f);
        Assert.Equal("Hustle", m.backgroudMusic.Clip.Name);
    }
}
