namespace Quorvale.Platform;

/// <summary>Uniform random numbers from one seedable generator, so a seeded run repeats exactly.</summary>
public sealed class Dice
{
    Random random;

    public Dice(int? seed = null) { Reseed(seed); }

    /// <summary>The seed in use, or null for a time-based one.</summary>
    public int? Seed { get; private set; }

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(random))]
    public void Reseed(int? seed)
    {
        Seed = seed;
        random = seed.HasValue ? new Random(seed.Value) : new Random();
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)random.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>An int in [min, max) (min when the range is empty).</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A point inside the unit sphere.</summary>
    public System.Numerics.Vector3 InsideSphere()
    {
        while (true)
        {
            var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }

    /// <summary>A point inside the unit circle (x, y).</summary>
    public System.Numerics.Vector2 InsideCircle()
    {
        while (true)
        {
            var v = new System.Numerics.Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
