using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>A struck bell or glockenspiel: frequency modulation whose brightness dies away faster than the tone.</summary>
internal sealed class BellVoice : Instrument
{
    /// <summary>Modulator frequency as a multiple of the note: whole numbers ring sweetly, odd fractions clang.</summary>
    public float Ratio = 3.5f;

    /// <summary>Depth of the modulation at the strike, in radians (under 6).</summary>
    public float Strike = 2.2f;

    /// <summary>Seconds for the tone to fall by 60 dB.</summary>
    public float Ring = 1.2f;

    public override int TailFrames => Pcm.Frames(0.4);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, double hz, int held, float gain, uint variation)
    {
        uint carrier = 0, modulator = 0, carrierStep = Wave.Step(hz), modulatorStep = Wave.Step(hz * Ratio);
        // The modulation is a phase offset counted in half turns of 2^31, doubled into the phase.
        float depth = Strike / (2f * MathF.PI) * 2147483648f, fade = Adsr.Factor(Ring * 0.3);
        for (int i = 0; i < output.Length; i++)
        {
            uint offset = (uint)((int)(depth * Wave.Sin(modulator)) << 1);
            depth *= fade;
            output[i] = Wave.Sin(carrier + offset);
            carrier += carrierStep;
            modulator += modulatorStep;
        }
        new Adsr(0.002, Ring, 0f, 0.4, held).Apply(output, gain);
    }
}
