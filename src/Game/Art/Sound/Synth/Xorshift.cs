using System.Runtime.CompilerServices;

namespace Quorvale.Game.Art;

/// <summary>
/// Seeded noise: a 32-bit xorshift generator held by value, so each sound owns its own sequence
/// and a clip comes out the same on every run.
/// </summary>
internal struct Xorshift
{
    uint state;

    /// <summary>A generator started from <paramref name="seed"/> (0 is replaced, as xorshift cannot leave it).</summary>
    public Xorshift(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>The next raw 32 bits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NextBits()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        return state = x;
    }

    /// <summary>White noise: uniform in -1..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next() => (int)NextBits() * (1f / 2147483648f);

    /// <summary>Uniform in 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Unit() => (NextBits() >> 8) * (1f / 16777216f);

    /// <summary>Uniform between <paramref name="low"/> and <paramref name="high"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Range(float low, float high) => low + (high - low) * Unit();
}
