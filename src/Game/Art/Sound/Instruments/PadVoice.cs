using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>A soft string pad: two slightly detuned mellow saws, fading in and out slowly.</summary>
internal sealed class PadVoice : Instrument
{
    /// <summary>Seconds to swell to full level.</summary>
    public float Swell = 0.25f;

    /// <summary>Seconds to die away once let go.</summary>
    public float Release = 0.9f;

    public override int TailFrames => Pcm.Frames(Release);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, double hz, int held, float gain, uint variation)
    {
        // The two saws start apart so that they do not cancel while their beating is slow.
        uint a = 0, b = Wave.Turns(0.37f), stepA = Wave.Step(hz * 1.004), stepB = Wave.Step(hz * 0.996);
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = 0.5f * (Wave.Mellow(a) + Wave.Mellow(b));
            a += stepA;
            b += stepB;
        }
        new Adsr(Swell, 1.5, 0.8f, Release, held).Apply(output, gain);
    }
}
