namespace Quorvale.Platform;

/// <summary>An enemy's link to the character it chases.</summary>
public sealed class KitEnemy : Component
{
    /// <summary>The character to chase; none while it has seen nobody.</summary>
    public Transform? followTarget;
}
