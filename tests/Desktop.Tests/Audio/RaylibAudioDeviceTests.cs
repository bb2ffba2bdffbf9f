using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Audio;

[Collection(SoundDeviceCollection.Name)]
public sealed class RaylibAudioDeviceTests
{
    readonly RaylibAudioDevice device;
    readonly GameLog log;

    public RaylibAudioDeviceTests(SoundDeviceFixture fixture)
    {
        device = fixture.Device;
        log = fixture.Log;
    }

    /// <summary>
    /// Polls <paramref name="done"/> every couple of milliseconds; false when it has not come true after
    /// <paramref name="polls"/> polls. The bound only turns a hang into a failure: nothing is measured by it.
    /// </summary>
    static bool Until(Func<bool> done, int polls = 2500)
    {
        for (int i = 0; i < polls; i++)
        {
            if (done()) return true;
            Thread.Sleep(2);
        }
        return done();
    }

    // How long a voice sounds is counted in the recorded output's samples, not on a clock, so a busy
    // machine that is late to look does not move the figure.
    [SoundDeviceTheory(records: true)]
    [InlineData(44100, 1, 1f)]
    [InlineData(22050, 1, 1f)]
    [InlineData(22050, 2, 2f)]
    [InlineData(48000, 2, 0.5f)]
    public void A_one_shot_plays_for_its_length_over_the_pitch_then_ends(int rate, int channels, float pitch)
    {
        var clip = Tones.Sine("beep", 400f, 120, rate, channels);
        int voice = device.CreateVoice(clip, loop: false);
        device.SetPitch(voice, pitch);
        var positions = new List<float>();
        float[] left;
        using (var rec = Recorder.Start())
        {
            device.Start(voice);
            Assert.True(Until(() =>
            {
                positions.Add(device.Position(voice));
                return !device.IsPlaying(voice);
            }), "the one-shot never ended");
            (left, _) = rec.Finish();
        }

        for (int i = 1; i < positions.Count; i++) Assert.True(positions[i] >= positions[i - 1], "the position only moves on");
        Assert.Equal(clip.Length, device.Position(voice), 3);
        var (first, last) = Recorder.Sounding(left, 0.05f);
        Assert.Equal(clip.Length / pitch, (last - first + 1) / (double)Recorder.Rate, 0.01);
        device.Stop(voice);
    }

    [SoundDeviceFact]
    public void A_looping_voice_keeps_playing_round_and_round()
    {
        var clip = Tones.Sine("hum", 441f, 10, 22050);
        int voice = device.CreateVoice(clip, loop: true);
        device.Start(voice);
        Assert.True(Until(() => device.Position(voice) > 0f), "the loop never started");
        float last = device.Position(voice);
        int rounds = 0;
        // Fifty rounds of a 23 ms clip; a voice that ended at its first seam would stop the count.
        Assert.True(Until(() =>
        {
            float p = device.Position(voice);
            Assert.InRange(p, 0f, clip.Length);
            if (p < last) rounds++;
            last = p;
            return rounds >= 50;
        }, polls: 5000), $"only {rounds} rounds");
        Assert.True(device.IsPlaying(voice));
        device.Stop(voice);
    }

    [SoundDeviceFact]
    public void Pause_holds_the_position_and_resume_goes_on_from_it()
    {
        var clip = Tones.Sine("drone", 400f, 800, 44100);
        int voice = device.CreateVoice(clip, loop: false);
        device.Start(voice);
        Assert.True(Until(() => device.Position(voice) > 0.1f), "the voice never got going");
        device.Pause(voice);
        // A fill the device had already begun may still land.
        Thread.Sleep(50);
        float held = device.Position(voice);
        Thread.Sleep(300);
        Assert.Equal(held, device.Position(voice));
        Assert.True(device.IsPlaying(voice), "a held voice has not ended");
        Assert.InRange(held, 0.1f, clip.Length - 0.1f);

        device.Resume(voice);
        Assert.True(Until(() => device.Position(voice) > held + 0.05f), "resume did not go on");
        device.Stop(voice);
    }

