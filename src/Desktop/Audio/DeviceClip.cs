using Quorvale.Platform;

namespace Quorvale.Desktop;

/// <summary>
/// A clip as the sound device plays it: one or two channels of samples within -1..1. Made once per
/// clip, on its first voice, and kept in <see cref="SoundClip.DeviceData"/>.
/// </summary>
internal sealed class DeviceClip
{
    DeviceClip(float[] samples, int channels, int sampleRate)
    {
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = samples.Length / channels;
    }

    /// <summary>Interleaved samples, <see cref="Channels"/> a frame.</summary>
    public float[] Samples { get; }

    /// <summary>1 (played in the middle of both speakers) or 2.</summary>
    public int Channels { get; }

    /// <summary>Sample frames per second of the clip.</summary>
    public int SampleRate { get; }

    /// <summary>Number of sample frames.</summary>
    public int FrameCount { get; }

    /// <summary>The device's form of <paramref name="clip"/>, made on first use.</summary>
    public static DeviceClip For(SoundClip clip)
    {
        if (clip.DeviceData is DeviceClip made) return made;
        made = Make(clip);
        clip.DeviceData = made;
        return made;
    }

    static DeviceClip Make(SoundClip clip)
    {
        var source = clip.Samples;
        int inChannels = clip.Channels;
        if (inChannels <= 2 && InRange(source)) return new DeviceClip(source, inChannels, clip.SampleRate);
        // Beyond stereo only the front pair is heard; samples outside -1..1 (or NaN) would crackle in the mix.
        int outChannels = Math.Min(inChannels, 2);
        int frames = clip.FrameCount;
        var samples = new float[frames * outChannels];
        for (int f = 0; f < frames; f++)
            for (int c = 0; c < outChannels; c++)
            {
                float v = source[f * inChannels + c];
                samples[f * outChannels + c] = float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
            }
        return new DeviceClip(samples, outChannels, clip.SampleRate);
    }

    static bool InRange(float[] samples)
    {
        foreach (float v in samples)
            if (!(v >= -1f && v <= 1f)) return false;
        return true;
    }
}
