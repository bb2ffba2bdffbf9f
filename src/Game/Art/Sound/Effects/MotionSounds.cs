using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>Sounds of bodies moving: an impact, a jump and the flapping of wings.</summary>
internal static partial class MotionSounds
{
    /// <summary>A punchy thump: a fast-falling low tone with the smack of a short noise burst, driven a little hard.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Hit()
    {
        var s = new float[Pcm.Frames(0.2)];
        var noise = new Xorshift(0x417);
        var smack = new OnePole(2500);
        uint phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            float body = Wave.Sin(phase) * MathF.Exp(-t / 0.06f);
            phase += Wave.Step(48 + 130 * MathF.Exp(-t / 0.025f));
            s[i] = Wave.Saturate(1.8f * (body + 0.7f * smack.Low(noise.Next()) * MathF.Exp(-t / 0.01f)));
        }
        return Pcm.OneShot("hit", s, fadeIn: 0.0005, fadeOut: 0.03);
    }

    /// <summary>A springy jump: a rising, wobbling "boing" over a whoosh that sweeps up with it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Jump()
    {
        var s = new float[Pcm.Frames(0.35)];
        var noise = new Xorshift(0x7A3);
        var air = new Biquad();
        uint phase = 0, wobble = 0, wobbleStep = Wave.Step(17);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            if ((i & 31) == 0) air.BandPass(600 + 2200 * MathF.Min(1f, t / 0.2f), 1.2);
            float hz = (190f + 480f * (1f - MathF.Exp(-t / 0.07f))) * (1f + 0.05f * MathF.Exp(-t / 0.12f) * Wave.Sin(wobble));
            wobble += wobbleStep;
            uint step = Wave.Step(hz);
            float boing = (0.7f * Wave.Sin(phase) + 0.3f * Wave.Triangle(phase)) * MathF.Min(1f, t / 0.005f) * MathF.Exp(-t / 0.13f);
            phase += step;
            // The whoosh swells with the take-off and is gone by the top of the jump.
            float whoosh = air.Process(noise.Next()) * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.22f));
            s[i] = boing + 0.3f * whoosh;
        }
        return Pcm.OneShot("jump", s, fadeIn: 0.002, fadeOut: 0.04);
    }

    /// <summary>Wing flaps, looping: each a swell of dark air with a soft low beat on the downstroke, and a lighter upstroke.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Fly()
    {
        const double period = 0.6;
        int loop = Pcm.Frames(period * 2);
        var s = new float[loop + Pcm.Frames(0.7)];
        var noise = new Xorshift(0xF1A);
        for (int k = 0; k < 2; k++)
        {
            Flap(s, k * period, 1f, 420, ref noise);
            Flap(s, k * period + 0.32, 0.35f, 900, ref noise);
        }
        return Pcm.Loop("fly", Pcm.Wrap(s, loop));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Flap(float[] s, double at, float gain, double hz, ref Xorshift noise)
    {
        var air = new Biquad();
        air.BandPass(hz, 0.8);
        int start = Pcm.Frames(at), length = Pcm.Frames(0.6);
        uint beat = 0, beatStep = Wave.Step(70);
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / Wave.Rate;
            float swell = t < 0.1f ? MathF.Sin(MathF.PI * 0.5f * t / 0.1f) : MathF.Exp(-(t - 0.1f) / 0.07f);
            float thump = t < 0.08f ? 0f : Wave.Sin(beat) * MathF.Exp(-(t - 0.08f) / 0.04f) * MathF.Min(1f, (t - 0.08f) / 0.005f);
            if (t >= 0.08f) beat += beatStep;
            s[start + i] += (air.Process(noise.Next()) * swell + 0.5f * thump) * gain;
        }
    }
}
