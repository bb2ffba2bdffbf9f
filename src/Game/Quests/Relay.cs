namespace Quorvale.Game.Questing;

/// <summary>Which of the vehicle relays beside the quest manager (<see cref="PlayerTriggerEvents"/>) may finish a quest at once.</summary>
public enum Relay
{
    /// <summary>No relay finishes the quest.</summary>
    None,
    /// <summary>A traffic car reaching a "SuccessDestination", or the destination run out of waypoints.</summary>
    Traffic,
    /// <summary>The quest's own vehicle (<see cref="QuestRules.RelayVehicle"/>) reaching its destination.</summary>
    Vehicle,
}
