using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>The opening story's sounds: the tap of a caption typing itself out.</summary>
internal static class StorySounds
{
    /// <summary>A soft key tap: a short knock of filtered noise over a low wooden body, gone in 50 ms.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Typing()
    {
        var s = new float[Pcm.Frames(0.05)];
        var noise = new Xorshift(0x7A9E);
        var tap = new Biquad();
        tap.BandPass(2600, 1.6);
        uint body = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            s[i] = 0.9f * tap.Process(noise.Next()) * MathF.Exp(-t / 0.004f)
                 + 0.45f * Wave.Sin(body) * MathF.Exp(-t / 0.009f);
            body += Wave.Step(420f - 120f * t / 0.05f);
        }
        return Pcm.OneShot("typing", s, fadeIn: 0.0003, fadeOut: 0.01);
    }
}
