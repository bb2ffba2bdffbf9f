/*
 * Builds a one-shot splash and a looping swim from filtered noise and small sine bubbles. Both
 * public methods own a buffer and a seeded generator, and the helpers add into that buffer, so
 * sounds overlap freely. Stroke draws from the caller's generator by reference, while Bubble takes
 * values already drawn, so reordering the calls changes the sound.
 */
using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>Water: a splash, and the strokes of a swimmer.</summary>
internal static class WaterSounds
{
    /// <summary>A splash: a burst of noise whose brightness drains away, a low plunk, and a tail of bubbles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Splash()
    {
        var s = new float[Pcm.Frames(0.8)];
        var noise = new Xorshift(0x5B1A);
        var spray = new Biquad();
        uint plunk = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            if ((i & 31) == 0) spray.LowPass(700 + 6500 * MathF.Exp(-t / 0.09f), 0.9);
            float burst = spray.Process(noise.Next()) * MathF.Min(1f, t / 0.004f) * MathF.Exp(-t / 0.13f);
            float drop = Wave.Sin(plunk) * MathF.Min(1f, t / 0.003f) * MathF.Exp(-t / 0.05f);
            plunk += Wave.Step(90 + 110 * MathF.Exp(-t / 0.04f));
            s[i] = burst + 0.5f * drop;
        }
        for (int b = 0; b < 12; b++)
        {
            float at = noise.Range(0.1f, 0.68f);
            // Later bubbles are quieter: gain is 0.315 at 0.1 s and about 0.11 at 0.68 s.
            Bubble(s, at, noise.Range(450, 1400), 0.35f * (1f - at), 0.02f);
        }
        return Pcm.OneShot("splash", s, fadeIn: 0.001, fadeOut: 0.08);
    }

    /// <summary>Soft swimming strokes, looping: two slow swells of water with a gurgle of bubbles after each.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Swim()
    {
        const double period = 0.8;
        int loop = Pcm.Frames(period * 2);
        // The second stroke runs from 0.8 to 1.7 s, past the 1.6 s loop, so the buffer needs the
        // extra room before Pcm.Wrap makes the loop.
        var s = new float[loop + Pcm.Frames(1)];
        var noise = new Xorshift(0x5314);
        for (int k = 0; k < 2; k++)
        {
            double at = k * period;
            Stroke(s, at, k == 0 ? 1f : 0.85f, ref noise);
            for (int b = 0; b < 4; b++) Bubble(s, (float)at + noise.Range(0.2f, 0.55f), noise.Range(300, 700), 0.18f, 0.03f);
        }
        return Pcm.Loop("swim", Pcm.Wrap(s, loop));
    }

    /// <summary>
    /// Adds 0.9 s of noise whose loudness and brightness follow one swell. There is no bounds
    /// check, so the buffer must reach at least 0.9 s beyond the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Stroke(float[] s, double at, float gain, ref Xorshift noise)
    {
        var water = new Biquad();
        int start = Pcm.Frames(at), length = Pcm.Frames(0.9);
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / Wave.Rate;
            // Both branches equal 1 at 0.15 s, so the swell turns without a jump.
            float swell = t < 0.15f ? MathF.Sin(MathF.PI * 0.5f * t / 0.15f) : MathF.Exp(-(t - 0.15f) / 0.1f);
            if ((i & 31) == 0) water.LowPass(300 + 1100 * swell, 1.5);
            s[start + i] += water.Process(noise.Next()) * swell * gain;
        }
    }

    // A bubble is a tiny tone that rises as it closes.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Bubble(float[] s, float at, float hz, float gain, float ring)
    {
        // After seven time constants the level is below a thousandth, so stopping there leaves no
        // audible step.
        int start = Pcm.Frames(at), length = Pcm.Frames(ring * 7);
        uint phase = 0;
        // A splash bubble starting at 0.68 s would last until 0.82 s, so the second test cuts it
        // at the buffer's 0.8 s end.
        for (int i = 0; i < length && start + i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            s[start + i] += Wave.Sin(phase) * gain * MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / ring);
            // The pitch climbs from hz towards 1.9 times hz, for example 700 to 1330 Hz.
            phase += Wave.Step(hz * (1f + 0.9f * (1f - MathF.Exp(-t / 0.015f))));
        }
    }
}
