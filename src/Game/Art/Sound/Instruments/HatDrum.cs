using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>A hi-hat, shaker or cymbal: high-passed noise with a short swell and a decay of any length.</summary>
internal sealed class HatDrum : Drum
{
    readonly uint seed;
    readonly float decay, swell, corner;

    /// <summary>A hat that falls by 60 dB in <paramref name="decay"/> seconds after swelling for <paramref name="swell"/>, above <paramref name="corner"/> Hz.</summary>
    public HatDrum(float decay, float swell = 0.001f, float corner = 7000f, uint seed = 0x4A7) : base(takes: 4)
    {
        this.decay = decay;
        this.swell = swell;
        this.corner = corner;
        this.seed = seed;
    }

    public override int TailFrames => Pcm.Frames(swell + decay);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Strike(Span<float> output, int take)
    {
        var noise = new Xorshift(seed + (uint)take * 0x9E3779B9u);
        var filter = new Biquad();
        filter.HighPass(corner, 0.9);
        int rise = Math.Max(1, Pcm.Frames(swell));
        float level = 1f, factor = Adsr.Factor(decay);
        for (int i = 0; i < output.Length; i++)
        {
            float envelope = i < rise ? (float)i / rise : level *= factor;
            output[i] = filter.Process(noise.Next()) * envelope;
        }
    }
}
