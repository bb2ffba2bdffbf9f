using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// The running quest as the form switch sees it when the hero takes a car: whether the car's arrow
/// may show and where it leads. The scene's quest manager is the one.
/// </summary>
public interface IDriveQuest
{
    /// <summary>The last quest runs: no arrow is shown on taking a car.</summary>
    bool lastQuest { get; }

    /// <summary>The running quest is a car mission: the car's arrow shows.</summary>
    bool carMission { get; }

    /// <summary>
    /// Aims the car's arrow <paramref name="arrowObject"/> at the quest's destination marker; false,
    /// and the arrow untouched, when the quest has none.
    /// </summary>
    bool AimCarArrow(SceneObject arrowObject);
}
