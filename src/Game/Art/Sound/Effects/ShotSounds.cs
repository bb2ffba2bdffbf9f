using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>What the air fight sounds like: a balloon popping, the flying body's guns and a missile bursting.</summary>
internal static class ShotSounds
{
    /// <summary>A balloon popping: a sharp crack of bright noise with a short rubbery snap under it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Pop()
    {
        var s = new float[Pcm.Frames(0.25)];
        var noise = new Xorshift(0x9091);
        var crack = new Biquad();
        crack.HighPass(1800, 0.8);
        uint phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            float burst = crack.Process(noise.Next()) * MathF.Exp(-t / 0.012f);
            // The skin snapping back: a quick downward chirp.
            float snap = Wave.Sin(phase) * MathF.Exp(-t / 0.03f);
            phase += Wave.Step(260 + 900 * MathF.Exp(-t / 0.01f));
            s[i] = Wave.Saturate(2.2f * (burst + 0.5f * snap));
        }
        return Pcm.OneShot("pop", s, fadeIn: 0.0003, fadeOut: 0.03);
    }

    /// <summary>One round of the guns: a short, dry rap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Gun()
    {
        var s = new float[Pcm.Frames(0.09)];
        var noise = new Xorshift(0x6A11);
        var body = new Biquad();
        body.BandPass(1100, 1.1);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            s[i] = Wave.Saturate(2.5f * body.Process(noise.Next()) * MathF.Exp(-t / 0.018f));
        }
        return Pcm.OneShot("gun", s, fadeIn: 0.0003, fadeOut: 0.015);
    }

    /// <summary>A missile bursting: a deep falling thump and a long rumble of low noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Boom()
    {
        var s = new float[Pcm.Frames(1.2)];
        var noise = new Xorshift(0xB00B);
        var rumble = new OnePole(180);
        var deeper = new OnePole(180);
        uint phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            float thump = Wave.Sin(phase) * MathF.Exp(-t / 0.12f);
            phase += Wave.Step(38 + 110 * MathF.Exp(-t / 0.05f));
            float roll = 2f * deeper.Low(rumble.Low(noise.Next())) * MathF.Min(1f, t / 0.005f) * MathF.Exp(-t / 0.35f);
            s[i] = Wave.Saturate(1.8f * (thump + 1.6f * roll));
        }
        return Pcm.OneShot("boom", s, fadeIn: 0.0005, fadeOut: 0.1);
    }
}
