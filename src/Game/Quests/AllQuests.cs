namespace Quorvale.Game.Questing;

/// <summary>One quest of the campaign: its task text and its targets.</summary>
public class AllQuests
{
    /// <summary>A label for the scene author.</summary>
    public string name = "Quest";

    /// <summary>The task text shown when the quest starts and in the quest info panel.</summary>
    public string statement = "";

    /// <summary>The kind of quest, for the scene author only.</summary>
    public bool kill, reach, eat;

    /// <summary>The target entries.</summary>
    public Kill[] targets = { new(), new(), new(), new(), new() };

    /// <summary>What the game does differently for this quest: its start, what shows, how its targets are reached, its end and reward.</summary>
    public QuestRules rules = new();
}
