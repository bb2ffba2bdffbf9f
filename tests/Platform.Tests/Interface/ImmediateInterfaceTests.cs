/*
 * Checks the immediate interface, where a component draws its controls anew in OnInterface and a
 * button call itself returns whether it was clicked. Menu draws a backdrop, a label and two
 * buttons in each pass and counts the clicks. The tests drive the pointer, then read those counts
 * or the recorded Commands, and also check how immediate buttons share the pointer with retained
 * ones.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Interface;

public class ImmediateInterfaceTests
{
    sealed class Menu : Component
    {
        public static readonly PixelRect Quit = new(100, 100, 200, 50);
        public static readonly PixelRect Retry = new(100, 200, 200, 50);
        public int QuitClicks, RetryClicks, Passes;

        protected internal override void OnInterface()
        {
            var ui = Runtime.Interface.Immediate;
            Passes++;
            // Call order fixes the index in Commands: texture 0, label 1, Quit 2, Retry 3.
            ui.Texture(new PixelRect(0, 0, 400, 400), new Rgba(0, 0, 0, 0.5f));
            ui.Label(new PixelRect(100, 20, 200, 40), "Paused");
            if (ui.Button(Quit, "Quit")) QuitClicks++;
            if (ui.Button(Retry, "Retry")) RetryClicks++;
        }
    }

    [Fact]
    public void A_button_answers_a_click_in_the_pass_of_the_release_frame()
    {
        using var rt = new Runtime();
        var menu = new SceneObject("Pause").Add<Menu>();
        rt.Frame(Ui.Dt);
        var quit = Menu.Quit.Center;

        Ui.Press(rt, quit);
        // The press alone gives no click. The release frame's pass returns true once, and the
        // following frame returns false again.
        Assert.Equal(0, menu.QuitClicks);
        Ui.Release(rt, quit);
        Assert.Equal(1, menu.QuitClicks);
        Ui.MoveTo(rt, quit);
        Assert.Equal(1, menu.QuitClicks);
        Assert.Equal(0, menu.RetryClicks);

        // Pressed on one button and let go on the other: neither.
        Ui.Press(rt, quit);
        Ui.Release(rt, Menu.Retry.Center);
        Assert.Equal(1, menu.QuitClicks);
        Assert.Equal(0, menu.RetryClicks);
    }

    [Fact]
    public void Commands_are_recorded_in_call_order_each_pass_with_the_button_state()
    {
        using var rt = new Runtime();
        new SceneObject("Pause").Add<Menu>();
        Ui.MoveTo(rt, Menu.Retry.Center);
        Ui.MoveTo(rt, Menu.Retry.Center);

        var commands = rt.Interface.Immediate.Commands;
        // Two frames have run and there are still four commands, so the list holds the latest pass
        // and does not grow from frame to frame.
        Assert.Equal(4, commands.Count);
        Assert.Equal(ImmediateCommandKind.Texture, commands[0].Kind);
        Assert.Equal(0.5f, commands[0].Color.A);
        Assert.Equal("Paused", commands[1].Text);
        Assert.Equal(ButtonState.Normal, commands[2].State);
        Assert.Equal(ButtonState.Hovered, commands[3].State);
        Assert.Same(rt.Interface.Immediate.Skin.Button, commands[3].Style);

        Ui.Press(rt, Menu.Retry.Center);
        Assert.Equal(ButtonState.Pressed, rt.Interface.Immediate.Commands[3].State);
    }

    [Fact]
    public void A_button_drawn_over_a_retained_one_keeps_the_click_to_itself()
    {
        using var rt = new Runtime();
        var retained = Ui.Button(Ui.Canvas(), "Under", 0, 0, 400, 400);
        var retainedClicks = Ui.CountClicks(retained);
        var menu = new SceneObject("Pause").Add<Menu>();
        rt.Frame(Ui.Dt);

        // The centre of Quit, 200 by 125, lies inside the retained button as well.
        Ui.Click(rt, Menu.Quit.Center);
        Assert.Equal(1, menu.QuitClicks);
        Assert.Equal(0, retainedClicks());

        // Off the immediate buttons the retained one gets the pointer again.
        Ui.Click(rt, new Vector2(350, 350));
        Assert.Equal(1, retainedClicks());
        // Called outside OnInterface, a button reports no click.
        Assert.False(rt.Interface.Immediate.Button(Menu.Quit, "Outside the pass"));
    }
}
