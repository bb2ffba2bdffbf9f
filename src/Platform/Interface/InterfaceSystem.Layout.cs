namespace Quorvale.Platform;

public sealed partial class InterfaceSystem
{
    void Visit(SceneObject o, in LayoutFrame parentFrame, float parentOpacity, Canvas canvas, bool root)
    {
        if (!o.isLive) return;
        // A canvas inside another is a tree of its own, drawn in its own turn.
        if (!root && o.Get<Canvas>() != null) return;
        var widget = o.Get<Widget>();
        if (TouchControlsHidden && (widget is { TouchControl: true } || o.Get<TouchButton>() != null || o.Get<MoveJoystick>() != null)) return;
        var frame = parentFrame;
        var opacity = parentOpacity;
        if (widget != null)
        {
            // A canvas's own widget is the whole screen.
            if (!root) frame = widget.FillsScreen ? Widget.FullScreen(runtime, canvas) : widget.Place(parentFrame);
            opacity *= widget.Opacity;
            if (widget.enabled)
            {
                widget.Record(frame, opacity, canvas);
                widget.drawIndex = drawOrder.Count;
                drawOrder.Add(widget);
            }
            // A backdrop's children lay out where the canvas lays out, clear of the banners.
            if (!root && widget.FillsScreen) frame = Widget.ScreenFrame(runtime, canvas);
        }
        var kids = o.Transform.children;
        for (int i = 0; i < kids.Count; i++) Visit(kids[i].Object, frame, opacity, canvas, root: false);
    }

    void SortCanvases()
    {
        // Insertion sort: stable, so equal sort orders keep the order the canvases went live in, and
        // nearly free on a list that is already sorted.
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }
}
