using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// The interface: retained widgets under canvases, laid out, drawn in order and hit by the pointer,
/// and the immediate-mode pass (<see cref="Immediate"/>). Draw order is canvas by canvas (lower
/// <see cref="Canvas.SortOrder"/> first), and inside a canvas parents before children and earlier
/// siblings before later ones; the pointer goes to the last-drawn widget under it that blocks it.
/// </summary>
public sealed partial class InterfaceSystem
{
    readonly Runtime runtime;
    readonly List<Canvas> canvases = new(8);
    readonly List<Widget> drawOrder = new(256);

    internal InterfaceSystem(Runtime runtime)
    {
        this.runtime = runtime;
        Immediate = new ImmediateInterface(runtime);
    }

    /// <summary>The immediate-mode pass, for components' interface hooks.</summary>
    public ImmediateInterface Immediate { get; }

    /// <summary>
    /// The player's interface size, multiplied into every canvas's scale (1 as authored); kept from
    /// 0.5 to 2 so nothing vanishes or swallows the screen.
    /// </summary>
    public float Zoom { get => zoom; set => zoom = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 2f) : 1f; }
    float zoom = 1f;

    /// <summary>
    /// True while the on-screen touch controls (touch buttons, joysticks and widgets marked
    /// <see cref="Widget.TouchControl"/>, with everything on them) are kept off the screen: neither drawn nor hit by the pointer. Their actions still work by keys,
    /// pad and play scripts.
    /// </summary>
    public bool TouchControlsHidden { get; set; }

    /// <summary>
    /// The visible widgets in the order to draw them, each with its <see cref="Widget.DrawRect"/>; rebuilt
    /// at the start of the frame and after the interface pass. Walk it with an index loop.
    /// </summary>
    public IReadOnlyList<Widget> DrawOrder => drawOrder;

    /// <summary>The live canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>
    /// The centre, in screen pixels from the top-left, of the topmost active, visible, interactable
    /// control (a button, touch button, joystick or other pointer handler) whose object is named
    /// <paramref name="objectName"/>; false when there is none. Whatever covers that centre is what a
    /// click there would reach.
    /// </summary>
    public bool TryFindControl(string objectName, out Vector2 center)
    {
        Refresh();
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            var w = drawOrder[i];
            if (w.Object.Name != objectName || !IsControl(w.Object)) continue;
            center = w.DrawRect.Center;
            return true;
        }
        center = default;
        return false;
    }

    /// <summary>The topmost visible widget under <paramref name="pixel"/> that blocks the pointer, or null (also under an immediate-mode button).</summary>
    public Widget? HitTest(Vector2 pixel) => HitTest(pixel, out _);

    /// <summary>Lays out every visible widget now and rebuilds <see cref="DrawOrder"/> (the loop does it; call it after changing widgets outside a frame).</summary>
    public void Refresh()
    {
        for (int i = 0; i < drawOrder.Count; i++) drawOrder[i].ClearRecord();
        drawOrder.Clear();
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsLive) continue;
            Visit(c.Object, Widget.ScreenFrame(runtime, c), 1f, c, root: true);
        }
        NoteScreen();
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void BeginImmediatePass() => Immediate.Begin();

    internal void EndImmediatePass()
    {
        Immediate.End();
        // The renderer draws next: it sees what this frame's handlers left.
        Refresh();
    }

    static bool IsControl(SceneObject o)
    {
        // A button decides for its object: other pointer handlers beside a switched-off button
        // (sound settings, say) do not make it a control.
        bool button = false, handler = false;
        var list = o.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.removed) continue;
            if (c is Button b) { if (b.enabled && b.Interactable) return true; button = true; }
            else if (c is TouchButton t) { if (t.enabled && t.Interactable) return true; button = true; }
            else if (c is IPointerHandler && c.enabled) handler = true;
        }
        return handler && !button;
    }
}
