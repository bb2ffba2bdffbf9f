/*
 * Drives an on-screen joystick from a fed stick, from keys and from a dragged pointer, and checks
 * its axes, its events and how the hero moves. Scene builds the joystick with one hero as the
 * target of both axes: the vertical axis moves it and the horizontal axis turns it. Hold feeds a
 * stick for a given time and then releases it, so tests that use it see the result after the
 * release has been handled. Speeds are per second, and a second is 60 frames of Ui.Dt.
 */
using System.Numerics;
using Quorvale.Platform.Tests.Interface;

namespace Quorvale.Platform.Tests.Input;

public class MoveJoystickTests
{
    /// <summary>A joystick at the bottom-left (base 200×200 at 100,420; centre 200,520) and a hero at the origin facing +Z.</summary>
    static (MoveJoystick stick, SceneObject hero) Scene(bool mover = false, bool widget = true)
    {
        var hero = new SceneObject("Hero");
        if (mover) hero.Add<CharacterMover>();
        // The name matters, since the touch input finds a joystick by it. Without a widget the
        // object has no rectangle to drag in and can only follow the fed stick or keys.
        var parent = widget ? Ui.Box(Ui.Canvas(), TouchInput.MovementJoystick, 100, 420, 200, 200).Object : new SceneObject(TouchInput.MovementJoystick);
        parent.Add<Image>();
        var stick = parent.Add<MoveJoystick>();
        if (widget)
        {
            var knob = new SceneObject("Knob", parent).Add<Widget>();
            knob.Size = new Vector2(80, 80);
            knob.Object.Add<Image>();
            stick.Knob = knob;
        }
        stick.HorizontalTargets.Add(hero);
        stick.VerticalTargets.Add(hero);
        return (stick, hero);
    }

    static void Hold(Runtime rt, Vector2 axes, float seconds)
    {
        rt.Touch.FeedStick(axes);
        // Rounding turns the time into whole frames, so 0.5 s is exactly 30. The extra frame after
        // the release lets the joystick notice it and end the move.
        for (int i = 0, n = (int)MathF.Round(seconds * 60f); i < n; i++) rt.Frame(Ui.Dt);
        rt.Touch.ReleaseStick();
        rt.Frame(Ui.Dt);
    }

    [Theory]
    [InlineData(4f, false, 0f)]
    [InlineData(7.5f, false, 90f)]
    [InlineData(3f, true, 0f)]
    [InlineData(3f, true, 180f)]
    public void A_full_forward_stick_for_a_second_moves_the_target_its_speed_along_its_forward(float speed, bool mover, float yaw)
    {
        using var rt = new Runtime();
        var (stick, hero) = Scene(mover);
        stick.VerticalSpeed = speed;
        hero.Transform.EulerAngles = new Vector3(0, yaw, 0);
        // Worked out before the move from the hero's own heading: at a yaw of 180 and a speed of 3
        // it is about (0, 0, -3). The comparison allows 1e-3 because 60 small steps add up
        // rounding errors.
        var expected = hero.Transform.Forward * speed;

        Hold(rt, new Vector2(0, 1), 1f);

        Assert.True(Vector3.Distance(expected, hero.Transform.Position) < 1e-3f, $"at {hero.Transform.Position}, expected {expected}");
        Assert.Equal(yaw, hero.Transform.EulerAngles.Y, 2);
    }

    [Theory]
    // The steering action's keys held in the key state alone (as a play script holds them) steer the stick.
    [InlineData(Key.W, 0f, 1f)]
    [InlineData(Key.Down, 0f, -1f)]
    [InlineData(Key.A, -1f, 0f)]
    public void Movement_keys_steer_the_stick_when_the_host_feeds_none(Key key, float x, float y)
    {
        using var rt = new Runtime();
        rt.Actions.Add("walk", "Walk", null, PadButton.None, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Left, Key.Down, Key.Right);
        rt.Actions.SteerWith("walk");
        var (stick, _) = Scene();
        rt.Input.FeedKeyDown(key);
        rt.Frame(Ui.Dt);
        Assert.Equal(new Vector2(x, y), stick.Axes);
        // A stick the host feeds wins over the keys.
        rt.Touch.FeedStick(new Vector2(0.25f, 0.25f));
        rt.Frame(Ui.Dt);
        Assert.Equal(new Vector2(0.25f, 0.25f), stick.Axes);
        rt.Touch.ReleaseStick();
        rt.Input.FeedKeyUp(key);
        rt.Frame(Ui.Dt);
        Assert.Equal(Vector2.Zero, stick.Axes);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void Moving_stays_on_the_ground_when_the_target_is_pitched()
    {
        using var rt = new Runtime();
        var (stick, hero) = Scene();
        hero.Transform.EulerAngles = new Vector3(30, 0, 0);
        Hold(rt, new Vector2(0, -0.5f), 1f);
        // Half a stick backwards for one second covers 2.5 units, so the default speed is 5.
        // Following the pitched forward vector would change the height and shorten the ground
        // distance to about 2.17.
        Assert.Equal(new Vector3(0, 0, -2.5f), hero.Transform.Position);
    }

    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(-1f, 270f)]
    [InlineData(0.5f, 45f)]
    public void The_horizontal_axis_turns_the_target_by_its_speed_per_second(float x, float yaw)
    {
        using var rt = new Runtime();
        var (stick, hero) = Scene();
        stick.HorizontalSpeed = 90f;

        Hold(rt, new Vector2(x, 0), 1f);

        // Angles read back in the range from 0 to 360, so a full left turn of 90 degrees shows as
        // 270.
        Assert.Equal(yaw, hero.Transform.EulerAngles.Y, 2);
        Assert.Equal(Vector3.Zero, hero.Transform.Position);
    }

