using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>A round bass: a saw with a plucked filter sweep over a sine of the same pitch.</summary>
internal sealed class BassVoice : Instrument
{
    /// <summary>How far the filter opens at the pluck, in Hz.</summary>
    public float Pluck = 1600f;

    /// <summary>Share of the saw; the rest is the plain sine.</summary>
    public float Edge = 0.6f;

    public override int TailFrames => Pcm.Frames(0.06);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, double hz, int held, float gain, uint variation)
    {
        var low1 = new OnePole(hz);
        var low2 = new OnePole(hz);
        uint phase = 0, step = Wave.Step(hz);
        float sweep = 1f, edge = Edge, sine = 1f - Edge;
        for (int i = 0; i < output.Length; i++)
        {
            if ((i & 31) == 0)
            {
                float corner = 140f + (float)hz + Pluck * sweep;
                float k = OnePole.Coefficient(corner);
                low1.Set(k);
                low2.Set(k);
                sweep *= 0.9f;
            }
            output[i] = edge * low2.Low(low1.Low(Wave.Saw(phase, step))) + sine * Wave.Sin(phase);
            phase += step;
        }
        new Adsr(0.004, 0.6, 0.6f, 0.06, held).Apply(output, gain);
    }
}
