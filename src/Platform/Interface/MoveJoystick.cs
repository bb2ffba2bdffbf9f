using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// An on-screen movement joystick: a base widget (this object's) and an optional knob widget that
/// follows the pointer. Dragging within <see cref="Radius"/> of the base's centre gives axes −1..1
/// (x right, y up); so does the stick the host feeds (<see cref="TouchInput.FeedStick"/>), while the
/// pointer is not on the joystick. Each frame the horizontal axis turns <see cref="HorizontalTargets"/>
/// about the world's up axis and the vertical axis moves <see cref="VerticalTargets"/> along their
/// forward, through their <see cref="CharacterMover"/> when they have a live one, so walls stop them.
/// Movement runs on game time: a paused game does not move.
/// </summary>
public sealed partial class MoveJoystick : Component, IPointerHandler
{
    bool dragging, wasActive;
    Vector2 dragAxes;

    /// <summary>The knob widget; placed at the axes times <see cref="Radius"/> from its anchor, so anchor it at the base's centre.</summary>
    public Widget? Knob { get; set; }

    /// <summary>How far, in canvas units, the knob travels for a full axis; 0 uses half the base's width.</summary>
    public float Radius { get; set; }

    /// <summary>Axis lengths below this count as centred.</summary>
    public float DeadZone { get; set; } = 0.05f;

    /// <summary>True when the stick fed by the host (keys, gamepad, play scripts) drives this joystick; clear it on a second joystick.</summary>
    public bool TakesFedStick { get; set; } = true;

    /// <summary>Objects the horizontal axis turns.</summary>
    public List<SceneObject> HorizontalTargets { get; set; } = new();

    /// <summary>Objects the vertical axis moves forward and back (an object may be in both lists).</summary>
    public List<SceneObject> VerticalTargets { get; set; } = new();

    /// <summary>Degrees per second of turn at a full horizontal axis.</summary>
    public float HorizontalSpeed { get; set; } = 100f;

    /// <summary>Units per second of travel at a full vertical axis.</summary>
    public float VerticalSpeed { get; set; } = 5f;

    /// <summary>Move along the forward laid flat on the ground, so a pitched target does not climb or dig.</summary>
    public bool FlatForward { get; set; } = true;

    /// <summary>Horizontal axis −1 (left) .. 1 (right) this frame.</summary>
    public float Horizontal { get; private set; }

    /// <summary>Vertical axis −1 (back) .. 1 (forward) this frame.</summary>
    public float Vertical { get; private set; }

    /// <summary>Both axes this frame.</summary>
    public Vector2 Axes => new(Horizontal, Vertical);

    /// <summary>True while the pointer or the fed stick holds the joystick.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Raised each frame the joystick is held away from the centre, with its horizontal and vertical axes.</summary>
    public event Action<MoveJoystick, float, float>? Moved;

    /// <summary>Raised once when the joystick is let go (or stops being live) after it was moved.</summary>
    public event Action<MoveJoystick>? MoveEnded;

    protected internal override void OnEnable() => Runtime.Touch.AddJoystick(this);

    protected internal override void OnDisable()
    {
        Runtime.Touch.RemoveJoystick(this);
        dragging = false;
        Horizontal = Vertical = 0f;
        IsHeld = false;
        PlaceKnob();
        if (wasActive) { wasActive = false; MoveEnded?.Invoke(this); }
    }

    void IPointerHandler.PointerPressed(in PointerEvent e) { dragging = true; dragAxes = AxesAt(e.Position); }
    void IPointerHandler.PointerDragged(in PointerEvent e) { if (dragging) dragAxes = AxesAt(e.Position); }
    void IPointerHandler.PointerReleased(in PointerEvent e) { dragging = false; dragAxes = default; }

    Vector2 AxesAt(Vector2 pointer)
    {
        var widget = Object.Get<Widget>();
        if (widget == null) return default;
        var rect = widget.DrawRect;
        var radius = RadiusUnits(widget) * widget.DrawScale;
        if (radius <= 0f) return default;
        var d = (pointer - rect.Center) / radius;
        d.Y = -d.Y;
        var len = d.Length();
        return len > 1f ? d / len : d;
    }

    float RadiusUnits(Widget? widget) => Radius > 0f ? Radius : widget == null ? 0f : widget.Size.X * 0.5f;
}
