using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>A brass horn: a saw behind a resonant filter that can swell open and shut on every note ("wah"), with a late vibrato.</summary>
internal sealed class HornVoice : Instrument
{
    /// <summary>Filter opens then closes over each note, like a hand over a trumpet bell.</summary>
    public bool Wah;

    /// <summary>Depth of the vibrato as a fraction of the pitch.</summary>
    public float Vibrato = 0.006f;

    /// <summary>Fraction the pitch sags by over a long note (a sad slide down).</summary>
    public float Sag;

    public override int TailFrames => Pcm.Frames(0.1);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, double hz, int held, float gain, uint variation)
    {
        var filter = new Biquad();
        uint phase = 0, wobble = 0, wobbleStep = Wave.Step(Wah ? 6.5 : 5.0);
        int vibratoStart = Pcm.Frames(0.22);
        float heldSeconds = (float)held / Wave.Rate;
        for (int i = 0; i < output.Length; i++)
        {
            float t = (float)i / Wave.Rate;
            if ((i & 31) == 0)
            {
                // Wah: a hump over the note; plain horn: bright at the attack, mellower after.
                float open = Wah ? MathF.Sin(MathF.PI * MathF.Min(1f, t / MathF.Min(heldSeconds, 0.45f))) : 0.4f + 0.6f * MathF.Exp(-t / 0.15f);
                filter.LowPass(hz * 1.2 + 2400 * open, Wah ? 3.0 : 1.2);
            }
            float depth = i < vibratoStart ? 0f : Vibrato * MathF.Min(1f, (i - vibratoStart) / (0.3f * Wave.Rate));
            float sag = 1f - Sag * MathF.Min(1f, t / heldSeconds);
            uint step = Wave.Step(hz * sag * (1f + depth * Wave.Sin(wobble)));
            wobble += wobbleStep;
            output[i] = filter.Process(Wave.Saw(phase, step));
            phase += step;
        }
        new Adsr(0.025, 2.0, 0.7f, 0.1, held).Apply(output, gain);
    }
}
