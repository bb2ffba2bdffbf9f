using Quorvale.Platform;

namespace Quorvale.Game.Vehicles;

/// <summary>
/// The running quest as the cars and the followers see it: a car reports its own name on arriving, a
/// car at a dead end or a fallen follower ends the game. The scene's quest manager is the one.
/// </summary>
public interface IVehicleQuest
{
    /// <summary>The running quest is won.</summary>
    bool success { get; }

    /// <summary>A target of this name was reached (a car parked, a fish brought in).</summary>
    void reached(string targetName);

    /// <summary>The quest is lost: the game-over box follows.</summary>
    void GameOver();
}

/// <summary>
/// The vehicle relays beside the quest manager, which finish a quest at once when the quest's own car
/// arrives or is caught; the scene's trigger events are the ones.
/// </summary>
public interface IVehicleRelays
{
    /// <summary>A traffic car reached a <c>"SuccessDestination"</c>; <paramref name="key"/> says what arrived ("Car").</summary>
    void onCollision(string key, SceneObject other);

    /// <summary>A chaser caught <paramref name="vehicle"/>, or the vehicle reached its destination.</summary>
    void verifyVehicle(SceneObject vehicle);

    /// <summary>The car the hero drives entered a <c>"SuccessDestination"</c>.</summary>
    void carOnReachDestination(SceneObject vehicle);

    /// <summary>The chaser <paramref name="chaser"/> ran into <paramref name="vehicle"/>.</summary>
    void caught(SceneObject chaser, SceneObject vehicle);
}
