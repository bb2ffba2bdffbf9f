using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>
/// A note's loudness over time: a straight rise from silence, an exponential fall to the sustain
/// level while the note is held, and an exponential release once it is let go.
/// </summary>
internal readonly struct Adsr
{
    readonly int attack, held;
    readonly float sustain, decayFactor, releaseFactor;

    /// <summary>Times in seconds; decay and release are times to fall by 60 dB; <paramref name="held"/> is in frames.</summary>
    public Adsr(double attack, double decay, float sustain, double release, int held)
    {
        this.attack = Math.Max(1, (int)(attack * Wave.Rate));
        this.held = held;
        this.sustain = sustain;
        decayFactor = Factor(decay);
        releaseFactor = Factor(release);
    }

    /// <summary>The per-sample factor that falls by 60 dB in <paramref name="seconds"/>.</summary>
    public static float Factor(double seconds) => (float)Math.Exp(Math.Log(0.001) / Math.Max(1.0, seconds * Wave.Rate));

    /// <summary>Shapes <paramref name="sound"/> by the envelope from its first sample (which becomes silent) and scales it by <paramref name="gain"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Span<float> sound, float gain)
    {
        int n = 0, heldEnd = Math.Min(held, sound.Length), rise = Math.Min(attack, heldEnd);
        float level = 0f, step = gain / attack;
        for (; n < rise; n++) sound[n] *= level = n * step;
        // A note let go before the end of its rise skips the decay and releases from where it got to.
        if (n >= attack)
        {
            float floor = sustain * gain, over = gain - floor;
            for (; n < heldEnd; n++) sound[n] *= level = floor + (over *= decayFactor);
        }
        for (; n < sound.Length; n++) sound[n] *= level *= releaseFactor;
    }
}
