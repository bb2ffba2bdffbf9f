namespace Quorvale.Platform;

/// <summary>How a light shines.</summary>
public enum LightKind
{
    /// <summary>Parallel rays along the light's forward (+Z), like the sun.</summary>
    Directional,
    /// <summary>From the light's position in every direction, fading out at its range.</summary>
    Point,
    /// <summary>From the light's position along its forward, within a cone, fading out at its range.</summary>
    Spot,
}
