using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// One output stream of the sound device and the voice it plays. The audio thread pulls samples from
/// the clip through <see cref="Fill"/>, wrapping a looping voice sample to sample, so a loop has no
/// seam; the game's thread starts, holds and stops it and reads how far it got.
/// </summary>
internal sealed class VoiceSlot
{
    // Silence fed after a one-shot's last sample before it counts as ended: the resampler looks a few
    // frames ahead, and stopping the stream earlier would cut the tail off.
    const int TailFrames = 256;

    readonly Lock gate = new();
    int cursor, tail, generation;
    bool running;
    volatile bool ended;

    public VoiceSlot(int index, AudioStream stream)
    {
        Index = index;
        Stream = stream;
    }

    /// <summary>Place in the device's table of streams.</summary>
    public int Index { get; }

    /// <summary>The raylib stream this slot feeds.</summary>
    public AudioStream Stream { get; }

    /// <summary>The device whose voice this is; null while the slot is free.</summary>
    public RaylibAudioDevice? Owner { get; private set; }

    /// <summary>The handle the owner gave out for the current voice; -1 while free.</summary>
    public int Handle { get; private set; } = -1;

    /// <summary>The clip playing, null while the slot is free; set and cleared on the game's thread only.</summary>
    public DeviceClip? Clip { get; private set; }

    /// <summary>True while the voice loops.</summary>
    public bool Loop { get; private set; }

    /// <summary>Playback rate the game asked for, before the clip's own rate is allowed for.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Frames of the clip the audio thread has taken (within the current round of a loop).</summary>
    public int Cursor => Volatile.Read(ref cursor);

    /// <summary>True once a one-shot has played out.</summary>
    public bool Ended => ended;

    /// <summary>Takes the free slot for a new voice of <paramref name="clip"/>; returns its handle.</summary>
    public int Claim(RaylibAudioDevice owner, DeviceClip clip, bool loop, int indexBits)
    {
        lock (gate)
        {
            running = false;
            Clip = clip;
            Loop = loop;
            cursor = tail = 0;
            ended = false;
        }
        Owner = owner;
        Pitch = 1f;
        // A stale handle of an earlier voice on this slot must not reach the new one.
        generation = (generation + 1) & 0x7FFFFF;
        return Handle = (generation << indexBits) | Index;
    }

    /// <summary>From the beginning of the clip.</summary>
    public void Run()
    {
        lock (gate)
        {
            cursor = tail = 0;
            ended = false;
            running = true;
        }
    }

    /// <summary>Frees the slot: the audio thread feeds silence from now on.</summary>
    public void Release()
    {
        lock (gate)
        {
            running = false;
            Clip = null;
        }
        Owner = null;
        Handle = -1;
    }

    /// <summary>Writes <paramref name="frames"/> stereo frames of the voice to <paramref name="output"/> (on the audio thread).</summary>
    public unsafe void Fill(float* output, int frames)
    {
        var into = new Span<float>(output, frames * 2);
        lock (gate)
        {
            var clip = Clip;
            if (!running || clip == null)
            {
                into.Clear();
                return;
            }
            int count = clip.FrameCount, done = 0;
            while (done < frames)
            {
                if (cursor >= count)
                {
                    if (Loop && count > 0) cursor = 0;
                    else
                    {
                        into.Slice(done * 2).Clear();
                        tail += frames - done;
                        if (tail >= TailFrames) ended = true;
                        return;
                    }
                }
                int n = Math.Min(frames - done, count - cursor);
                Copy(clip, cursor, into.Slice(done * 2, n * 2));
                cursor += n;
                done += n;
            }
        }
    }

    static void Copy(DeviceClip clip, int from, Span<float> into)
    {
        var samples = clip.Samples;
        if (clip.Channels == 2)
        {
            samples.AsSpan(from * 2, into.Length).CopyTo(into);
            return;
        }
        for (int i = 0, j = 0; j < into.Length; i++, j += 2)
            into[j] = into[j + 1] = samples[from + i];
    }
}
