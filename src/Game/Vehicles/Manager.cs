using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// The pointer from a hero, a flying body or a quest car to the scene's game-manager object, so its
/// other components reach the quest manager and its companions there.
/// </summary>
public sealed class Manager : Component
{
    /// <summary>The main scene's game-manager object.</summary>
    public SceneObject? gameManager;
}
