using Quorvale.Game.Hero;
using Quorvale.Game.Interface;
using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// What the quest manager shows the folders under it, which know it only by these faces: the hero
// tells it what happened, the display and the offers read what they show.
public sealed partial class QuestManager : IHeroQuests, IVehicleQuest
{
    bool IVehicleQuest.success => success;
    List<SceneObject> IHeroQuests.players => players;
    Image? IHeroQuests.EatBAR => EatBAR;
    float IHeroQuests.eatProgress => eatProgress;
    int IHeroQuests.counter { get => counter; set => counter = value; }
    bool IHeroQuests.success => success;
    SceneObject? IQuestScreen.canvas => canvas;
    SceneObject? IQuestScreen.questInfoPanel => questInfoPanel;
    bool IQuestScreen.death => death;
    double IQuestScreen.time => time;
    bool IQuestScreen.startok { get => startok; set => startok = value; }

    bool IHeroQuests.PieceTaken()
    {
        if (!CollectsPieces) return false;
        consumed(PlayerInputControllerC.MeatName);
        return true;
    }

    void IHeroQuests.MealEaten()
    {
        if (CountsMeals) consumed(PlayerInputControllerC.MeatName);
    }
}
