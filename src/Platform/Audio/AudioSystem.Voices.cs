using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class AudioSystem
{
    // A voice a frame's clock has carried past its end by less than this has ended: sums of frame times drift.
    const double EndTolerance = 1e-4;

    // Voices for as many sounds at once as a sound device plays, made at start: a fight's bites, cries
    // and blows coming thicker than ever before still make none.
    const int VoicesReady = 64;
    readonly List<Voice> voices = new(VoicesReady);
    readonly Stack<Voice> spare = Ready(VoicesReady);

    static Stack<Voice> Ready(int count)
    {
        var all = new Stack<Voice>(count);
        for (int i = 0; i < count; i++) all.Push(new Voice());
        return all;
    }
    IAudioDevice? device;

    /// <summary>The attached output, or null (headless: the silent clock).</summary>
    public IAudioDevice? Device => device;

    /// <summary>Number of voices playing or paused, of sources and at points.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>
    /// Plugs in the output (null unplugs it). Voices started from now on play on it; voices already
    /// playing go on where they are on the silent clock.
    /// </summary>
    public void AttachDevice(IAudioDevice? newDevice)
    {
        if (newDevice == device) return;
        if (device != null)
            foreach (var v in voices)
                if (v.handle >= 0) { device.Stop(v.handle); v.handle = -1; }
        device = newDevice;
    }

    internal Voice Rent(SoundClip clip, SoundSource? source, bool oneShot, bool loop)
    {
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Reset();
        v.clip = clip;
        v.source = source;
        v.oneShot = oneShot;
        v.loop = loop;
        v.scale = 1f;
        v.startFrame = runtime.Clock.FrameCount;
        return v;
    }

    internal void Begin(Voice v)
    {
        voices.Add(v);
        Mix(v, Listener);
        if (device == null || v.clip == null) return;
        v.handle = device.CreateVoice(v.clip, v.loop);
        Send(v);
        device.Start(v.handle);
    }

    internal void SetPaused(SoundSource source, bool paused)
    {
        foreach (var v in voices)
        {
            if (v.source != source || v.paused == paused) continue;
            v.paused = paused;
            if (v.handle < 0) continue;
            if (paused) device?.Pause(v.handle);
            else device?.Resume(v.handle);
        }
    }

    internal void StopVoices(SoundSource source, bool oneShotsToo)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].source == source && (oneShotsToo || !voices[i].oneShot)) End(i);
    }

    void End(int index)
    {
        var v = voices[index];
        int last = voices.Count - 1;
        voices[index] = voices[last];
        voices.RemoveAt(last);
        if (v.handle >= 0) device?.Stop(v.handle);
        v.source?.VoiceEnded(v);
        v.Reset();
        spare.Push(v);
    }

    internal void Frame()
    {
        var clock = runtime.Clock;
        double dt = clock.UnscaledDelta;
        long frame = clock.FrameCount;
        var listener = Listener;
        if (listener != null) Remember(listener);
        // Backwards, so ending a voice swaps in one already visited.
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.source != null && !v.source.IsLive) { End(i); continue; }
            Mix(v, listener);
            bool fresh = v.startFrame == frame;
            if (v.handle >= 0 && device != null)
            {
                Send(v);
                if (!v.paused) v.time = device.Position(v.handle);
                if (!fresh && !v.paused && !device.IsPlaying(v.handle)) End(i);
                continue;
            }
            if (v.paused || fresh) continue;
            v.time += dt * v.pitch;
            double length = v.clip?.Length ?? 0;
            if (v.time < length - EndTolerance) continue;
            if (v.loop && length > 0) v.time %= length;
            else End(i);
        }
    }

    /// <summary>Works out a voice's gain, pan and pitch for this frame from its source, the levels and the listener.</summary>
    void Mix(Voice v, Listener? listener)
    {
        var s = v.source;
        float volume = s == null ? v.scale : s.Volume * v.scale;
        bool spatial = s == null || s.Spatial;
        bool isMusic = s != null && s.IsMusic;
        v.pitch = s == null ? 1f : Math.Clamp(s.Pitch, 0.01f, 8f);
        float gain = Level(volume) * master * (isMusic ? music : effects);
        v.pan = 0f;
        if (listener != null) Remember(listener);
        if (spatial && heardFrom)
        {
            var at = s == null ? v.point : s.Transform.Position;
            var offset = at - earAt;
            float distance = offset.Length();
            gain *= s == null
                ? DistanceFactor(distance, PointNearDistance, PointFarDistance, DistanceFade.Linear)
                : DistanceFactor(distance, s.NearDistance, s.FarDistance, s.Fade);
            if (distance > 1e-4f) v.pan = Math.Clamp(Vector3.Dot(offset / distance, earRight), -1f, 1f);
        }
        v.gain = gain;
    }

    // Where the ears were last: between one camera going and the next coming (a cutscene's hand-over)
    // sounds keep fading from there rather than all sounding at full volume at once.
    Vector3 earAt, earRight = Vector3.UnitX;
    bool heardFrom;

    void Remember(Listener listener)
    {
        earAt = listener.Transform.Position;
        earRight = listener.Transform.Right;
        heardFrom = true;
    }

    void Send(Voice v)
    {
        if (device == null) return;
        if (v.gain != v.sentGain) device.SetVolume(v.handle, v.sentGain = v.gain);
        if (v.pitch != v.sentPitch) device.SetPitch(v.handle, v.sentPitch = v.pitch);
        if (v.pan != v.sentPan) device.SetPan(v.handle, v.sentPan = v.pan);
    }
}
