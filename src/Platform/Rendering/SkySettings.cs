using System.Numerics;

namespace Quorvale.Platform;

/// <summary>The sky gradient cameras paint behind the world: from the colour overhead down to the horizon's.</summary>
public sealed class SkySettings
{
    /// <summary>The colour straight up.</summary>
    public Vector4 Top = new(0.33f, 0.58f, 0.92f, 1f);

    /// <summary>The colour at and below the horizon.</summary>
    public Vector4 Horizon = new(0.78f, 0.88f, 0.97f, 1f);
}
