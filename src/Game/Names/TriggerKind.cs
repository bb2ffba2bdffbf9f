namespace Quorvale.Game.Names;

/// <summary>What a trigger volume is to whoever walks into it; <see cref="TriggerMark"/> carries it.</summary>
public enum TriggerKind
{
    /// <summary>A volume with no meaning for the hero (an area's zone, a quest's marker).</summary>
    None,
    /// <summary>The home's yard: the home pop-up is offered there.</summary>
    Home,
    /// <summary>Food the hero can eat at.</summary>
    Food,
    /// <summary>Deadly water: the hero in play dies in it.</summary>
    Water,
    /// <summary>The handover point of a quest: passed once, it hands over to what comes next.</summary>
    Handover,
    /// <summary>Turns the quest's arrow off.</summary>
    ArrowOff,
    /// <summary>The destination of a quest: passed once, it turns the arrow off.</summary>
    Destination,
    /// <summary>A piece of a collection, taken by walking into it.</summary>
    Piece,
    /// <summary>A healing potion, drunk by walking into it.</summary>
    Potion,
    /// <summary>A parking place a car reports on entering.</summary>
    Parking,
    /// <summary>A hazard that hurts whoever walks in.</summary>
    Damage,
    /// <summary>Where water ends and the hero comes up: passed once.</summary>
    Surface,
    // The flying, fish-riding and driving forms answer these when they come.
    /// <summary>Where the hero takes off.</summary>
    Fly,
    /// <summary>A ridden fish's ride zone.</summary>
    Fish,
    /// <summary>A vehicle the hero can get into.</summary>
    Vehicle,
    /// <summary>Where a quest's car is to be brought ("SuccessDestination"): a car arriving there tells the quest.</summary>
    CarDestination,
    /// <summary>A place no car may reach ("DeadPoint"): a car arriving there ends the game.</summary>
    DeadPoint,
    /// <summary>A fish park: a ridden fish arriving there is parked and its rider gets off; served once.</summary>
    FishPark,
    /// <summary>Where an actor of the opening story stops: its shot's motion ends there.</summary>
    StoryStop,
}
