using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>Finishing touches for a rendered buffer: loops folded and centred, one-shots faded, both levelled.</summary>
internal static class Pcm
{
    /// <summary>The peak every finished clip is levelled to, leaving headroom below full scale.</summary>
    public const float Peak = 0.85f;

    /// <summary>Whole frames in <paramref name="seconds"/>.</summary>
    public static int Frames(double seconds) => (int)Math.Round(seconds * Wave.Rate);

    /// <summary>
    /// A sound played once: rumble below 20 Hz taken out, the ends faded to silence (so it starts
    /// and stops without a click), then levelled.
    /// </summary>
    public static SoundClip OneShot(string name, float[] samples, double fadeIn = 0.002, double fadeOut = 0.015, int channels = 1)
    {
        DcBlock(samples, channels);
        Fade(samples, channels, Frames(fadeIn), Frames(fadeOut));
        Normalise(samples);
        return new SoundClip(name, samples, Wave.Rate, channels);
    }

    /// <summary>
    /// A sound played round and round: centred on zero (subtracting the mean keeps the join intact)
    /// and levelled. The samples must already be periodic (see <see cref="Wrap"/>).
    /// </summary>
    public static SoundClip Loop(string name, float[] samples, int channels = 1)
    {
        Span<float> mean = stackalloc float[channels];
        float low = 0f, high = 0f;
        for (int c = 0; c < channels; c++)
        {
            Measure(samples, c, channels, out double sum, out float min, out float max);
            mean[c] = (float)(sum / (samples.Length / channels));
            low = MathF.Min(low, min - mean[c]);
            high = MathF.Max(high, max - mean[c]);
        }
        float peak = MathF.Max(high, -low), k = peak < 1e-9f ? 1f : Peak / peak;
        for (int c = 0; c < channels; c++) Level(samples, c, channels, mean[c], k);
        return new SoundClip(name, samples, Wave.Rate, channels);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Measure(float[] samples, int channel, int channels, out double sum, out float min, out float max)
    {
        double total = 0;
        float low = 0f, high = 0f;
        for (int i = channel; i < samples.Length; i += channels)
        {
            float v = samples[i];
            total += v;
            low = MathF.Min(low, v);
            high = MathF.Max(high, v);
        }
        sum = total;
        min = low;
        max = high;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Level(float[] samples, int channel, int channels, float offset, float scale)
    {
        for (int i = channel; i < samples.Length; i += channels) samples[i] = (samples[i] - offset) * scale;
    }

    /// <summary>
    /// Gently squeezes the loudest moments of a mix (a memoryless soft clip after levelling the
    /// peak to 1), so a piece with sharp drum hits is not left quiet by them once it is levelled.
    /// Works sample by sample, so a loop stays seamless.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Glue(float[] samples, float drive)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++) max = MathF.Max(max, MathF.Abs(samples[i]));
        if (max < 1e-9f) return;
        float k = drive / max;
        for (int i = 0; i < samples.Length; i++) samples[i] = Wave.Saturate(samples[i] * k);
    }

    /// <summary>
    /// Folds everything past <paramref name="loopFrames"/> back onto the start, as it would sound
    /// when the loop repeats: notes that ring over the end carry on at the beginning.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Wrap(float[] samples, int loopFrames, int channels = 1)
    {
        var loop = new float[loopFrames * channels];
        for (int at = 0; at < samples.Length; at += loop.Length)
        {
            var part = samples.AsSpan(at, Math.Min(loop.Length, samples.Length - at));
            for (int i = 0; i < part.Length; i++) loop[i] += part[i];
        }
        return loop;
    }

    /// <summary>Runs <paramref name="filter"/> over a periodic buffer as if it had been looping for a while, so the output is periodic too.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Circular(float[] samples, ref Biquad filter)
    {
        for (int i = 0; i < samples.Length; i++) filter.Process(samples[i]);
        for (int i = 0; i < samples.Length; i++) samples[i] = filter.Process(samples[i]);
    }

    /// <summary>Scales the buffer so its largest magnitude is <see cref="Peak"/> (a silent buffer stays silent).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Normalise(float[] samples)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++) max = MathF.Max(max, MathF.Abs(samples[i]));
        if (max < 1e-9f) return;
        float k = Peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>Raised-cosine fades over the first and last frames.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fade(float[] samples, int channels, int fadeIn, int fadeOut)
    {
        int frames = samples.Length / channels;
        fadeIn = Math.Min(fadeIn, frames / 2);
        fadeOut = Math.Min(fadeOut, frames / 2);
        for (int f = 0; f < fadeIn; f++) Scale(samples, channels, f, Ramp(f, fadeIn));
        for (int f = 0; f < fadeOut; f++) Scale(samples, channels, frames - 1 - f, Ramp(f, fadeOut));
    }

    static float Ramp(int f, int length) => 0.5f - 0.5f * MathF.Cos(MathF.PI * f / length);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Scale(float[] samples, int channels, int frame, float k)
    {
        for (int c = 0; c < channels; c++) samples[frame * channels + c] *= k;
    }

    // A gentle one-pole high-pass at 20 Hz: removes any offset without touching what is heard.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void DcBlock(float[] samples, int channels)
    {
        for (int c = 0; c < channels; c++)
        {
            var filter = new OnePole(20);
            for (int i = c; i < samples.Length; i += channels) samples[i] = filter.High(samples[i]);
        }
    }
}
