using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>The vehicle events that finish quests 1 and 6 at once.</summary>
public sealed class PlayerTriggerEvents : Component
{
    public QuestManager questManager;
    /// <summary>A movable destination and the spots it is moved to.</summary>
    public SceneObject destination;
    public List<Transform> successPoints = new();

    protected override void OnBegin() => questManager ??= Get<QuestManager>() ?? Runtime.Objects.FindComponent<QuestManager>();

    /// <summary>A traffic car reached a "SuccessDestination".</summary>
    public void onCollision(string key, SceneObject other)
    {
        if (questManager != null && key == "Car" && questManager.questId == 1) questManager.counter = 1;
    }

    /// <summary>A vehicle reached its destination or was caught.</summary>
    public void verifyVehicle(SceneObject vehicle)
    {
        if (vehicle != null) verifyVehicle(vehicle.Name);
    }

    /// <summary>The vehicle of this name reached its destination or was caught.</summary>
    public void verifyVehicle(string vehicleName)
    {
        if (questManager == null || vehicleName == null) return;
        if (questManager.questId == 1 && vehicleName == "MafiaCar")
        {
            // The form switcher beside this relay takes the hero out of the car.
            Object.Send("getOutOfVehicle");
            questManager.counter = 1;
        }
        else if (questManager.questId == 6 && vehicleName == "RobbersCar") questManager.counter = 1;
    }

    /// <summary>The drivable car entered a "SuccessDestination".</summary>
    public void carOnReachDestination(SceneObject vehicle) => verifyVehicle(vehicle);

    /// <summary>The drivable car of this name entered a "SuccessDestination".</summary>
    public void carOnReachDestination(string vehicleName) => verifyVehicle(vehicleName);

    /// <summary>Quest 1: the destination moves on, or the quest is done when none are left.</summary>
    public void pointNext()
    {
        if (questManager == null || questManager.questId != 1) return;
        if (questManager.destinations > 0)
        {
            questManager.destinations--;
            if (destination != null && successPoints.Count > 0) destination.Transform.Position = successPoints[0].Position;
        }
        else questManager.counter = 1;
    }
}
