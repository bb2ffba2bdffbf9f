using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Audio;

/// <summary>Test clips: sine tones of whole cycles, so a clip played round and round is one unbroken tone.</summary>
static class Tones
{
    /// <summary><paramref name="cycles"/> cycles of <paramref name="hz"/> at <paramref name="rate"/>; the frame count must come out whole.</summary>
    public static SoundClip Sine(string name, float hz, int cycles, int rate, int channels = 1, float amplitude = 0.5f)
    {
        double frames = (double)cycles * rate / hz;
        if (Math.Abs(frames - Math.Round(frames)) > 1e-9) throw new ArgumentException($"{cycles} cycles of {hz} Hz at {rate} Hz are not whole frames");
        int n = (int)Math.Round(frames);
        var samples = new float[n * channels];
        for (int f = 0; f < n; f++)
        {
            float v = amplitude * MathF.Sin(2f * MathF.PI * hz * f / rate);
            for (int c = 0; c < channels; c++) samples[f * channels + c] = v;
        }
        return new SoundClip(name, samples, rate, channels);
    }
}
