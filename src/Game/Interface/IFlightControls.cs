using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The flying body's controls as the flight display sees them: whether they take input. The flying
/// body's control component is the one; its weapons sit on the same object or under it.
/// </summary>
public interface IFlightControls
{
    /// <summary>The object the controls are on.</summary>
    SceneObject Object { get; }

    /// <summary>True while the body takes the player's input.</summary>
    bool Active { get; set; }

    /// <summary>True once the component is gone from its object.</summary>
    bool IsRemoved { get; }
}
