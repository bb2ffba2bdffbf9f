/*
 * Checks how sound sources work with an attached output device, using a fake that records each
 * call and lets the test decide when a voice ends. While a device is attached, the source takes
 * its time and its end from it, and each frame sends the current gain. When the device is removed,
 * its voices are stopped and the sources carry on by a silent clock.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Audio;

public sealed class AudioDeviceTests : IDisposable
{
    /// <summary>An output that keeps its own voices and reports what it was told, like the desktop's would.</summary>
    sealed class FakeDevice : IAudioDevice
    {
        /// <summary>
        /// Volume and Pitch start at -1, a value the tests never expect, so a setting that was
        /// never sent cannot pass for a correct one.
        /// </summary>
        public sealed class Sound { public SoundClip Clip; public bool Loop, Started, Paused, Stopped, Ended; public float Volume = -1, Pitch = -1, Pan, Position; }
        public readonly List<Sound> Sounds = new();
        public readonly List<string> Calls = new();

        /// <summary>
        /// The voice number is the index into Sounds. Entries are never removed, so a number stays
        /// valid after its voice stops.
        /// </summary>
        public int CreateVoice(SoundClip clip, bool loop) { Sounds.Add(new Sound { Clip = clip, Loop = loop }); Calls.Add("create " + clip.Name); return Sounds.Count - 1; }
        public void Start(int v) { Sounds[v].Started = true; Calls.Add("start"); }
        public void Pause(int v) { Sounds[v].Paused = true; Calls.Add("pause"); }
        public void Resume(int v) { Sounds[v].Paused = false; Calls.Add("resume"); }
        public void Stop(int v) { Sounds[v].Stopped = true; Calls.Add("stop"); }
        public void SetVolume(int v, float volume) => Sounds[v].Volume = volume;
        public void SetPitch(int v, float pitch) => Sounds[v].Pitch = pitch;
        public void SetPan(int v, float pan) => Sounds[v].Pan = pan;
        public float Position(int v) => Sounds[v].Position;
        /// <summary>
        /// A paused voice still counts as playing; only Stop or the test setting Ended finishes it.
        /// </summary>
        public bool IsPlaying(int v) => Sounds[v].Started && !Sounds[v].Stopped && !Sounds[v].Ended;
    }

    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });
    readonly FakeDevice device = new();

    public void Dispose() => rt.Dispose();

    [Fact]
    public void With_a_device_attached_the_device_is_told_what_to_play_and_says_when_it_ends()
    {
        rt.Audio.AttachDevice(device);
        new SceneObject("Camera").Add<Listener>();
        var src = new SceneObject("Speaker").Add<SoundSource>();
        // The listener stays at the origin, so the sound is 6 units to its left. A linear fade
        // from 1 to 11 gives (11 - 6) / 10 = 0.5 there, and times the volume of 0.5 that makes
        // 0.25.
        src.Transform.Position = new Vector3(-6, 0, 0);
        src.Spatial = true;
        src.FarDistance = 11f;
        src.Volume = 0.5f;
        src.Pitch = 1.5f;
        src.Clip = SoundClip.Silence("bell", 2f);
        src.Play();

        var sound = device.Sounds[0];
        Assert.Equal(new[] { "create bell", "start" }, device.Calls);
        Assert.False(sound.Loop);
        // Volume and pan are set before the voice starts, so the first samples are already right.
        Assert.Equal(0.25f, sound.Volume, 4);
        Assert.Equal(1.5f, sound.Pitch);
        Assert.Equal(-1f, sound.Pan, 4);

        // One frame at pitch 1.5 would only reach 0.025 s, so reading 0.7 shows that the time
        // comes from the device.
        sound.Position = 0.7f;
        rt.Frame(1f / 60f);
        Assert.Equal(0.7f, src.Time);
        src.Pause();
        Assert.True(sound.Paused);
        src.Resume();
        Assert.False(sound.Paused);

        rt.Audio.MasterVolume = 0.5f;
        rt.Frame(1f / 60f);
        Assert.Equal(0.125f, sound.Volume, 4);

        // The device, not the silent clock, decides the end: well past 2 s / 1.5 it still plays.
        for (int i = 0; i < 120; i++) rt.Frame(1f / 60f);
        Assert.True(src.IsPlaying);
        // The source learns of the end on the next frame, and the voice is then stopped on the
        // device even though it ended by itself.
        sound.Ended = true;
        rt.Frame(1f / 60f);
        Assert.False(src.IsPlaying);
        Assert.True(sound.Stopped);
    }

    [Fact]
    public void Stopping_a_source_stops_its_device_voices_and_unplugging_keeps_sounds_going_silently()
    {
        rt.Audio.AttachDevice(device);
        var src = new SceneObject("Speaker").Add<SoundSource>();
        src.Clip = SoundClip.Silence("rain", 1f);
        src.Loop = true;
        src.Play();
        src.PlayOnce(SoundClip.Silence("drip", 1f));
        Assert.True(device.Sounds[0].Loop);
        src.Stop();
        // Two voices exist here, the looping clip and the one-shot, and a single Stop must end
        // both.
        Assert.All(device.Sounds, s => Assert.True(s.Stopped));

        src.Play();
        // Passing null detaches the device. The replayed clip is its third voice, index 2; it is
        // stopped there while the source keeps counting, reaching 0.5 s after 30 frames.
        rt.Audio.AttachDevice(null);
        Assert.True(device.Sounds[2].Stopped);
        for (int i = 0; i < 30; i++) rt.Frame(1f / 60f);
        Assert.True(src.IsPlaying);
        Assert.Equal(0.5f, src.Time, 3);
    }
}
