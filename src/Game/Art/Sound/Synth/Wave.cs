using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>
/// Oscillators on a 32-bit phase: a whole turn is 2^32, so the phase wraps by itself and a tone
/// costs one table look-up per sample.
/// </summary>
internal static class Wave
{
    /// <summary>Sample frames per second of every synthesised clip.</summary>
    public const int Rate = 44100;

    const int TableBits = 12;
    const int FracBits = 32 - TableBits;
    const float FracScale = 1f / (1 << FracBits);
    // Phases are read through their top 24 bits: a signed conversion to float is the cheap one.
    const float Turn24 = 1f / 16777216f;
    const double StepScale = 4294967296.0 / Rate;
    static readonly float[] sine = Table(1, _ => 1);
    // A saw's harmonics rolled off above the fourth, like a gentle low-pass that follows the note.
    static readonly float[] mellow = Table(32, n => 1.0 / n / (1 + n * n / 16.0));
    // Strong odd harmonics over weaker even ones: a square and a saw blended, hollow but bright.
    static readonly float[] reed = Table(18, n => (n % 2 == 1 ? 1.0 : 0.4) / n);

    static float[] Table(int harmonics, Func<int, double> level)
    {
        var table = new float[(1 << TableBits) + 1];
        double peak = 0;
        for (int i = 0; i < table.Length; i++)
        {
            double v = 0, x = 2 * Math.PI * i / (1 << TableBits);
            for (int n = 1; n <= harmonics; n++) v += Math.Sin(n * x) * level(n);
            table[i] = (float)v;
            peak = Math.Max(peak, Math.Abs(v));
        }
        for (int i = 0; i < table.Length; i++) table[i] = (float)(table[i] / peak);
        return table;
    }

    /// <summary>
    /// Builds the tables now. Hot loops are compiled once, fully optimised, on first use; when the
    /// tables already exist by then the compiler reads them as constants instead of checking on
    /// every sample whether they have been built.
    /// </summary>
    public static void Prepare() => _ = sine.Length + mellow.Length + reed.Length;

    /// <summary>Phase advance per sample of a tone of <paramref name="hz"/>.</summary>
    public static uint Step(double hz) => (uint)(long)(hz * StepScale + 0.5);

    /// <summary>A phase offset of <paramref name="turns"/> whole turns (fractions welcome, negative too).</summary>
    public static uint Turns(float turns) => (uint)(long)(turns * 4294967296.0);

    /// <summary>Frequency of a MIDI note number (69 is A 440 Hz).</summary>
    public static double MidiHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    /// <summary>Sine at <paramref name="phase"/>, from the table with linear interpolation.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sin(uint phase) => Look(sine, phase);

    /// <summary>A soft, band-limited saw (harmonics fading above the fourth) for pads; good below about 600 Hz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Mellow(uint phase) => Look(mellow, phase);

    /// <summary>A bright, hollow lead tone (18 harmonics, the odd ones strong); good up to about 1.2 kHz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Reed(uint phase) => Look(reed, phase);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Look(float[] table, uint phase)
    {
        int i = (int)(phase >> FracBits);
        float f = (int)(phase & ((1u << FracBits) - 1)) * FracScale;
        float a = table[i];
        return a + (table[i + 1] - a) * f;
    }

    /// <summary>Band-limited sawtooth rising from -1 to 1 over a turn; <paramref name="step"/> is the phase advance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(uint phase, uint step)
    {
        float t = (int)(phase >> 8) * Turn24, dt = (int)(step >> 8) * Turn24;
        return 2f * t - 1f - Blep(t, dt);
    }

    /// <summary>Band-limited square: 1 for the first half turn, -1 for the second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Square(uint phase, uint step)
    {
        float dt = (int)(step >> 8) * Turn24;
        float v = phase < 0x80000000u ? 1f : -1f;
        return v + Blep((int)(phase >> 8) * Turn24, dt) - Blep((int)((phase + 0x80000000u) >> 8) * Turn24, dt);
    }

    /// <summary>Triangle from -1 to 1 and back over a turn (its overtones fall fast enough to skip band-limiting).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(uint phase)
    {
        float t = (int)(phase >> 8) * Turn24;
        return t < 0.5f ? 4f * t - 1f : 3f - 4f * t;
    }

    /// <summary>A soft clip close to tanh for |x| up to 3 and flat at ±1 beyond, at a fraction of its cost.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saturate(float x)
    {
        if (x <= -3f) return -1f;
        if (x >= 3f) return 1f;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    // Smooths the jump of a discontinuity over the sample either side of it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Blep(float t, float dt)
    {
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }
}
