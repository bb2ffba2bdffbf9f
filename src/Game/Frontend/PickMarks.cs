using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// Marks the item picked in a customisation panel each time the panel opens: the mark of the item
/// <see cref="Picked"/> names shows, the others hide.
/// </summary>
public sealed class PickMarks : Component
{
    /// <summary>One mark per item of the panel, by item number.</summary>
    public SceneObject[]? Marks;

    /// <summary>The item number picked now.</summary>
    public Func<int>? Picked;

    protected override void OnEnable()
    {
        if (Marks == null || Picked == null) return;
        int picked = Picked();
        for (int i = 0; i < Marks.Length; i++) Marks[i]?.Activate(i == picked);
    }
}
