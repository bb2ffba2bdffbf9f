using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Art;

/// <summary>
/// A creature at rest, looping over four seconds: a quiet open chord that swells and settles, and
/// two slow breaths of soft air. Every tone holds a whole number of cycles in the loop.
/// </summary>
internal static class IdleAmbience
{
    const double Seconds = 4.0;

    // An open fifth-and-ninth chord on A, each tone rounded to a multiple of 1/4 Hz for whole cycles.
    static readonly double[] tones = [110.0, 164.75, 220.0, 246.75, 329.5];
    static readonly float[] levels = [0.5f, 0.35f, 0.3f, 0.18f, 0.12f];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundClip Make()
    {
        int loop = Pcm.Frames(Seconds);
        var s = new float[loop];
        for (int k = 0; k < tones.Length; k++)
        {
            // Each tone swells once per loop, out of step with its neighbours; the swell is slow
            // enough to update every 64 samples.
            uint phase = 0, step = Wave.Step(tones[k]), swell = Wave.Turns(k * 0.21f), swellStep = (uint)(4294967296.0 / loop);
            float level = 0f;
            for (int i = 0; i < loop; i++, phase += step, swell += swellStep)
            {
                if ((i & 63) == 0) level = levels[k] * (0.7f + 0.3f * Wave.Sin(swell));
                s[i] += Wave.Sin(phase) * level;
            }
        }
        var air = new float[loop];
        var noise = new Xorshift(0x1D1E);
        for (int i = 0; i < loop; i++) air[i] = noise.Next();
        var breath = new Biquad();
        breath.BandPass(520, 0.7);
        Pcm.Circular(air, ref breath);
        for (int i = 0; i < loop; i++)
        {
            // Two breaths: a shorter draw in, a longer sigh out.
            float turn = 2f * i / loop % 1f;
            float draw = Wave.Sin(Wave.Turns(turn < 0.4f ? 0.25f * turn / 0.4f : 0.25f + 0.25f * (turn - 0.4f) / 0.6f));
            s[i] += air[i] * 0.9f * draw * draw;
        }
        return Pcm.Loop("Idle", s);
    }
}
