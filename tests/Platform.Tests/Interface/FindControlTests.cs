/*
 * Checks TryFindControl, which looks up a control by name and gives the screen point at its
 * centre. Each test lays out canvases and controls, asks for a name, and compares both the answer
 * and the point. A control must be active, visible and interactable to be found, and the point
 * must be one where a click lands on it.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Interface;

public class FindControlTests
{
    public enum Change { None, ObjectInactive, ParentInactive, CanvasDisabled, NotInteractable, ButtonRemoved, WidgetDisabled, ButtonDisabled }

    /// <summary>A pointer handler that is not a button (a control's sound settings, say).</summary>
    sealed class Listener : Component, IPointerHandler { }

    [Theory]
    [InlineData(Change.None, false, true)]
    [InlineData(Change.ObjectInactive, false, false)]
    [InlineData(Change.ParentInactive, false, false)]
    [InlineData(Change.CanvasDisabled, false, false)]
    [InlineData(Change.NotInteractable, false, false)]
    [InlineData(Change.ButtonRemoved, false, false)]
    [InlineData(Change.WidgetDisabled, false, false)]
    [InlineData(Change.ButtonDisabled, false, false)]
    // Another pointer handler beside the button does not make a switched-off button a control;
    // without the button it is one.
    [InlineData(Change.None, true, true)]
    [InlineData(Change.NotInteractable, true, false)]
    [InlineData(Change.ButtonDisabled, true, false)]
    [InlineData(Change.ButtonRemoved, true, true)]
    public void Finds_the_centre_of_an_active_visible_interactable_control(Change change, bool listener, bool found)
    {
        using var rt = new Runtime();
        var canvas = Ui.Canvas();
        var menu = Ui.Box(canvas, "Menu", 0, 0, 1280, 720);
        var button = Ui.Button(menu, "PlayLevel", 100, 200, 300, 80);
        if (listener) button.Object.Add<Listener>();
        // Applies one change to an otherwise findable button; Change.None falls through and leaves
        // it as built. No frame runs before the lookup, so the answer must follow the current
        // state and not the last frame.
        switch (change)
        {
            case Change.ObjectInactive: button.Object.Activate(false); break;
            case Change.ParentInactive: menu.Object.Activate(false); break;
            case Change.CanvasDisabled: canvas.Enabled = false; break;
            case Change.NotInteractable: button.Interactable = false; break;
            case Change.ButtonRemoved: button.Object.Remove(button); break;
            case Change.WidgetDisabled: button.Get<Widget>().Enabled = false; break;
            case Change.ButtonDisabled: button.Enabled = false; break;
        }

        Assert.Equal(found, rt.Interface.TryFindControl("PlayLevel", out var center));
        // The point is checked for a found control alone: 100 + 300 / 2 = 250 and 200 + 80 / 2 =
        // 240.
        if (found) Assert.Equal(new Vector2(250, 240), center);
    }

    [Fact]
    public void Prefers_the_topmost_of_same_named_controls_and_ignores_plain_widgets()
    {
        using var rt = new Runtime();
        var low = Ui.Canvas("Low", 0);
        var high = Ui.Canvas("High", 1);
        // The button on the high canvas is made first, so winning by being made last would give
        // the wrong one. The expected centre, 550 by 550, belongs to the high button.
        Ui.Button(high, "Level0", 500, 500, 100, 100);
        Ui.Button(low, "Level0", 0, 0, 100, 100);
        Ui.Panel(high, "Title", 0, 0, 100, 100).Object.Add<Label>();
        var stick = Ui.Box(low, TouchInput.MovementJoystick, 900, 400, 200, 200).Object.Add<MoveJoystick>();
        Ui.Box(low, "Jump", 1100, 400, 100, 100).Object.Add<TouchButton>().ButtonName = "Jump";

        Assert.True(rt.Interface.TryFindControl("Level0", out var c));
        Assert.Equal(new Vector2(550, 550), c);
        Assert.False(rt.Interface.TryFindControl("Title", out _));
        // Names are matched with case, so "level0" does not find "Level0".
        Assert.False(rt.Interface.TryFindControl("level0", out _));
        // Joysticks and touch buttons count as controls too; the stick's centre is 900 + 100 by
        // 400 + 100.
        Assert.True(rt.Interface.TryFindControl(TouchInput.MovementJoystick, out c));
        Assert.Equal(new Vector2(1000, 500), c);
        Assert.True(rt.Interface.TryFindControl("Jump", out _));
    }

    [Fact]
    public void Clicking_at_the_found_centre_clicks_the_button_as_a_play_script_would()
    {
        using var rt = new Runtime(new RuntimeOptions { Width = 1920, Height = 1080 });
        var canvas = Ui.Canvas();
        var button = Ui.Button(canvas, "ResetYes", 600, 300, 120, 60);
        var count = Ui.CountClicks(button);
        rt.Frame(Ui.Dt);

        Assert.True(rt.Interface.TryFindControl("ResetYes", out var center));
        // The layout centre is 660 by 330, and at this window size the canvas scales by 1.5,
        // giving 990 by 495. The result is in screen pixels and can go straight to Ui.Click.
        Assert.Equal(new Vector2(990, 495), center);
        Ui.Click(rt, center);

        Assert.Equal(1, count());
    }
}
