using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>A bass drum: a sine whose pitch drops fast, with a soft click on the beater.</summary>
internal sealed class KickDrum() : Drum(takes: 1)
{
    /// <summary>Where the pitch settles, in Hz.</summary>
    public float Low = 46f;

    /// <summary>How far above <see cref="Low"/> the strike starts, in Hz.</summary>
    public float Drop = 120f;

    public override int TailFrames => Pcm.Frames(0.38);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Strike(Span<float> output, int take)
    {
        var noise = new Xorshift(0x4B1C);
        var click = new OnePole(3000);
        uint phase = 0;
        float low = Wave.Step(Low), drop = Wave.Step(Drop);
        float sweep = 1f, sweepFactor = Adsr.Factor(0.2), body = 1f, bodyFactor = Adsr.Factor(0.38), snap = 0.5f, snapFactor = Adsr.Factor(0.012);
        for (int i = 0; i < output.Length; i++)
        {
            float ramp = i < 20 ? i / 20f : 1f;
            output[i] = Wave.Saturate(1.6f * ramp * (Wave.Sin(phase) * body + click.Low(noise.Next()) * snap));
            phase += (uint)(int)(low + drop * sweep);
            sweep *= sweepFactor;
            body *= bodyFactor;
            snap = snap > 1e-6f ? snap * snapFactor : 0f;
        }
    }
}
