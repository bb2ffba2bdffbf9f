using Quorvale.Platform;

namespace Quorvale.Game.Creatures;

/// <summary>What shooting this down is worth on the flight display's score.</summary>
public sealed class Bounty : Component, IScoreWorth
{
    /// <summary>Points for the kill.</summary>
    public int score = 100;

    /// <summary>The points, as the weapons read them.</summary>
    public int Worth => score;
}
