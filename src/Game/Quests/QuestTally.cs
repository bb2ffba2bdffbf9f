namespace Quorvale.Game.Questing;

/// <summary>
/// The count of a quest: its target names and what is left of each, lowered as the world reports
/// names, and when it is won. A plain object, so the rules of counting hold without a scene; the
/// quest manager shows the count and decides what a win or a loss brings.
/// </summary>
public sealed class QuestTally
{
    /// <summary>The target names, one per entry.</summary>
    public string[] Names { get; private set; } = System.Array.Empty<string>();

    /// <summary>What is left of each entry, parallel to <see cref="Names"/>; reports lower it in place.</summary>
    public int[] Left { get; private set; } = System.Array.Empty<int>();

    /// <summary>
    /// Starts counting <paramref name="quest"/> from its full amounts, in new lists: the old ones may be
    /// counted down already, and a quest started again must not inherit them.
    /// </summary>
    public void Load(AllQuests? quest)
    {
        var entries = quest?.targets ?? System.Array.Empty<Kill>();
        int n = entries.Length;
        var names = new string[n];
        var left = new int[n];
        for (int i = 0; i < n; i++)
        {
            // The entry's name is the author's label; its target is the name the world reports.
            names[i] = entries[i]?.target ?? "";
            left[i] = entries[i]?.amount ?? 0;
        }
        Use(names, left);
    }

    /// <summary>Counts these lists from now on, in place.</summary>
    public void Use(string[]? names, int[]? left)
    {
        Names = names ?? System.Array.Empty<string>();
        Left = left ?? System.Array.Empty<int>();
    }

    /// <summary>
    /// One report of <paramref name="name"/>, compared exactly: every entry of that name with something
    /// left loses one. Returns what is left in the last entry lowered, or −1 when none was;
    /// <paramref name="isTarget"/> tells whether the name is one of the quest's targets at all.
    /// </summary>
    public int Report(string name, out bool isTarget)
    {
        isTarget = false;
        int shown = -1;
        int n = System.Math.Min(Names.Length, Left.Length);
        for (int j = 0; j < n; j++)
        {
            if (Names[j] != name) continue;
            isTarget = true;
            if (Left[j] <= 0) continue;
            Left[j]--;
            shown = Left[j];
        }
        return shown;
    }

    /// <summary>How many entries have nothing left.</summary>
    public int Done
    {
        get
        {
            int done = 0;
            for (int i = 0; i < Left.Length; i++)
                if (Left[i] == 0) done++;
            return done;
        }
    }

    /// <summary>
    /// Whether the quest is won with <paramref name="finished"/> entries done this frame (<see cref="Done"/>
    /// and what the relays finished): exactly as many as there are entries, so a relay's one on top
    /// of a quest already done waits for the next frame's count.
    /// </summary>
    public bool IsWon(int finished) => finished == Left.Length;
}
