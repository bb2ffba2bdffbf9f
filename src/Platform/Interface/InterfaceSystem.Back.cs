namespace Quorvale.Platform;

public sealed partial class InterfaceSystem
{
    readonly List<BackControl> backControls = new(8);

    /// <summary>The back control drawn on top now, or null (the screens' own back-key handling applies).</summary>
    public BackControl? TopBackControl
    {
        get
        {
            BackControl? top = null;
            int topIndex = -1;
            for (int i = 0; i < backControls.Count; i++)
            {
                var c = backControls[i];
                var widget = c.Object.Get<Widget>();
                if (!c.IsLive || widget == null || widget.DrawCanvas == null || !widget.IsLive) continue;
                if (widget.drawIndex > topIndex) { top = c; topIndex = widget.drawIndex; }
            }
            return top;
        }
    }

    internal void AddBackControl(BackControl c)
    {
        if (!backControls.Contains(c)) backControls.Add(c);
    }

    internal void RemoveBackControl(BackControl c) => backControls.Remove(c);

    /// <summary>Hands the back key to the back control on top, before any screen reads it.</summary>
    internal void ProcessBackKey()
    {
        var input = runtime.Input;
        if (!input.Held(Key.Escape)) return;
        // Pressed or still held from the screen before this one: it goes back no further.
        if (!AcceptsPresses)
        {
            input.Take(Key.Escape);
            return;
        }
        var owner = TopBackControl;
        if (owner == null) return;
        // A key still held from before the dialog showed only keeps it from the screen below.
        bool fresh = input.Pressed(Key.Escape);
        input.Take(Key.Escape);
        if (fresh && owner.Press != null) owner.Press.Click();
    }
}
