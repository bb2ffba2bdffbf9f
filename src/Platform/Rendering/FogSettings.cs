using System.Numerics;

namespace Quorvale.Platform;

/// <summary>Distance fog: objects fade into <see cref="Color"/> as exp(−(density · distance)²) falls.</summary>
public sealed class FogSettings
{
    /// <summary>Whether fog is drawn at all.</summary>
    public bool Enabled;

    /// <summary>The colour far objects fade into.</summary>
    public Vector4 Color = new(0.78f, 0.88f, 0.97f, 1f);

    /// <summary>How thick the fog is; 0.01 hides things at a few hundred units, 0.05 at a few dozen.</summary>
    public float Density = 0.008f;

    /// <summary>How much fog counts as hiding a thing: beyond it the renderer skips drawing (a 4% contrast is not noticed going).</summary>
    public const float HidingAmount = 0.96f;

    /// <summary>The distance past which fog all but hides everything (infinite when fog is off): nothing beyond is drawn.</summary>
    public float OpaqueDistance => Enabled && Density > 0f ? MathF.Sqrt(-MathF.Log(1f - HidingAmount)) / Density : float.PositiveInfinity;

    /// <summary>How much fog a point at <paramref name="distance"/> gets, 0..1 (0 when fog is off).</summary>
    public float Amount(float distance)
    {
        if (!Enabled) return 0f;
        var d = Density * distance;
        return 1f - MathF.Exp(-d * d);
    }
}
