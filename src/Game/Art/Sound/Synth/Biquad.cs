using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>A two-pole resonant filter (low-pass, band-pass or high-pass), retunable while it runs.</summary>
internal struct Biquad
{
    float b0, b1, b2, a1, a2, x1, x2, y1, y2;

    /// <summary>Low-pass at <paramref name="hz"/> with resonance <paramref name="q"/> (0.7 is flat).</summary>
    public void LowPass(double hz, double q)
    {
        Shape(hz, q, out double cos, out double alpha);
        double n = (1 - cos) / 2;
        Set(n, 2 * n, n, cos, alpha);
    }

    /// <summary>Band-pass round <paramref name="hz"/> with a peak of 1; a higher <paramref name="q"/> is narrower.</summary>
    public void BandPass(double hz, double q)
    {
        Shape(hz, q, out double cos, out double alpha);
        Set(alpha, 0, -alpha, cos, alpha);
    }

    /// <summary>High-pass at <paramref name="hz"/>.</summary>
    public void HighPass(double hz, double q)
    {
        Shape(hz, q, out double cos, out double alpha);
        double n = (1 + cos) / 2;
        Set(n, -2 * n, n, cos, alpha);
    }

    /// <summary>The filtered <paramref name="x"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x; y2 = y1; y1 = y;
        return y;
    }

    static void Shape(double hz, double q, out double cos, out double alpha)
    {
        double w = 2 * Math.PI * Math.Clamp(hz, 10, Wave.Rate * 0.45) / Wave.Rate;
        cos = Math.Cos(w);
        alpha = Math.Sin(w) / (2 * Math.Max(q, 0.1));
    }

    void Set(double n0, double n1, double n2, double cos, double alpha)
    {
        double a0 = 1 + alpha;
        b0 = (float)(n0 / a0); b1 = (float)(n1 / a0); b2 = (float)(n2 / a0);
        a1 = (float)(-2 * cos / a0); a2 = (float)((1 - alpha) / a0);
    }
}