    [Fact]
    public void Events_fire_each_moved_frame_and_once_on_release()
    {
        using var rt = new Runtime();
        var (stick, _) = Scene();
        int moved = 0, ended = 0;
        Vector2 last = default;
        stick.Moved += (j, h, v) => { moved++; last = new Vector2(h, v); Assert.Same(stick, j); };
        stick.MoveEnded += j => ended++;

        // A frame with the stick untouched raises neither event.
        rt.Frame(Ui.Dt);
        Assert.Equal((0, 0), (moved, ended));
        Hold(rt, new Vector2(0.3f, -0.6f), 0.5f);

        // One Moved for each of the 30 held frames; the release frame raises only MoveEnded.
        Assert.Equal(30, moved);
        Assert.Equal(1, ended);
        Assert.Equal(new Vector2(0.3f, -0.6f), last);
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Axes);

        // Held at the centre is not a move.
        Hold(rt, Vector2.Zero, 0.2f);
        Assert.Equal((30, 1), (moved, ended));
    }

    [Fact]
    public void A_paused_game_does_not_move_the_target_but_still_reads_the_axes()
    {
        using var rt = new Runtime();
        var (stick, hero) = Scene();
        int moved = 0;
        stick.Moved += (_, _, _) => moved++;
        // A scale of zero stops game time while frames go on running, so input is still read but
        // nothing moves or turns and Moved is not raised.
        rt.Clock.Scale = 0f;

        rt.Touch.FeedStick(new Vector2(1, 1));
        for (int i = 0; i < 60; i++) rt.Frame(Ui.Dt);

        Assert.Equal(new Vector2(1, 1), stick.Axes);
        Assert.Equal(Vector3.Zero, hero.Transform.Position);
        Assert.Equal(0f, hero.Transform.EulerAngles.Y);
        Assert.Equal(0, moved);
    }

    /// <summary>
    /// Screen y grows downwards and the stick's vertical axis grows upwards, so 470 against a
    /// centre of 520 is 50 px up, and 50 / 100 gives 0.5. The last case is 200 px off on both axes;
    /// its length is cut to 1, leaving 0.7071 on each.
    /// </summary>
    [Theory]
    [InlineData(300, 520, 1f, 0f)]      // a radius (half the base, 100 px) to the right
    [InlineData(200, 470, 0f, 0.5f)]    // half a radius up
    [InlineData(200, 820, 0f, -1f)]     // far below: clamped to the rim
    [InlineData(400, 320, 0.7071f, 0.7071f)]
    public void Dragging_the_knob_gives_axes_and_overrides_the_fed_stick(float x, float y, float h, float v)
    {
        using var rt = new Runtime();
        var (stick, _) = Scene();
        // Fed first and left in place, so that the drag has something to override and the axes
        // have something to return to once the pointer is released.
        rt.Touch.FeedStick(new Vector2(-1, -1));

        Ui.Press(rt, new Vector2(200, 520));
        Ui.MoveTo(rt, new Vector2(x, y));

        Assert.Equal(h, stick.Horizontal, 3);
        Assert.Equal(v, stick.Vertical, 3);
        Assert.True(Vector2.Distance(new Vector2(h, v) * 100f, stick.Knob.LocalPosition) < 0.01f);
        Assert.Equal(stick.Axes, rt.Touch.StickAxes);

        Ui.Release(rt, new Vector2(x, y));
        Assert.Equal(new Vector2(-1, -1), stick.Axes);
    }

    [Fact]
    public void Pressing_off_the_joystick_does_not_grab_it()
    {
        using var rt = new Runtime();
        var (stick, _) = Scene();
        Ui.Press(rt, new Vector2(600, 300));
        // The pointer now lies within the base, but the press began outside it, so the joystick
        // stays free.
        Ui.MoveTo(rt, new Vector2(300, 520));
        Assert.Equal(Vector2.Zero, stick.Axes);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void The_fed_stick_reports_axes_without_any_joystick_and_joysticks_are_found_by_name_while_live()
    {
        using var rt = new Runtime();
        rt.Touch.FeedStick(new Vector2(0.25f, 2f));
        rt.Frame(Ui.Dt);
        // Each fed component is limited to 1 on its own: 2 becomes 1 and 0.25 stays, with no
        // scaling of the whole vector.
        Assert.Equal(new Vector2(0.25f, 1f), rt.Touch.StickAxes);
        Assert.Null(rt.Touch.Joystick(TouchInput.MovementJoystick));

        var (stick, _) = Scene(widget: false);
        Assert.Same(stick, rt.Touch.Joystick(TouchInput.MovementJoystick));
        rt.Frame(Ui.Dt);
        Assert.Equal(new Vector2(0.25f, 1f), stick.Axes);

        stick.Object.Activate(false);
        Assert.Null(rt.Touch.Joystick(TouchInput.MovementJoystick));
        stick.Object.Activate(true);
        // The stick is still being fed (0.25, 1), so the zero axes come from this switch and not
        // from a release.
        stick.TakesFedStick = false;
        rt.Frame(Ui.Dt);
        Assert.Equal(Vector2.Zero, stick.Axes);
    }

    [Fact]
    public void A_joystick_stopped_while_held_ends_its_move()
    {
        using var rt = new Runtime();
        var (stick, hero) = Scene();
        int ended = 0;
        stick.MoveEnded += _ => ended++;
        rt.Touch.FeedStick(new Vector2(0, 1));
        rt.Frame(Ui.Dt);
        stick.Object.Activate(false);
        // Deactivating raises MoveEnded at once, with no frame in between, so listeners are not
        // left believing that the stick is held.
        Assert.Equal(1, ended);
        var at = hero.Transform.Position;
        rt.Frame(Ui.Dt);
        Assert.Equal(at, hero.Transform.Position);
    }
}
