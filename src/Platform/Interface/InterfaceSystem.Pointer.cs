using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class InterfaceSystem
{
    enum PointerCall { Pressed, Dragged, Released, Entered, Left }

    SceneObject? hoverTarget, pressTarget;

    /// <summary>Where the pointer last went down, in pixels from the top-left.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>The topmost pointer-blocking widget under the pointer this frame, or null.</summary>
    public Widget? PointerWidget { get; private set; }

    /// <summary>True when the pointer is over a blocking widget or an immediate-mode button (so the world under it should not react).</summary>
    public bool PointerOverInterface { get; private set; }

    /// <summary>The object whose pointer handlers the pointer pressed and still holds, or null.</summary>
    public SceneObject? PressedControl => pressTarget;

    internal void ProcessPointer()
    {
        Refresh();
        var input = runtime.Input;
        var p = input.Pointer;
        var hit = HitTest(p, out var overImmediate);
        PointerWidget = hit;
        PointerOverInterface = hit != null || overImmediate;
        var target = hit == null ? null : HandlerOwner(hit.Object);

        if (target != hoverTarget)
        {
            if (hoverTarget != null) Dispatch(hoverTarget, PointerCall.Left, new PointerEvent(hit, p, PressPosition, false));
            hoverTarget = target;
            if (target != null) Dispatch(target, PointerCall.Entered, new PointerEvent(hit, p, PressPosition, true));
        }

        if (input.ButtonPressed(0) && !AcceptsPresses)
        {
            // Made while the player still saw the screen before this one: it belongs to that screen.
            PressPosition = new Vector2(float.NaN);
            pressTarget = null;
        }
        else if (input.ButtonPressed(0))
        {
            PressPosition = p;
            pressTarget = target;
            if (target != null) Dispatch(target, PointerCall.Pressed, new PointerEvent(hit, p, p, true));
        }
        else if (input.ButtonHeld(0) && pressTarget != null)
        {
            Dispatch(pressTarget, PointerCall.Dragged, new PointerEvent(hit, p, PressPosition, target == pressTarget));
        }

        if (input.ButtonReleased(0) && pressTarget != null)
        {
            var pressed = pressTarget;
            pressTarget = null;
            Dispatch(pressed, PointerCall.Released, new PointerEvent(hit, p, PressPosition, target == pressed));
        }
    }

    Widget? HitTest(Vector2 p, out bool overImmediate)
    {
        overImmediate = Immediate.CoversPointer(p);
        if (overImmediate) return null;
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            var w = drawOrder[i];
            if (w.DrawRect.Contains(p) && w.BlocksPointer) return w;
        }
        return null;
    }

    /// <summary>The object that answers a press on <paramref name="o"/>: itself or its nearest parent with a pointer handler, not past its canvas.</summary>
    static SceneObject? HandlerOwner(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            if (HasHandler(o)) return o;
            if (o.Get<Canvas>() != null) return null;
        }
        return null;
    }

    static bool HasHandler(SceneObject o)
    {
        var list = o.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is IPointerHandler && !list[i].removed && list[i].enabled) return true;
        return false;
    }

    static void Dispatch(SceneObject o, PointerCall call, in PointerEvent e)
    {
        var list = o.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.removed || !c.enabled || c is not IPointerHandler h) continue;
            // A control hidden since the press still hears its release, so it can let go.
            if (call != PointerCall.Released && !o.isLive) continue;
            switch (call)
            {
                case PointerCall.Pressed: h.PointerPressed(e); break;
                case PointerCall.Dragged: h.PointerDragged(e); break;
                case PointerCall.Released: h.PointerReleased(e); break;
                case PointerCall.Entered: h.PointerEntered(e); break;
                case PointerCall.Left: h.PointerLeft(e); break;
            }
        }
    }
}