    [SoundDeviceFact]
    public void A_stopped_voice_frees_its_stream_and_its_handle_no_longer_reaches_the_next_voice_there()
    {
        var clip = Tones.Sine("tick", 400f, 40, 44100);
        // Far more voices than streams, one after another: stopped streams are used again.
        for (int i = 0; i < 3 * RaylibAudioDevice.MaxVoices; i++)
        {
            int v = device.CreateVoice(clip, loop: true);
            Assert.True(v >= 0, $"voice {i} got no stream");
            device.Stop(v);
        }

        var voices = new List<int>();
        for (int i = 0; i < RaylibAudioDevice.MaxVoices; i++) voices.Add(device.CreateVoice(clip, loop: true));
        Assert.DoesNotContain(-1, voices);
        long lines = log.Count;
        Assert.Equal(-1, device.CreateVoice(clip, loop: true));
        Assert.Equal(-1, device.CreateVoice(clip, loop: true));
        Assert.Equal(lines + 1, log.Count);
        Assert.StartsWith($"Warning: all {RaylibAudioDevice.MaxVoices} sound voices are busy", log.Last(1)[0]);

        int old = voices[0];
        device.Stop(old);
        int next = device.CreateVoice(clip, loop: true);
        Assert.NotEqual(old, next);
        device.Start(next);
        // The old handle is dead: stopping or muting through it leaves the new voice alone.
        device.Stop(old);
        device.SetVolume(old, 0f);
        Assert.False(device.IsPlaying(old));
        Assert.Equal(0f, device.Position(old));
        Thread.Sleep(150);
        Assert.True(device.IsPlaying(next));
        Assert.True(device.Position(next) > 0f);
        device.Stop(next);
        foreach (var v in voices) device.Stop(v);
    }

    // The game's clock crawls (a ten-thousandth of a second a frame) while the device plays in its own
    // time: the source ends when the device is done with it, long before the game clock reaches its length.
    [SoundDeviceFact]
    public void A_sound_source_on_the_device_ends_when_the_device_has_played_it()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Audio.AttachDevice(device);
        var source = new SceneObject("Speaker").Add<SoundSource>();
        source.Clip = Tones.Sine("chime", 400f, 160, 22050);
        source.Play();
        bool moved = false;
        Assert.True(Until(() =>
        {
            runtime.Frame(1e-4f);
            moved |= source.Time > 0f;
            return !source.IsPlaying;
        }), "the source never ended");
        Assert.True(moved, "the source's time moved on with the device");
        Assert.InRange(runtime.Clock.Time, 0.0, source.Clip.Length / 2.0);
        Assert.Equal(0, runtime.Audio.VoiceCount);
        runtime.Audio.AttachDevice(null);
    }

    [SoundDeviceFact]
    public void Frames_with_voices_moving_starting_and_ending_on_the_device_allocate_nothing()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Audio.AttachDevice(device);
        new SceneObject("Camera").Add<Listener>();
        var shot = Tones.Sine("shot", 400f, 8, 44100);
        var sources = new List<SoundSource>();
        for (int i = 0; i < 6; i++)
        {
            var s = new SceneObject("Speaker" + i).Add<SoundSource>();
            s.Clip = Tones.Sine("loop" + i, 400f, 40, 22050, channels: 1 + i % 2);
            s.Loop = true;
            s.Spatial = true;
            s.Volume = 0.01f;
            s.Play();
            sources.Add(s);
        }
        void Frame(int n)
        {
            // Sources circle the listener, so gain and pan change every frame; one-shots end and start all along.
            sources[n % sources.Count].PlayOnce(shot, 0.01f);
            for (int i = 0; i < sources.Count; i++)
                sources[i].Transform.Position = new System.Numerics.Vector3(MathF.Cos(n * 0.1f + i) * 5f, 0f, MathF.Sin(n * 0.1f + i) * 5f);
            runtime.Frame(1f / 120f);
            Thread.Sleep(1);
        }
        for (int n = 0; n < 60; n++) Frame(n);

        // The quietest of a few rounds: the runtime's own compiling can show up on this thread now and then.
        long least = long.MaxValue;
        for (int round = 0; round < 4; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int n = 0; n < 100; n++) Frame(n);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
        Assert.All(sources, s => Assert.True(s.IsPlaying && s.Time > 0f, "the loops play on the device"));
        runtime.Audio.AttachDevice(null);
    }
}
