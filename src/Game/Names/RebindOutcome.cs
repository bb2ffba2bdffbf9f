namespace Quorvale.Game.Names;

/// <summary>What came of asking to give an action a new key or pad button.</summary>
public enum RebindOutcome
{
    /// <summary>The action has the new key; nothing else had it.</summary>
    Bound,
    /// <summary>The action had that key already.</summary>
    Unchanged,
    /// <summary>The key is one the game keeps for itself, or the action's keys are; nothing changed.</summary>
    Fixed,
    /// <summary>Another action that listens at the same time has the key; nothing changed (ask again with a swap).</summary>
    Conflict,
    /// <summary>The two actions traded keys.</summary>
    Swapped,
    /// <summary>A swap would have given the other action a key a third one uses; nothing changed.</summary>
    Refused,
}
