namespace Quorvale.Game.Creatures;

/// <summary>What a creature's behaviour is doing.</summary>
public enum AIState
{
    Moving = 0,
    Pausing = 1,
    Idle = 2,
    Patrol = 3,
}
