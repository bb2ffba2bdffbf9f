namespace Quorvale.Platform;

/// <summary>How a character motor moves: speed, gravity and jump.</summary>
public sealed class MotorMovement
{
    /// <summary>Walking speed in units per second at full input.</summary>
    public float maxSpeed = 6f;

    /// <summary>Downward acceleration in units per second squared (0 under water).</summary>
    public float gravity = 20f;

    /// <summary>The fastest fall, in units per second.</summary>
    public float maxFallSpeed = 20f;

    /// <summary>How high a jump from the ground rises.</summary>
    public float jumpHeight = 1.2f;
}
