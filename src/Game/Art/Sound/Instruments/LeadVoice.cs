using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>A bright lead: a hollow reed tone, a filter that opens on each note and a vibrato that sets in on long ones.</summary>
internal sealed class LeadVoice : Instrument
{
    /// <summary>How far the filter opens above the note at the start of a note, in Hz.</summary>
    public float Brightness = 3200f;

    /// <summary>Depth of the vibrato as a fraction of the pitch.</summary>
    public float Vibrato = 0.005f;

    public override int TailFrames => Pcm.Frames(0.12);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, double hz, int held, float gain, uint variation)
    {
        var low1 = new OnePole(hz);
        var low2 = new OnePole(hz);
        uint phase = 0, wobble = 0, step = Wave.Step(hz), wobbleStep = Wave.Step(5.5);
        int vibratoStart = Pcm.Frames(0.18);
        float depth = 0f, deepest = Vibrato, deepen = Vibrato / Pcm.Frames(0.25), sweep = 1f, bright = Brightness, low = (float)hz * 1.5f;
        for (int i = 0; i < output.Length; i++)
        {
            if ((i & 31) == 0)
            {
                float k = OnePole.Coefficient(low + bright * sweep);
                low1.Set(k);
                low2.Set(k);
                sweep *= 0.93f;
            }
            if (i >= vibratoStart && depth < deepest) depth += deepen;
            output[i] = low2.Low(low1.Low(Wave.Reed(phase)));
            phase += step + (uint)(int)(step * depth * Wave.Sin(wobble));
            wobble += wobbleStep;
        }
        new Adsr(0.006, 0.35, 0.55f, 0.12, held).Apply(output, gain);
    }
}
