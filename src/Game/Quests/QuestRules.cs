namespace Quorvale.Game.Questing;

/// <summary>
/// What sets one quest apart beyond its targets: where it starts, what it shows, how its targets are
/// reached, how it ends and what it gives. The quest manager and the components that report targets
/// read the rules of the running quest, so a new quest is a new row of the catalogue and nothing more.
/// A new set of rules is a plain story quest: intro, arrow, marker and panel, and it can be won.
/// </summary>
public sealed record QuestRules
{
    /// <summary>The rules of a quest the catalogue does not have: nothing is set up for it and it is never won.</summary>
    public static readonly QuestRules None = new() { Intro = false, Completes = false };

    /// <summary>How the world reports the quest's targets.</summary>
    public ReachedBy Way { get; init; }

    /// <summary>The vehicle relay that may finish the quest at once.</summary>
    public Relay Relay { get; init; }

    /// <summary>For <see cref="Relay.Vehicle"/>: the name of the vehicle whose arrival finishes the quest.</summary>
    public string RelayVehicle { get; init; } = "";

    /// <summary>
    /// The chaser whose catch loses the quest: when the car of this name runs into the car the hero
    /// drives, the hero is caught. Empty for none.
    /// </summary>
    public string CaughtBy { get; init; } = "";

    /// <summary>The quest can be won at all.</summary>
    public bool Completes { get; init; } = true;

    /// <summary>This is the quest free mode plays.</summary>
    public bool FreeMode { get; init; }

    /// <summary>Once the career has passed this quest, the mode screen opens free mode.</summary>
    public bool OpensFreeMode { get; init; }

    /// <summary>The hero's start spot, an index into the quest manager's <c>zonePositions</c>; −1 leaves the hero where it is.</summary>
    public int StartZone { get; init; } = -1;

    /// <summary>At its start spot the hero takes only the position and keeps its facing.</summary>
    public bool KeepFacing { get; init; }

    /// <summary>Where the destination marker goes, an index into the quest manager's <c>points</c>; −1 leaves it where it is.</summary>
    public int Point { get; init; } = -1;

    /// <summary>The destination marker shows when the quest is set up (the intro shows it again after its flight).</summary>
    public bool Marker { get; init; } = true;

    /// <summary>The enemy group brought out: 0 to 9 the zones' groups, 10 free mode's; −1 none.</summary>
    public int Enemies { get; init; } = -1;

    /// <summary>The hero's direction arrow shows.</summary>
    public bool Arrow { get; init; } = true;

    /// <summary>The targets panel shows.</summary>
    public bool Panel { get; init; } = true;

    /// <summary>The quest opens with its intro flight and the info box; without them the heads-up notifier tells the task.</summary>
    public bool Intro { get; init; } = true;

    /// <summary>The underwater button draws the eye when the quest starts.</summary>
    public bool DiveButton { get; init; }

    /// <summary>The quest countdown runs from the moment the quest is under way.</summary>
    public bool Countdown { get; init; }

    /// <summary>Seconds between two points off the slow time budget.</summary>
    public float BudgetSeconds { get; init; } = 1f;

    /// <summary>Seconds the celebration camera circles the hero after a win on foot.</summary>
    public float CelebrationSeconds { get; init; } = 5f;

    /// <summary>The win ends with the rate box instead of the success box.</summary>
    public bool RateBox { get; init; }

    /// <summary>What the win unlocks; null for nothing.</summary>
    public QuestReward? Reward { get; init; }

    /// <summary>Coins the win adds to the player's total.</summary>
    public int Coins { get; init; }
}
