using Quorvale.Game.Interface;
using Quorvale.Platform;

namespace Quorvale.Game.Hero;

/// <summary>
/// The running quest as the hero sees it: what the hero reads of it and what the hero tells it. The
/// hero says what happened (a piece touched, a meal eaten); what that means for the running quest is
/// the quest's to decide. The scene's quest manager is the one.
/// </summary>
public interface IHeroQuests : IQuestScreen
{
    /// <summary>The hero body of each character; [gameplay.count] is the one in play.</summary>
    List<SceneObject> players { get; }

    /// <summary>The eat bar; null when the scene has none.</summary>
    Image? EatBAR { get; }

    /// <summary>What is left of the meal under way, 1 when none is.</summary>
    float eatProgress { get; }

    /// <summary>Set to 1 when the running quest's own goal is reached.</summary>
    int counter { get; set; }

    /// <summary>The running quest is won.</summary>
    bool success { get; }

    /// <summary>Hides the destination marker and the hero's arrow.</summary>
    void disableArrow();

    /// <summary>The hero is at a food spot: the eat prompt shows.</summary>
    void showEat();

    /// <summary>The hero left the food spot.</summary>
    void hideEat();

    /// <summary>One bite: true while the meal lasts.</summary>
    bool Eatbar();

    /// <summary>Sleeping at home wins quest <paramref name="quest"/> (the quest stored to play next).</summary>
    bool SleepFinishes(int quest);

    /// <summary>The first young joins the family.</summary>
    void enableChild1();

    /// <summary>The second young joins the family.</summary>
    void enableChild2();

    /// <summary>Shows the heads-up display and the controls.</summary>
    void showGUI();

    /// <summary>Hides the heads-up display and the controls.</summary>
    void hideGUI();

    /// <summary>
    /// The hero touched a piece of a collection: true when the running quest counts it, and the piece
    /// then goes to the collection; false when it is only taken away.
    /// </summary>
    bool PieceTaken();

    /// <summary>The hero finished a meal; the running quest counts it or not.</summary>
    void MealEaten();
}
