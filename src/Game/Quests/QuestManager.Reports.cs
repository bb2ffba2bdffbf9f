using Quorvale.Platform;

namespace Quorvale.Game.Questing;

// The world's reports of targets reached: the tally counts them, the targets panel shows what is left.
public sealed partial class QuestManager
{
    readonly QuestTally tally = new();

    // The lists are public fields that a scene may replace: the tally counts whichever are set now.
    QuestTally Tally
    {
        get
        {
            tally.Use(target, Amount);
            return tally;
        }
    }

    /// <summary>A character died: counts toward every open target of its name.</summary>
    public void targetKilled(SceneObject deadtarget)
    {
        if (deadtarget != null) Count(deadtarget.Name);
    }

    /// <summary>A character of this name died (the same as passing its object).</summary>
    public void targetKilled(string name) => Count(name);

    /// <summary>A ridden fish or a parked car arrived.</summary>
    public void reached(string targetName) => Count(targetName);

    /// <summary>Food was eaten or a piece collected.</summary>
    public void consumed(string targetName) => Count(targetName);

    void Count(string name)
    {
        if (name == null || target == null || Amount == null) return;
        int left = Tally.Report(name, out bool isTarget);
        if (left >= 0) SetText(Row(name), left);
        if (!isTarget && startQuest) Runtime.Log.Write("Not a target of quest " + questId + ": " + name);
    }
}
