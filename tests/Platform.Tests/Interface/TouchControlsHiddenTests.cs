/*
 * Checks two interface-wide settings, one that hides touch controls and one that scales canvases.
 * The first test stacks a touch button over an ordinary button and presses the same point with the
 * controls hidden and then shown; the second compares a canvas's scale before and after setting
 * the zoom.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Interface;

/// <summary>Touch controls kept off the screen: neither drawn nor pressed, while their actions still work and the rest of the screen is untouched.</summary>
public class TouchControlsHiddenTests
{
    [Fact]
    public void Hidden_touch_controls_are_not_drawn_found_or_pressed_and_the_button_behind_them_is()
    {
        using var rt = new Runtime();
        var canvas = Ui.Canvas();
        var behind = Ui.Button(canvas, "Behind", 0, 520, 300, 200);
        int clicks = 0;
        behind.Clicked += () => clicks++;
        var jump = Ui.Panel(canvas, "Jump", 100, 600, 100, 100);
        jump.Object.Add<TouchButton>().ButtonName = "Jump";
        Ui.Panel(jump, "Caption", 10, 10, 80, 30);
        var stick = Ui.Panel(canvas, "Stick", 200, 600, 80, 80);
        stick.Object.Add<MoveJoystick>();
        // Lies inside both "Jump" and "Behind", so whichever of them is pressed shows which one
        // took the pointer.
        var center = new Vector2(150f, 650f);

        rt.Interface.TouchControlsHidden = true;
        Ui.Settle(rt);
        rt.Interface.Refresh();
        // "Caption" has no touch component of its own; it must vanish because its parent does.
        for (int i = 0; i < rt.Interface.DrawOrder.Count; i++)
            Assert.DoesNotContain(rt.Interface.DrawOrder[i].Object.Name, new[] { "Jump", "Caption", "Stick" });
        Assert.False(rt.Interface.TryFindControl("Jump", out _));
        Ui.Press(rt, center);
        Assert.False(rt.Touch.Held("Jump"));
        Ui.Release(rt, center);
        Assert.Equal(1, clicks);

        rt.Interface.TouchControlsHidden = false;
        Ui.Press(rt, center);
        Assert.True(rt.Touch.Held("Jump"));
        Ui.Release(rt, center);
        // Still 1: with the controls shown again, "Jump" takes the press and the button behind
        // gets no second click.
        Assert.Equal(1, clicks);
        Assert.True(rt.Interface.TryFindControl("Stick", out _));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1.25f, 1.25f)]
    [InlineData(9f, 2f)]
    [InlineData(float.NaN, 1f)]
    public void The_players_interface_size_scales_every_canvas_within_limits(float zoom, float applied)
    {
        using var rt = new Runtime();
        var canvas = Ui.Canvas();
        rt.Screen.Width = 1280;
        rt.Screen.Height = 720;
        float before = canvas.Scale;
        rt.Interface.Zoom = zoom;
        // Zoom reads back as the applied value: 9 is cut to 2, and NaN falls back to 1.
        Assert.Equal(applied, rt.Interface.Zoom);
        Assert.Equal(before * applied, canvas.Scale, 4);
    }
}
