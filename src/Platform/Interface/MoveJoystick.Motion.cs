/*
 * Turns a drag or the fed stick into axes, and the axes into motion. Sample settles the axes and
 * the knob; OnFrame then reads them to turn and move the targets and raise the events. The
 * wasActive flag, shared with OnDisable, gives each stretch of movement one MoveEnded.
 */
using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class MoveJoystick
{
    /// <summary>Reads this frame's axes; the touch layer calls it at the start of the frame so every reader sees the same values.</summary>
    internal void Sample(TouchInput touch)
    {
        var axes = dragging ? dragAxes : TakesFedStick && touch.FedStickHeld ? touch.FedStick : Vector2.Zero;
        // Tests both axes together: with a dead zone of 0.05, (0.04, 0.04) has length 0.057 and
        // passes.
        if (axes.LengthSquared() < DeadZone * DeadZone) axes = Vector2.Zero;
        Horizontal = Math.Clamp(axes.X, -1f, 1f);
        Vertical = Math.Clamp(axes.Y, -1f, 1f);
        IsHeld = dragging || (TakesFedStick && touch.FedStickHeld);
        PlaceKnob();
    }

    protected internal override void OnFrame()
    {
        var active = IsHeld && (Horizontal != 0f || Vertical != 0f);
        if (!active)
        {
            // Cleared before the event, so a handler that disables the joystick does not raise it
            // again through OnDisable.
            if (wasActive) { wasActive = false; MoveEnded?.Invoke(this); }
            return;
        }
        var dt = Runtime.Clock.FrameDelta;
        // Comes after the release check, so letting go during a pause still raises MoveEnded.
        if (dt <= 0f) return;
        wasActive = true;
        if (Horizontal != 0f) Turn(Horizontal * HorizontalSpeed * dt);
        // Follows the turn, so an object in both lists moves along its new heading.
        if (Vertical != 0f) Advance(Vertical * VerticalSpeed * dt);
        Moved?.Invoke(this, Horizontal, Vertical);
    }

    void Turn(float degrees)
    {
        var list = HorizontalTargets;
        if (list == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t == null || t.IsDestroyed || !t.IsLive) continue;
            t.Transform.Turn(Vector3.UnitY, degrees, Space.World);
        }
    }

    void Advance(float distance)
    {
        var list = VerticalTargets;
        if (list == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t == null || t.IsDestroyed || !t.IsLive) continue;
            var step = Heading(t.Transform) * distance;
            var mover = t.Get<CharacterMover>();
            if (mover != null && mover.IsLive) mover.Move(step);
            else t.Transform.Position += step;
        }
    }

    Vector3 Heading(Transform t)
    {
        var f = t.Forward;
        if (!FlatForward) return f;
        var flat = new Vector3(f.X, 0f, f.Z);
        // Dividing by this length keeps a pitched target at full speed: (0, 0.8, 0.6) flattens to
        // (0, 0, 0.6), then becomes (0, 0, 1).
        var len = flat.Length();
        // Looking straight up or down there is no ground heading; go the way it faces.
        return len < 1e-4f ? f : flat / len;
    }

    void PlaceKnob()
    {
        if (Knob == null) return;
        Knob.LocalPosition = new Vector2(Horizontal, Vertical) * RadiusUnits(Object.Get<Widget>());
    }
}
