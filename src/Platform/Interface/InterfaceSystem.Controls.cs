namespace Quorvale.Platform;

public sealed partial class InterfaceSystem
{
    /// <summary>
    /// Adds to <paramref name="into"/> the screen rectangle of every active, visible, interactable
    /// control (retained, bottom first) and then every button of the last immediate-mode pass: what a
    /// player could click now. A rectangle may be partly covered by another.
    /// </summary>
    public void CollectControls(List<PixelRect> into)
    {
        Refresh();
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var w = drawOrder[i];
            if (IsControl(w.Object) && w.DrawRect.Width >= 1f && w.DrawRect.Height >= 1f) into.Add(w.DrawRect);
        }
        Immediate.CollectButtons(into);
    }
}
