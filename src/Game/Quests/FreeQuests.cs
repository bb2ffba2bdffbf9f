using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>The free mode's side note.</summary>
public sealed class FreeQuests : Component
{
    /// <summary>The side note, with a text.</summary>
    public SceneObject sideNotifier;
    public int[] FreeQuestVar = new int[4];
    public SceneObject mate, Child1, Player;

    /// <summary>Shows the side note of free-mode task <paramref name="quest"/>.</summary>
    public void StartFreeQuest(int quest)
    {
        if (quest != 4) return;
        var label = sideNotifier?.GetInTree<Label>(true);
        if (label != null) label.Text = "Go Sleep to get Baby Wolf";
    }
}
