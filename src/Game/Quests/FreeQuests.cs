using Quorvale.Platform;

namespace Quorvale.Game.Questing;

/// <summary>The free mode's side note.</summary>
public sealed class FreeQuests : Component
{
    /// <summary>The side note, with a text.</summary>
    public SceneObject? sideNotifier;
    public int[] FreeQuestVar = new int[4];
    public SceneObject? mate, Child1, Player;

    // The side notes of the free-mode tasks, by task number; a task without one leaves the note as it is.
    static readonly string?[] SideNotes = { null, null, null, null, "Go Sleep to get Baby Wolf" };

    /// <summary>Shows the side note of free-mode task <paramref name="quest"/>.</summary>
    public void StartFreeQuest(int quest)
    {
        var note = NoteOf(quest);
        if (note == null) return;
        var label = sideNotifier?.GetInTree<Label>(true);
        if (label != null) label.Text = note;
    }

    static string? NoteOf(int task) => task >= 0 && task < SideNotes.Length ? SideNotes[task] : null;
}
