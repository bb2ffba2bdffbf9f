using Quorvale.Game.Hero;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// What the form switch reads of the running quest when the hero takes a car.
public sealed partial class QuestManager : IDriveQuest
{
    bool IDriveQuest.lastQuest => lastQuest;

    bool IDriveQuest.carMission => carMission;

    bool IDriveQuest.AimCarArrow(SceneObject arrowObject)
    {
        if (TargetPoint == null) return false;
        var pointer = arrowObject.Get<arrow>();
        if (pointer != null) pointer.target = TargetPoint.Transform;
        return true;
    }

    // The drive ends with the quest: a lost quest must not leave the hero hidden in a car.
    void LeaveCar() => Get<Tranformation>()?.StopDriving();

    // While the hero drives, the walking controls stay away whatever shows the display again.
    bool Driving => Get<Tranformation>() is { driving: true };

    void KeepCarControls() => Get<Tranformation>()?.KeepWalkingAway();
}
