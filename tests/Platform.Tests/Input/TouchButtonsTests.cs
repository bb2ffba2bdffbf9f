/*
 * Checks how a named touch button reports held, pressed and released, whether it is fed through
 * FeedButton or by a TouchButton widget under the pointer, and which object the touch events
 * carry. A test builds a Runtime, feeds input, lets a frame run and then reads the state. The
 * pressed and released edges last one frame, so the number of frames between two reads is part of
 * what is tested. Ui.Press, Ui.MoveTo and Ui.Release run their own frame, which is why no rt.Frame
 * call follows them.
 */
using System.Numerics;
using Quorvale.Platform.Tests.Interface;

namespace Quorvale.Platform.Tests.Input;

public class TouchButtonsTests
{
    /// <summary>
    /// Reads the three flags together, so one assertion also proves that the other two are not set
    /// in the same frame.
    /// </summary>
    static (bool held, bool pressed, bool released) Read(Runtime rt, string name)
        => (rt.Touch.Held(name), rt.Touch.Pressed(name), rt.Touch.Released(name));

    [Fact]
    public void A_fed_button_is_pressed_once_held_while_down_and_released_once()
    {
        using var rt = new Runtime();
        Assert.Equal((false, false, false), Read(rt, "Jump"));

        rt.Touch.FeedButton("Jump", true);
        rt.Frame(Ui.Dt);
        Assert.Equal((true, true, false), Read(rt, "Jump"));
        rt.Frame(Ui.Dt);
        Assert.Equal((true, false, false), Read(rt, "Jump"));
        // Feeding true again while the button is down is no new press: held stays set and pressed
        // stays false.
        rt.Touch.FeedButton("Jump", true);
        rt.Frame(Ui.Dt);
        Assert.Equal((true, false, false), Read(rt, "Jump"));
        rt.Touch.FeedButton("Jump", false);
        rt.Frame(Ui.Dt);
        Assert.Equal((false, false, true), Read(rt, "Jump"));
        rt.Frame(Ui.Dt);
        Assert.Equal((false, false, false), Read(rt, "Jump"));
        Assert.Equal((false, false, false), Read(rt, "Fire1"));
    }

    [Fact]
    public void A_tap_fed_between_two_frames_is_seen_whole()
    {
        using var rt = new Runtime();
        // Both changes arrive before a frame has run. The press shows in the first frame and the
        // release waits for the second, so a quick tap is not lost.
        rt.Touch.FeedButton("Fire2", true);
        rt.Touch.FeedButton("Fire2", false);
        rt.Frame(Ui.Dt);
        Assert.Equal((true, true, false), Read(rt, "Fire2"));
        rt.Frame(Ui.Dt);
        Assert.Equal((false, false, true), Read(rt, "Fire2"));
    }

    [Fact]
    public void A_touch_button_widget_holds_its_name_while_the_pointer_holds_it()
    {
        using var rt = new Runtime();
        var canvas = Ui.Canvas();
        var brake = Ui.Panel(canvas, "BrakeButton", 1000, 500, 150, 150).Object.Add<TouchButton>();
        brake.ButtonName = "Brake";
        // The centre of the brake panel: 1000 + 150 / 2 and 500 + 150 / 2.
        var at = new Vector2(1075, 575);

        Ui.Press(rt, at);
        Assert.Equal((true, true, false), Read(rt, "Brake"));
        Assert.True(brake.IsHeld);
        // Sliding off the button keeps it held until the finger lifts.
        Ui.MoveTo(rt, new Vector2(10, 10));
        Assert.Equal((true, false, false), Read(rt, "Brake"));
        Ui.Release(rt, new Vector2(10, 10));
        Assert.Equal((false, false, true), Read(rt, "Brake"));

        // A key fed by the host and the widget together: it stays down until both let go.
        rt.Touch.FeedButton("Brake", true);
        Ui.Press(rt, at);
        Ui.Release(rt, at);
        Assert.True(rt.Touch.Held("Brake"));
        rt.Touch.FeedButton("Brake", false);
        rt.Frame(Ui.Dt);
        Assert.True(rt.Touch.Released("Brake"));
    }

    [Fact]
    public void A_touch_button_hidden_while_held_lets_go_and_one_not_interactable_holds_nothing()
    {
        using var rt = new Runtime();
        var canvas = Ui.Canvas();
        var shoot = Ui.Panel(canvas, "Shoot", 0, 0, 100, 100).Object.Add<TouchButton>();
        shoot.ButtonName = "Shoot";

        Ui.Press(rt, new Vector2(50, 50));
        Assert.True(rt.Touch.Held("Shoot"));
        // Hiding the widget must end the hold by itself, with the pointer still down, or the
        // button would stay stuck.
        shoot.Object.Activate(false);
        rt.Frame(Ui.Dt);
        Assert.True(rt.Touch.Released("Shoot"));
        // Lifts the pointer so that the press further down starts a new touch.
        Ui.Release(rt, new Vector2(50, 50));

        shoot.Object.Activate(true);
        shoot.Interactable = false;
        Ui.Press(rt, new Vector2(50, 50));
        Assert.False(rt.Touch.Held("Shoot"));
    }

    [Fact]
    public void Touch_events_carry_the_widget_touched_or_what_the_world_picker_finds()
    {
        using var rt = new Runtime();
        var canvas = Ui.Canvas();
        var panel = Ui.Panel(canvas, "Panel", 0, 0, 200, 200);
        Ui.Box(panel, "Caption", 0, 0, 200, 50).Object.Add<Label>();
        var creature = new SceneObject("Dog");
        var picks = 0;
        // Stands for a scene lookup: right of x = 600 it finds the creature, elsewhere nothing.
        // The counter shows how often it is asked.
        rt.Touch.WorldPicker = p => { picks++; return p.X > 600 ? creature : null; };
        var log = new List<string>();
        rt.Touch.TouchStarted += (o, p) => log.Add($"start {o?.Name} {p.X}");
        rt.Touch.TouchHeld += (o, p) => log.Add($"held {o?.Name} {p.X}");
        rt.Touch.TouchEnded += (o, p) => log.Add($"end {o?.Name} {p.X}");

        // The caption lets the pointer through: the panel under it is what was touched.
        Ui.Press(rt, new Vector2(20, 20));
        // The pointer leaves the panel and passes x = 600, yet the held and end events still name
        // the panel and the picker is not asked. The object found at the start belongs to the
        // touch until it ends.
        Ui.MoveTo(rt, new Vector2(700, 20));
        Ui.Release(rt, new Vector2(700, 20));
        Assert.Equal(new[] { "start Panel 20", "held Panel 700", "end Panel 700" }, log);
        Assert.Equal(0, picks);

        log.Clear();
        // One pick per click, made at the start and reused at the end. A null object leaves its
        // name empty in the log, hence the two spaces in "start  300".
        Ui.Click(rt, new Vector2(700, 300));
        Ui.Click(rt, new Vector2(300, 300));
        Assert.Equal(new[] { "start Dog 700", "end Dog 700", "start  300", "end  300" }, log);
        Assert.Equal(2, picks);
        Assert.False(rt.Touch.Touching);
    }
}
