/*
 * Shapes seeded noise into two one-shot clips, each built sample by sample in its own buffer,
 * squashed by Wave.Saturate and handed to Pcm.OneShot.
 */
using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

internal static partial class MotionSounds
{
    /// <summary>A swipe through the air: a band of noise sweeping up and down fast.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Whoosh()
    {
        var s = new float[Pcm.Frames(0.25)];
        var noise = new Xorshift(0x5A1);
        var band = new Biquad();
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            float u = t / 0.25f;
            // The centre runs 500, 3000, 500 Hz over the clip. Retuning once in 32 samples spares
            // work, and sample 0 qualifies, so the band is tuned before its first use.
            if ((i & 31) == 0) band.BandPass(500 + 2500 * MathF.Sin(MathF.PI * u), 1.5);
            float level = MathF.Sin(MathF.PI * u);
            s[i] = Wave.Saturate(2.5f * band.Process(noise.Next()) * level * level);
        }
        return Pcm.OneShot("whoosh", s, fadeIn: 0.002, fadeOut: 0.02);
    }

    /// <summary>Catching fire: a soft roar of low noise with crackles popping in it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Burn()
    {
        var s = new float[Pcm.Frames(0.7)];
        var noise = new Xorshift(0xB07);
        var low = new OnePole(700);
        var crack = new Biquad();
        crack.BandPass(3200, 3);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            // Rises over 0.08 s, holds at 1 until 0.3 s, then decays to about 0.07 by the end.
            float level = MathF.Min(1f, t / 0.08f) * MathF.Exp(-MathF.Max(0f, t - 0.3f) / 0.15f);
            // Most samples feed the crackle filter zero, which lets it ring on after each pop.
            float pop = noise.Unit() < 0.004f ? noise.Next() * 8f : 0f;
            s[i] = Wave.Saturate(2f * (low.Low(noise.Next()) * 1.5f + crack.Process(pop)) * level);
        }
        return Pcm.OneShot("burn", s, fadeIn: 0.01, fadeOut: 0.05);
    }
}
