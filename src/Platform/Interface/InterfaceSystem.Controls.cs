namespace Quorvale.Platform;

/// <summary>Something a player could click now: its screen rectangle and its name (the object's, or an immediate-mode button's text).</summary>
public readonly record struct ClickTarget(PixelRect Rect, string Name);

public sealed partial class InterfaceSystem
{
    /// <summary>
    /// Adds to <paramref name="into"/> every active, visible, interactable control (retained, bottom first)
    /// and then every button of the last immediate-mode pass: what a player could click now. A rectangle
    /// may be partly covered by another.
    /// </summary>
    public void CollectControls(List<ClickTarget> into)
    {
        Refresh();
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var w = drawOrder[i];
            if (IsControl(w.Object) && w.DrawRect.Width >= 1f && w.DrawRect.Height >= 1f) into.Add(new ClickTarget(w.DrawRect, w.Object.Name));
        }
        Immediate.CollectButtons(into);
    }
}
