using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>A one-pole smoothing filter: a gentle 6 dB per octave low-pass, and the high-pass that is its remainder.</summary>
internal struct OnePole
{
    float a, b, z;

    /// <summary>A filter with its corner at <paramref name="hz"/>.</summary>
    public OnePole(double hz) { a = Coefficient(hz); b = 1f - a; z = 0f; }

    /// <summary>The smoothing factor for a corner at <paramref name="hz"/>.</summary>
    public static float Coefficient(double hz) => (float)(1.0 - Math.Exp(-2.0 * Math.PI * Math.Min(hz, Wave.Rate * 0.45) / Wave.Rate));

    /// <summary>Moves the corner to <paramref name="hz"/>, keeping the state.</summary>
    public void Tune(double hz) => Set(Coefficient(hz));

    /// <summary>Sets the smoothing factor from <see cref="Coefficient"/> directly (to retune several filters at the cost of one).</summary>
    public void Set(float coefficient) { a = coefficient; b = 1f - coefficient; }

    /// <summary>Low-passed <paramref name="x"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Low(float x) => z = z * b + a * x;

    /// <summary>High-passed <paramref name="x"/> (what the low-pass takes out).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float High(float x) => x - (z = z * b + a * x);
}
