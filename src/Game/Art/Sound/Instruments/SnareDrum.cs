using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>A snare: a short drum tone under a burst of bright, rattling noise.</summary>
internal sealed class SnareDrum() : Drum(takes: 3)
{
    /// <summary>Seconds for the rattle to fall by 60 dB.</summary>
    public float Rattle = 0.2f;

    /// <summary>Share of the drum tone against the rattle.</summary>
    public float Tone = 0.45f;

    public override int TailFrames => Pcm.Frames(Rattle + 0.02);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void Strike(Span<float> output, int take)
    {
        var noise = new Xorshift(0x5A4Eu + (uint)take * 0x9E3779B9u);
        var bright = new OnePole(1200);
        uint phase = 0, step = Wave.Step(185);
        float body = Tone, bodyFactor = Adsr.Factor(0.09), hiss = 1f - Tone, hissFactor = Adsr.Factor(Rattle);
        for (int i = 0; i < output.Length; i++)
        {
            float ramp = i < 30 ? i / 30f : 1f;
            output[i] = (Wave.Sin(phase) * body + bright.High(noise.Next()) * hiss) * ramp;
            phase += step;
            body *= bodyFactor;
            hiss *= hissFactor;
        }
    }
}
