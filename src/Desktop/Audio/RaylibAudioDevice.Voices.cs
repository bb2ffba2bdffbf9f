/*
 * Drives single voices on the shared table of streams, turning each call into raylib calls on one
 * slot. CreateVoice takes a slot and returns a handle, Start sets it sounding, and Stop hands the
 * slot back for reuse. The other calls look the handle up through Find, so -1, a stale handle or
 * another device's is ignored, or answers 0 or false.
 */
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

internal sealed partial class RaylibAudioDevice
{
    public int CreateVoice(SoundClip clip, bool loop)
    {
        if (disposed || clip == null) return -1;
        var data = DeviceClip.For(clip);
        VoiceSlot? slot;
        lock (tableGate) slot = TakeSlot();
        if (slot == null)
        {
            if (!reportedFull) log.Warn($"all {MaxVoices} sound voices are busy; {clip.Name} and later extra sounds are not heard");
            reportedFull = true;
            return -1;
        }
        int handle = slot.Claim(this, data, loop, IndexBits);
        // A reused stream still carries the last voice's volume and pan, so both are reset before
        // the handle goes out.
        Raylib.SetAudioStreamVolume(slot.Stream, 1f);
        Raylib.SetAudioStreamPan(slot.Stream, 0.5f);
        SendPitch(slot);
        return handle;
    }

    public void Start(int voice)
    {
        var slot = Find(voice);
        if (slot == null) return;
        slot.Run();
        Raylib.PlayAudioStream(slot.Stream);
    }

    public void Pause(int voice)
    {
        var slot = Find(voice);
        if (slot != null) Raylib.PauseAudioStream(slot.Stream);
    }

    public void Resume(int voice)
    {
        var slot = Find(voice);
        if (slot != null) Raylib.ResumeAudioStream(slot.Stream);
    }

    public void Stop(int voice)
    {
        var slot = Find(voice);
        if (slot != null) Free(slot);
    }

    /// <summary>
    /// The index is queued last, so no new voice can take the slot while it is being stopped.
    /// Dispose calls this already holding tableGate, which Lock lets the same thread enter again.
    /// </summary>
    static void Free(VoiceSlot slot)
    {
        slot.Release();
        Raylib.StopAudioStream(slot.Stream);
        // First in, first out: a slot just stopped is the last to be taken again.
        lock (tableGate) free.Enqueue(slot.Index);
    }

    public void SetVolume(int voice, float volume)
    {
        var slot = Find(voice);
        if (slot != null) Raylib.SetAudioStreamVolume(slot.Stream, float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f));
    }

    public void SetPitch(int voice, float pitch)
    {
        var slot = Find(voice);
        if (slot == null) return;
        slot.Pitch = float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, 0.01f, 8f);
        SendPitch(slot);
    }

    static void SendPitch(VoiceSlot slot)
    {
        // Streams run at StreamRate, so the clip's own rate is folded into the pitch: a 22050 Hz
        // clip at pitch 1 is sent as 0.5.
        if (slot.Clip is { } clip) Raylib.SetAudioStreamPitch(slot.Stream, slot.Pitch * clip.SampleRate / StreamRate);
    }

    public void SetPan(int voice, float pan)
    {
        var slot = Find(voice);
        // raylib's pan runs from 1 (left) to 0 (right), 0.5 in the middle.
        if (slot != null) Raylib.SetAudioStreamPan(slot.Stream, (1f - (float.IsNaN(pan) ? 0f : Math.Clamp(pan, -1f, 1f))) * 0.5f);
    }

    public float Position(int voice)
    {
        var slot = Find(voice);
        if (slot == null) return 0f;
        var clip = slot.Clip;
        // Seconds into the clip, capped at its length: frame 11025 at 22050 Hz gives 0.5.
        return clip == null ? 0f : (float)Math.Min(slot.Cursor, clip.FrameCount) / clip.SampleRate;
    }

    public bool IsPlaying(int voice)
    {
        var slot = Find(voice);
        return slot != null && !slot.Ended;
    }
}
