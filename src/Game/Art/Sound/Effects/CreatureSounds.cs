using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>Voices of the creatures: a yelp of pain, a roar, and chomping.</summary>
internal static class CreatureSounds
{
    /// <summary>A yelp: a buzzing voice that jumps up and drops, shaped by two moving formants, with breath.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Hurt()
    {
        var s = new float[Pcm.Frames(0.3)];
        var noise = new Xorshift(0x4E27);
        var first = new Biquad();
        var second = new Biquad();
        uint phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            if ((i & 31) == 0)
            {
                // The mouth closes from "ah" towards "oh" as the yelp falls.
                float close = MathF.Min(1f, t / 0.22f);
                first.BandPass(950 - 400 * close, 4);
                second.BandPass(1600 - 650 * close, 6);
            }
            float hz = 320f + 380f * MathF.Exp(-t / 0.08f) * MathF.Min(1f, 0.7f + t / 0.02f);
            uint step = Wave.Step(hz);
            float source = Wave.Saw(phase, step) + 0.3f * noise.Next();
            phase += step;
            float level = MathF.Min(1f, t / 0.008f) * (t < 0.09f ? 1f : MathF.Exp(-(t - 0.09f) / 0.06f));
            s[i] = Wave.Saturate(2.2f * (first.Process(source) + 0.7f * second.Process(source)) * level);
        }
        return Pcm.OneShot("hurt", s, fadeIn: 0.003, fadeOut: 0.03);
    }

    /// <summary>A roar: a low, rough voice with a growl an octave under it, its pitch swelling and sinking, through an open throat.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Roar()
    {
        var s = new float[Pcm.Frames(1.1)];
        var noise = new Xorshift(0x7042);
        var jitter = new OnePole(12);
        var throat = new Biquad();
        var chest = new Biquad();
        var breath = new OnePole(900);
        uint phase = 0, sub = 0, rough = 0, roughStep = Wave.Step(31);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            if ((i & 31) == 0)
            {
                throat.BandPass(480 + 260 * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.9f)), 2.5);
                chest.LowPass(1800, 0.8);
            }
            float hz = 78f + 34f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.8f)) + 120f * jitter.Low(noise.Next());
            uint step = Wave.Step(hz);
            float growl = 0.5f + 0.5f * Wave.Sin(rough);
            float voice = Wave.Saw(phase, step) + 0.45f * Wave.Square(sub, step / 2) + 0.8f * breath.Low(noise.Next()) * growl;
            phase += step;
            sub += step / 2;
            rough += roughStep;
            float level = MathF.Min(1f, t / 0.12f) * (t < 0.6f ? 1f : MathF.Exp(-(t - 0.6f) / 0.15f)) * (0.75f + 0.25f * growl);
            s[i] = Wave.Saturate(2.5f * chest.Process(throat.Process(voice) * 1.5f + 0.4f * voice) * level);
        }
        return Pcm.OneShot("roar", s, fadeIn: 0.01, fadeOut: 0.08);
    }

    /// <summary>Three crunchy bites: crackling noise through a bright band, each with a dull thud of the jaw.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Eat()
    {
        var s = new float[Pcm.Frames(0.6)];
        var noise = new Xorshift(0xEA7);
        Bite(s, 0.005, 2600, 1f, ref noise);
        Bite(s, 0.2, 2200, 0.85f, ref noise);
        Bite(s, 0.4, 3000, 0.7f, ref noise);
        return Pcm.OneShot("eat", s, fadeIn: 0.001, fadeOut: 0.03);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Bite(float[] s, double at, double hz, float gain, ref Xorshift noise)
    {
        var band = new Biquad();
        band.BandPass(hz, 2.5);
        var crumbs = new Biquad();
        crumbs.BandPass(hz * 1.6, 4);
        int start = Pcm.Frames(at), length = Pcm.Frames(0.14);
        uint jaw = 0, jawStep = Wave.Step(120);
        for (int i = 0; i < length && start + i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            // Sparse clicks ringing in a narrow band are the crunch; the plain noise is the chew.
            float crackle = noise.Unit() < 0.06f ? noise.Next() * 6f : 0f;
            float level = MathF.Min(1f, t / 0.003f) * MathF.Exp(-t / 0.045f);
            float v = band.Process(noise.Next() * 0.8f + crackle) + 0.6f * crumbs.Process(crackle);
            s[start + i] += (v * level + 0.5f * Wave.Sin(jaw) * MathF.Exp(-t / 0.03f) * MathF.Min(1f, t / 0.002f)) * gain;
            jaw += jawStep;
        }
    }
}
