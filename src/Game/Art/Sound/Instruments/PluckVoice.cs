using System.Runtime.CompilerServices;
namespace Quorvale.Game.Art;

/// <summary>A plucked string (harp or guitar): a burst of noise circulating in a short, damped delay line.</summary>
internal sealed class PluckVoice : Instrument
{
    const int Longest = 2048;
    readonly uint seed;

    /// <summary>A string whose plucks follow from <paramref name="seed"/>.</summary>
    public PluckVoice(uint seed) { this.seed = seed; }

    /// <summary>How much of the string's energy survives each trip, just under 1.</summary>
    public float Sustain = 0.996f;

    /// <summary>Corner of the pluck's noise in Hz: higher is a harder pick.</summary>
    public float Pick = 3500f;

    public override int TailFrames => Pcm.Frames(0.15);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, double hz, int held, float gain, uint variation)
    {
        int length = Math.Clamp((int)Math.Round(Wave.Rate / hz), 2, Longest);
        Span<float> line = stackalloc float[length];
        var smooth = new OnePole(Pick);
        var noise = new Xorshift(seed ^ variation);
        for (int i = 0; i < length; i++) line[i] = smooth.Low(noise.Next());
        // Damping held notes less than let-go ones makes the release a quick choke.
        float hold = Sustain * 0.5f, letGo = 0.47f;
        int at = 0, attack = 24;
        for (int i = 0; i < output.Length; i++)
        {
            int next = at + 1 == length ? 0 : at + 1;
            float v = line[at];
            line[at] = (v + line[next]) * (i < held ? hold : letGo);
            at = next;
            float ramp = i < attack ? (float)i / attack : 1f;
            output[i] = v * ramp * gain;
        }
    }
}
