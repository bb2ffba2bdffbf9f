using Quorvale.Game.Vehicles;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>The vehicle events that finish a quest at once, for the quests whose rules name a relay.</summary>
public sealed class PlayerTriggerEvents : Component, IVehicleRelays
{
    public QuestManager? questManager;
    /// <summary>A movable destination and the spots it is moved to.</summary>
    public SceneObject? destination;
    public List<Transform> successPoints = new();

    protected override void OnBegin() => questManager ??= Get<QuestManager>() ?? Runtime.Objects.FindComponent<QuestManager>();

    /// <summary>A traffic car reached a "SuccessDestination".</summary>
    public void onCollision(string key, SceneObject other)
    {
        // No traffic car reports its arrival yet: the relay waits for the traffic that will.
        if (questManager != null && key == "Car" && questManager.Rules.Relay == Relay.Traffic) questManager.counter = 1;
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
        var rules = questManager.Rules;
        if (rules.Relay == Relay.Vehicle && vehicleName == rules.RelayVehicle) questManager.counter = 1;
    }

    /// <summary>The drivable car entered a "SuccessDestination".</summary>
    public void carOnReachDestination(SceneObject vehicle) => verifyVehicle(vehicle);

    /// <summary>
    /// A chaser ran into a vehicle: when it is the quest's chaser and it caught the quest's own car, the
    /// quest is lost. A chaser bumping into any other car catches nobody.
    /// </summary>
    public void caught(SceneObject chaser, SceneObject vehicle)
    {
        if (questManager == null || chaser == null || vehicle == null) return;
        var rules = questManager.Rules;
        if (rules.CaughtBy == "" || chaser.Name != rules.CaughtBy || vehicle.Name != rules.RelayVehicle) return;
        if (questManager.success || questManager.death || !questManager.startQuest) return;
        Runtime.Log.Write("Caught by the " + chaser.Name);
        questManager.GameOver();
    }

    /// <summary>The drivable car of this name entered a "SuccessDestination".</summary>
    public void carOnReachDestination(string vehicleName) => verifyVehicle(vehicleName);

    /// <summary>A traffic relay's quest: the destination moves on, or the quest is done when none are left.</summary>
    public void pointNext()
    {
        // Nothing calls it yet: the destination's waypoints come with the traffic.
        if (questManager == null || questManager.Rules.Relay != Relay.Traffic) return;
        if (questManager.destinations > 0)
        {
            questManager.destinations--;
            if (destination != null && successPoints.Count > 0) destination.Transform.Position = successPoints[0].Position;
        }
        else questManager.counter = 1;
    }
}
