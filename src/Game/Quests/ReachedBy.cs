namespace Quorvale.Game.Questing;

/// <summary>How the world tells a quest that one of its targets is reached.</summary>
public enum ReachedBy
{
    /// <summary>The target dies, struck down or shot down.</summary>
    Kill,
    /// <summary>A meal at a food spot ends.</summary>
    Eat,
    /// <summary>A ridden fish arrives at the fish park.</summary>
    Ride,
    /// <summary>A driven car arrives at its destination.</summary>
    Drive,
    /// <summary>A car enters a parking place.</summary>
    Park,
    /// <summary>The hero touches a piece of the collection, which brings out the next.</summary>
    Collect,
    /// <summary>The hero walks into the handover's volume, and the story goes on to the next quest.</summary>
    Handover,
    /// <summary>The hero sleeps at home.</summary>
    Sleep,
}
