using Quorvale.Game.Interface;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>
/// The first-time tutorial pages of the main scene, shown one after another before the first quest;
/// the quest starts when the last page is closed.
/// </summary>
public sealed class Tutorials : Component, IFirstTimePages
{
    /// <summary>The panel whose children are the pages, in order.</summary>
    public SceneObject? tutorialPanel;

    /// <summary>The next page to show.</summary>
    public int progress;

    /// <summary>A page is up: it covers the display under it.</summary>
    public bool PageShowing => tutorialPanel != null && tutorialPanel.IsLive;

    /// <summary>Shows the next page, or starts the stored quest after the last one.</summary>
    public void tutorialOk()
    {
        Runtime.Store.WriteInt(StoreKeys.Tutorial, 0);
        if (tutorialPanel is not { } pages || progress > pages.ChildCount - 1)
        {
            Get<QuestManager>()?.setQuestID(Runtime.Store.ReadInt(StoreKeys.Quest));
            tutorialPanel?.Activate(false);
            return;
        }
        pages.Activate(true);
        pages.Child(progress).Activate(true);
        if (progress > 0) pages.Child(progress - 1).Activate(false);
        progress++;
    }
}
