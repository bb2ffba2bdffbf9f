namespace Quorvale.Game.Flow;

/// <summary>
/// How hard the creatures fight: chosen on the mode screen, kept with the progress. The stored number
/// of normal is 0, so a store without the choice (or with a value of another kind) plays normal.
/// </summary>
public enum Difficulty
{
    /// <summary>The campaign as it is tuned.</summary>
    Normal = 0,
    /// <summary>For a child or a first run: creatures hit for half and fall sooner.</summary>
    Easy = 1,
    /// <summary>For a player who has finished the campaign: creatures hit harder and last longer.</summary>
    Hard = 2,
}
