using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>The interface's sounds: button clicks, the sparkle of a pick and the jingle of coins.</summary>
internal static class UiSounds
{
    /// <summary>A crisp, high tick: a short sine blip over a snap of bright noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Click()
    {
        var s = new float[Pcm.Frames(0.05)];
        var noise = new Xorshift(0xC11C);
        var snap = new OnePole(3500);
        uint phase = 0, step = Wave.Step(2350);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            s[i] = 0.75f * Wave.Sin(phase) * MathF.Exp(-t / 0.006f) + 0.5f * snap.High(noise.Next()) * MathF.Exp(-t / 0.0015f);
            phase += step;
        }
        return Pcm.OneShot("click", s, fadeIn: 0.0004, fadeOut: 0.012);
    }

    /// <summary>A rounder, woody "tock": a falling tone with a wooden overtone and a soft knock.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip SfxClick()
    {
        var s = new float[Pcm.Frames(0.07)];
        var noise = new Xorshift(0x70C4);
        var knock = new Biquad();
        knock.BandPass(1300, 2.0);
        uint low = 0, high = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            float hz = 760f + 700f * MathF.Exp(-t / 0.01f);
            s[i] = Wave.Sin(low) * MathF.Exp(-t / 0.014f) + 0.35f * Wave.Sin(high) * MathF.Exp(-t / 0.006f)
                 + 0.6f * knock.Process(noise.Next()) * MathF.Exp(-t / 0.003f);
            low += Wave.Step(hz);
            high += Wave.Step(hz * 2.76f);
        }
        return Pcm.OneShot("sfx_click", s, fadeIn: 0.0006, fadeOut: 0.015);
    }

    /// <summary>A bright rising arpeggio of bells with a glitter of echoes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Bonus()
    {
        var score = new Score(bpm: 120, beats: 1.2, channels: 1, ringSeconds: 0.5);
        score.SetEcho(0.125, 0.35f, 0.45f);
        var bell = new BellVoice { Ratio = 4f, Strike = 1.6f, Ring = 0.5f, Echo = 1f };
        score.Line(bell, 0, "C6:.125 E6 G6 C7 E7:.5", gain: 0.8f);
        score.Line(new BellVoice { Ratio = 2f, Strike = 1f, Ring = 0.4f }, 0.5, "G7:.5", gain: 0.35f);
        return score.Once("bonus", 0.62, fadeOut: 0.12);
    }

    /// <summary>Coins dropping into a purse: three metallic pings, the last a little softer and detuned.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Coins()
    {
        var s = new float[Pcm.Frames(0.5)];
        var noise = new Xorshift(0xC014);
        Ping(s, 0.00, 1760, 1f, ref noise);
        Ping(s, 0.085, 2349, 0.9f, ref noise);
        Ping(s, 0.19, 2356, 0.55f, ref noise);
        return Pcm.OneShot("coins_sound", s, fadeIn: 0.0005, fadeOut: 0.06);
    }

    static readonly float[] coinPartials = [1f, 2.41f, 3.86f, 5.21f];
    static readonly float[] coinLevels = [1f, 0.5f, 0.32f, 0.2f];
    static readonly float[] coinRings = [0.32f, 0.16f, 0.09f, 0.05f];

    // Inharmonic partials give the metal; a tick of noise gives the strike.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Ping(float[] s, double at, float hz, float gain, ref Xorshift noise)
    {
        int start = Pcm.Frames(at);
        for (int p = 0; p < coinPartials.Length; p++)
        {
            uint phase = 0, step = Wave.Step(hz * coinPartials[p]);
            float level = coinLevels[p] * gain, factor = Adsr.Factor(coinRings[p]);
            for (int i = start; i < s.Length; i++, phase += step, level *= factor) s[i] += Wave.Sin(phase) * level * 0.5f;
        }
        var tick = new OnePole(6000);
        for (int i = 0; i < 200 && start + i < s.Length; i++) s[start + i] += tick.High(noise.Next()) * gain * 0.4f * (1f - i / 200f);
    }
}
