/*
 * Checks keyboard focus in a menu: the order Tab follows, where the arrows lead, what Enter clicks
 * and when the focus is dropped. Menu builds the shared layout and Tap sends one key press over
 * two frames, after which a test reads FocusedControl. Nothing has the focus until a key gives it,
 * so tests that need a starting control tab to it first.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Interface;

/// <summary>Menus without a mouse: Tab and the arrows move a focus between the controls that can be clicked, Enter clicks it.</summary>
public sealed class FocusTests
{
    static void Tap(Runtime rt, Key key, bool shift = false)
    {
        // Shift goes down before the frame that sees the key and comes up after it, so both are
        // down together. The second frame lets the release through, and the next Tap counts as a
        // new press.
        if (shift) rt.Input.FeedKeyDown(Key.LeftShift);
        rt.Input.FeedKeyDown(key);
        rt.Frame(Ui.Dt);
        rt.Input.FeedKeyUp(key);
        if (shift) rt.Input.FeedKeyUp(Key.LeftShift);
        rt.Frame(Ui.Dt);
    }

    /// <summary>A grid: Play alone on top; Modes and Shop side by side below; a greyed Locked control and one under a cover panel.</summary>
    static Runtime Menu(out Dictionary<string, Button> b)
    {
        var rt = new Runtime();
        var canvas = Ui.Canvas();
        // Shop sits 4 pixels lower than Modes, yet the two must count as one row, read left to
        // right.
        b = new Dictionary<string, Button>
        {
            ["Play"] = Ui.Button(canvas, "Play", 500, 100, 280, 100),
            ["Modes"] = Ui.Button(canvas, "Modes", 400, 300, 200, 80),
            ["Shop"] = Ui.Button(canvas, "Shop", 700, 304, 200, 80),
            ["Locked"] = Ui.Button(canvas, "Locked", 1000, 300, 200, 80),
            ["Hidden"] = Ui.Button(canvas, "Hidden", 100, 500, 200, 80),
        };
        b["Locked"].Interactable = false;
        // Made last, so it draws over Hidden and keeps the pointer from it. The closing frame
        // settles the layout before a test sends keys; the caller disposes the runtime.
        Ui.Panel(canvas, "Cover", 50, 450, 400, 200);
        rt.Frame(Ui.Dt);
        return rt;
    }

    [Fact]
    public void Tab_walks_the_clickable_controls_row_by_row_and_shift_tab_walks_back_skipping_greyed_and_covered_ones()
    {
        using var rt = Menu(out var b);
        Assert.Null(rt.Interface.FocusedControl);
        var seen = new List<string>();
        // Three controls can be reached, so the fourth Tab wraps round to Play. Shift-Tab from
        // there wraps the other way, to Shop.
        for (int i = 0; i < 4; i++)
        {
            Tap(rt, Key.Tab);
            seen.Add(rt.Interface.FocusedControl.Object.Name);
        }
        Assert.Equal(new[] { "Play", "Modes", "Shop", "Play" }, seen);
        Tap(rt, Key.Tab, shift: true);
        Assert.Same(b["Shop"], rt.Interface.FocusedControl);
    }

    [Theory]
    [InlineData("Play", Key.Down, "Modes")]
    [InlineData("Modes", Key.Right, "Shop")]
    [InlineData("Shop", Key.Right, "Shop")]   // nothing clickable further right
    [InlineData("Shop", Key.Up, "Play")]
    [InlineData("Modes", Key.Left, "Modes")]
    public void The_arrows_move_to_the_nearest_control_that_way(string from, Key key, string to)
    {
        using var rt = Menu(out var b);
        // Tabs on until the starting control has the focus. The loop ends only if Tab can reach
        // that control, so a new row must not start from Locked or Hidden.
        Tap(rt, Key.Tab);
        while (rt.Interface.FocusedControl != b[from]) Tap(rt, Key.Tab);
        Tap(rt, key);
        Assert.Same(b[to], rt.Interface.FocusedControl);
    }

    [Fact]
    public void Enter_clicks_the_focused_control_and_a_control_that_goes_loses_the_focus()
    {
        using var rt = Menu(out var b);
        var clicks = Ui.CountClicks(b["Play"]);
        // With nothing focused, Enter must click nothing.
        Tap(rt, Key.Enter);
        Assert.Equal(0, clicks());
        Tap(rt, Key.Tab);
        Tap(rt, Key.Enter);
        Assert.Equal(1, clicks());
        b["Play"].Object.Activate(false);
        rt.Frame(Ui.Dt);
        Assert.Null(rt.Interface.FocusedControl);
    }

    [Fact]
    public void Where_a_joystick_shows_the_arrows_steer_and_move_no_focus()
    {
        using var rt = Menu(out _);
        // The menu's clickable buttons are still there, so an empty focus after Tab and Down comes
        // from the joystick and not from a lack of targets.
        var stick = Ui.Box(Ui.Canvas("Hud", 5), "Move_Turn_Joystick1", 20, 500, 200, 200);
        stick.Object.Add<Image>();
        stick.Object.Add<MoveJoystick>();
        rt.Frame(Ui.Dt);
        Tap(rt, Key.Tab);
        Tap(rt, Key.Down);
        Assert.Null(rt.Interface.FocusedControl);
    }
}
