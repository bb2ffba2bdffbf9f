namespace Quorvale.Platform;

/// <summary>
/// A named sound: PCM samples in -1..1, interleaved by channel. The game synthesises its clips at
/// start and registers them with <see cref="AudioSystem.Register"/>; the desktop uploads the samples.
/// </summary>
public sealed class SoundClip
{
    /// <summary>A clip from samples; <paramref name="samples"/> holds whole frames of <paramref name="channels"/> values each.</summary>
    public SoundClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Sound {name}: {samples.Length} samples do not make whole frames of {channels} channels.", nameof(samples));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Length = (float)((double)FrameCount / sampleRate);
    }

    /// <summary>A silent clip of about <paramref name="seconds"/> (whole frames), for placeholders and tests.</summary>
    public static SoundClip Silence(string name, float seconds, int sampleRate = 22050)
        => new(name, new float[(int)MathF.Round(MathF.Max(0f, seconds) * sampleRate)], sampleRate);

    /// <summary>The name the game asks for the clip by.</summary>
    public string Name { get; }

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float Length { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Values per sample frame: 1 mono, 2 stereo.</summary>
    public int Channels { get; }

    /// <summary>Number of sample frames.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>The PCM data, interleaved by channel. Do not change it once the clip is playing.</summary>
    public float[] Samples { get; }

    /// <summary>Whatever the audio device keeps for this clip once uploaded (the desktop's sound buffer); null until then.</summary>
    public object? DeviceData { get; set; }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
