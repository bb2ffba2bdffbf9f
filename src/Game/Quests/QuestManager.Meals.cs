using Quorvale.Game.Hero;
using Quorvale.Game.Interface;

namespace Quorvale.Game.Questing;

// The eat prompt at a food spot and its bar, bite by bite.
public sealed partial class QuestManager
{
    /// <summary>The hero is at a food spot: the eat prompt shows.</summary>
    public void showEat()
    {
        heroController ??= Runtime.Objects.FindComponent<PlayerInputControllerC>();
        if (heroController != null) heroController.eats = true;
        Eat?.Activate(true);
    }

    /// <summary>The hero left the food spot.</summary>
    public void hideEat() => Eat?.Activate(false);

    /// <summary>One bite: true while the meal lasts; the last bite hides the prompt and fills the bar again.</summary>
    public bool Eatbar()
    {
        allowEat = MealBite.Take(ref eatProgress, EatBAR);
        if (!allowEat) hideEat();
        return allowEat;
    }
}
