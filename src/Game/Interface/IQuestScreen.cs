using Quorvale.Game.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Interface;

/// <summary>
/// The running quest as the heads-up display sees it: what it reads to show or hide its parts, and
/// the first quest it starts when the tutorial ends. The scene's quest manager is the one.
/// </summary>
public interface IQuestScreen : IQuestRun
{
    /// <summary>The object the quests live on; their first-time pages sit beside them.</summary>
    SceneObject Object { get; }

    /// <summary>True while the quests run (their object active, the manager enabled).</summary>
    bool IsLive { get; }

    /// <summary>The heads-up display's canvas; away during an intro.</summary>
    SceneObject? canvas { get; }

    /// <summary>The quest's info panel, which lets play run on under it.</summary>
    SceneObject? questInfoPanel { get; }

    /// <summary>The hero has fallen in this quest.</summary>
    bool death { get; }

    /// <summary>The time budget the power bar shows (full at 100).</summary>
    double time { get; }

    /// <summary>Cleared while the "new quest" dialog waits.</summary>
    bool startok { get; set; }

    /// <summary>The running quest's target names, a row each (the objects that count carry these names).</summary>
    string[] getTargets();

    /// <summary>How many of each target are still to be done, row by row with <see cref="getTargets"/>.</summary>
    int[] getTargetsAmount();

    /// <summary>Sets up and starts quest <paramref name="questId"/>.</summary>
    void getQuest(int questId);
}
