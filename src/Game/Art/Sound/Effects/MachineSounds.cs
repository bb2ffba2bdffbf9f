using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>Machines: a car engine ticking over and a police siren, both looping.</summary>
internal static class MachineSounds
{
    const int Firings = 72;

    /// <summary>
    /// An engine at idle, looping over two seconds: 36 firings a second, each a dull knock, with the
    /// timing and strength wavering a little, over a low hum of the crankshaft.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Engine()
    {
        int loop = Pcm.Frames(2.0);
        var s = new float[loop + Pcm.Frames(0.1)];
        var noise = new Xorshift(0xE261);
        for (int k = 0; k < Firings; k++)
        {
            // The wobble takes whole cycles of the loop, so the last firing leads back into the first.
            double turn = (double)k / Firings;
            double at = 2.0 * (turn + 0.004 * Math.Sin(2 * Math.PI * 2 * turn));
            float strength = (float)(0.85 + 0.15 * Math.Sin(2 * Math.PI * 4 * turn)) * noise.Range(0.85f, 1.1f);
            Knock(s, at, strength, ref noise);
        }
        var wrapped = Pcm.Wrap(s, loop);
        uint hum = 0, humStep = Wave.Step(36);
        for (int i = 0; i < loop; i++, hum += humStep) wrapped[i] += 0.35f * Wave.Sin(hum) + 0.2f * Wave.Sin(hum * 2);
        var muffler = new Biquad();
        muffler.LowPass(700, 0.9);
        Pcm.Circular(wrapped, ref muffler);
        return Pcm.Loop("engine", wrapped);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Knock(float[] s, double at, float gain, ref Xorshift noise)
    {
        int start = Pcm.Frames(at), length = Pcm.Frames(0.045);
        uint phase = 0, step = Wave.Step(noise.Range(105, 120));
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / Wave.Rate;
            float level = MathF.Min(1f, t / 0.0015f) * MathF.Exp(-t / 0.007f);
            s[start + i] += (Wave.Sin(phase) + 0.4f * noise.Next()) * level * gain;
            phase += step;
        }
    }

    /// <summary>
    /// A wailing siren, looping over four seconds: two slow sweeps up and down of a buzzing horn tone.
    /// The pitch is scaled so the loop holds a whole number of cycles and joins in phase.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Siren()
    {
        int loop = Pcm.Frames(4.0);
        var hz = new float[loop];
        double cycles = 0;
        for (int i = 0; i < loop; i++)
        {
            float turn = 2f * i / loop % 1f;
            // Quick rise, longer fall, as a wailer winds up and coasts: a quarter sine up, a quarter down.
            float rise = Wave.Sin(Wave.Turns(turn < 0.45f ? 0.25f * turn / 0.45f : 0.25f + 0.25f * (turn - 0.45f) / 0.55f));
            hz[i] = 640f + 780f * rise * rise;
            cycles += hz[i];
        }
        cycles /= Wave.Rate;
        float fit = (float)(Math.Round(cycles) / cycles);
        var s = new float[loop];
        uint phase = 0;
        for (int i = 0; i < loop; i++)
        {
            uint step = Wave.Step(hz[i] * fit);
            s[i] = 0.6f * Wave.Square(phase, step) + 0.4f * Wave.Saw(phase, step) + 0.3f * Wave.Sin(phase * 2);
            phase += step;
        }
        var horn = new Biquad();
        horn.BandPass(1300, 0.6);
        Pcm.Circular(s, ref horn);
        return Pcm.Loop("Police Siren 2", s);
    }
}
