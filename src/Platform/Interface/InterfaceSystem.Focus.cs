using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class InterfaceSystem
{
    readonly List<Button> focusable = new(32);
    static readonly Comparison<Button> readingOrder = ReadingOrder;
    Button? focused;

    /// <summary>
    /// The control the keyboard or gamepad has picked: Tab (Shift+Tab back) or the arrow keys move the
    /// focus between the controls that can be clicked, Enter clicks the one focused. Null until the
    /// player first moves it, and while a joystick is on screen (the arrows then steer).
    /// </summary>
    public Button? FocusedControl => focused != null && IsFocusable(focused) ? focused : null;

    internal void ProcessFocus()
    {
        var input = runtime.Input;
        bool tab = input.Pressed(Key.Tab), enter = input.Pressed(Key.Enter);
        var step = input.Pressed(Key.Up) ? new Vector2(0, -1) : input.Pressed(Key.Down) ? new Vector2(0, 1)
            : input.Pressed(Key.Left) ? new Vector2(-1, 0) : input.Pressed(Key.Right) ? new Vector2(1, 0) : Vector2.Zero;
        if (!tab && !enter && step == Vector2.Zero) return;
        // Where a joystick shows, the arrows steer the hero.
        var sticks = runtime.Touch.Joysticks;
        for (int i = 0; i < sticks.Count; i++) if (sticks[i].IsLive) return;
        var current = FocusedControl;
        if (enter)
        {
            if (current != null && AcceptsPresses) current.Click();
            return;
        }
        focusable.Clear();
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var b = drawOrder[i].Object.Get<Button>();
            if (b != null && !focusable.Contains(b) && IsFocusable(b)) focusable.Add(b);
        }
        if (focusable.Count == 0) { focused = null; return; }
        focusable.Sort(readingOrder);
        if (current == null) { focused = focusable[0]; return; }
        if (tab)
        {
            int at = focusable.IndexOf(current);
            bool back = input.Held(Key.LeftShift) || input.Held(Key.RightShift);
            focused = focusable[(at + (back ? focusable.Count - 1 : 1)) % focusable.Count];
            return;
        }
        focused = Nearest(current, step) ?? current;
    }

    /// <summary>The nearest control from <paramref name="from"/> in the direction <paramref name="step"/> (screen pixels, y down), favouring ones in line.</summary>
    Button? Nearest(Button from, Vector2 step)
    {
        var origin = RectOf(from).Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < focusable.Count; i++)
        {
            var b = focusable[i];
            if (b == from) continue;
            var d = RectOf(b).Center - origin;
            float along = Vector2.Dot(d, step);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * step.Y - d.Y * step.X);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    /// <summary>A control the focus may rest on: live, clickable, drawn, and not covered at its centre.</summary>
    bool IsFocusable(Button b)
    {
        if (!b.IsLive || !b.Interactable) return false;
        var widget = b.Object.Get<Widget>();
        if (widget == null || widget.DrawCanvas == null) return false;
        var hit = HitTest(widget.DrawRect.Center, out _);
        return hit != null && HandlerOwner(hit.Object) == b.Object;
    }

    static PixelRect RectOf(Button b) => b.Object.Get<Widget>()!.DrawRect;

    // Rows first (a small tolerance lines up controls of a row that differ by a few pixels), then left to right.
    static int ReadingOrder(Button a, Button b)
    {
        var pa = RectOf(a).Center;
        var pb = RectOf(b).Center;
        if (MathF.Abs(pa.Y - pb.Y) > 12f) return pa.Y.CompareTo(pb.Y);
        return pa.X.CompareTo(pb.X);
    }
}
