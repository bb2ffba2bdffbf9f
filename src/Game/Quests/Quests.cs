using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>
/// The quest catalogue: one definition per quest, numbered by position from 0. Loading a quest
/// copies its targets into two parallel lists, which the quest manager then counts down in place.
/// </summary>
public class Quests : Component
{
    /// <summary>The quest definitions; the index is the quest number.</summary>
    public AllQuests[] allQuests = { new(), new(), new(), new(), new() };

    /// <summary>Target names of the loaded quest, one per target entry; empty until a quest is loaded.</summary>
    public string[] targets = System.Array.Empty<string>();

    /// <summary>Amounts still needed for the loaded quest, parallel to <see cref="targets"/>; empty until a quest is loaded.</summary>
    public int[] Amount = System.Array.Empty<int>();

    /// <summary>The loaded quest's task text; empty until a quest is loaded.</summary>
    public string quest = "";

    /// <summary>Unused.</summary>
    public string action = "";

    readonly QuestTally loaded = new();

    /// <summary>Loads quest <paramref name="questId"/>; false (and nothing changes) when the catalogue has no such quest.</summary>
    public bool setQuest(int questId)
    {
        // A number past the end is how the game learns the campaign is over; a negative one is no quest either.
        if (allQuests is not { } all || questId < 0 || questId >= all.Length)
        {
            Runtime.Log.Write("No further quests are added !");
            return false;
        }
        var entry = all[questId];
        quest = entry?.statement ?? "";
        // Fresh lists every time: the running quest counts them down, a restart needs the full amounts again.
        loaded.Load(entry);
        targets = loaded.Names;
        Amount = loaded.Left;
        return true;
    }

    /// <summary>The definition of quest <paramref name="questId"/>; null when the catalogue has no such quest.</summary>
    public AllQuests? Entry(int questId) => allQuests != null && questId >= 0 && questId < allQuests.Length ? allQuests[questId] : null;

    /// <summary>The rules of quest <paramref name="questId"/>; <see cref="QuestRules.None"/> when the catalogue has no such quest.</summary>
    public QuestRules RulesOf(int questId) => Entry(questId)?.rules ?? QuestRules.None;

    /// <summary>The quest free mode plays: the first whose rules say so; −1 when none does.</summary>
    public int FreeModeQuest
    {
        get
        {
            for (int i = 0; i < (allQuests?.Length ?? 0); i++)
                if (RulesOf(i).FreeMode) return i;
            return -1;
        }
    }

    /// <summary>Target names of the loaded quest.</summary>
    public string[] getQuestTarget() => targets;

    /// <summary>Amounts of the loaded quest.</summary>
    public int[] getQuestTargetAmount() => Amount;

    /// <summary>Task text of the loaded quest.</summary>
    public string getStatement() => quest;
}
