using System.Numerics;

namespace Quorvale.Platform.Tests.Interface;

/// <summary>
/// A press the player made while looking at one screen never acts on the one that replaces it: a
/// double click whose first click changes the scene, a click as an overlay goes, a press held across
/// the change.
/// </summary>
public sealed class ScreenChangeTests
{
    static readonly Vector2 Spot = new(150, 150);

    /// <summary>Scene "First" has a button at <see cref="Spot"/> that loads "Second"; "Second" has its own button in the same place.</summary>
    static Runtime TwoScreens(out Func<int> secondClicks)
    {
        var rt = new Runtime();
        int clicks = 0;
        rt.Scenes.Register("First", _ => Ui.Button(Ui.Canvas(), "Next", 100, 100, 100, 100).Clicked += () => rt.Scenes.Load("Second"));
        rt.Scenes.Register("Second", _ => Ui.Button(Ui.Canvas(), "Danger", 100, 100, 100, 100).Clicked += () => clicks++);
        rt.Scenes.LoadNow("First");
        rt.Frame(Ui.Dt);
        secondClicks = () => clicks;
        return rt;
    }

    static void QuickClick(Runtime rt, Vector2 at)
    {
        rt.Input.FeedPointer(at);
        rt.Input.FeedButton(0, true);
        rt.Input.FeedButton(0, false);
        rt.Frame(Ui.Dt);
        rt.Frame(Ui.Dt);
    }

    [Theory]
    [InlineData(0, 0)]      // the second click of a double click, in the very next frame
    [InlineData(6, 0)]      // a tenth of a second later: still a double click
    [InlineData(15, 0)]     // a quarter of a second: nobody can have seen the new screen and aimed yet
    [InlineData(20, 1)]     // a third of a second later, the new screen takes clicks
    public void The_second_click_of_a_double_click_that_changed_the_scene_does_not_press_what_appeared(int framesBetween, int expected)
    {
        using var rt = TwoScreens(out var secondClicks);
        QuickClick(rt, Spot);
        rt.Frame(Ui.Dt);
        Assert.True(rt.Scenes.IsOpen("Second"));
        for (int i = 0; i < framesBetween; i++) rt.Frame(Ui.Dt);
        QuickClick(rt, Spot);
        Assert.Equal(expected, secondClicks());
    }

    [Fact]
    public void A_press_held_across_the_change_of_scene_clicks_nothing_when_it_is_let_go()
    {
        using var rt = TwoScreens(out var secondClicks);
        Ui.Click(rt, Spot);
        Ui.Press(rt, Spot);
        for (int i = 0; i < 40; i++) rt.Frame(Ui.Dt);
        Ui.Release(rt, Spot);
        Assert.Equal(0, secondClicks());
        Ui.Click(rt, Spot);
        Assert.Equal(1, secondClicks());
    }

    [Fact]
    public void When_a_full_screen_overlay_goes_the_click_made_on_it_does_not_reach_the_control_below()
    {
        using var rt = new Runtime();
        var under = Ui.CountClicks(Ui.Button(Ui.Canvas(), "PlayLevel", 100, 100, 100, 100));
        var logo = Ui.Canvas("Logo", sortOrder: 10);
        var cover = Ui.Panel(logo, "Backdrop", 0, 0, 1280, 720);
        rt.Frame(Ui.Dt);
        for (int i = 0; i < 30; i++) rt.Frame(Ui.Dt);

        // The logo goes at the end of a frame; the click the player made while it still showed comes next.
        logo.Object.Activate(false);
        rt.Interface.Refresh();
        QuickClick(rt, Spot);
        Assert.Equal(0, under());
        Assert.False(rt.Interface.AcceptsPresses);

        Ui.Click(rt, Spot);
        Assert.Equal(1, under());
        Assert.NotNull(cover);
    }

    [Fact]
    public void Controls_that_come_and_go_under_a_screen_that_stays_take_clicks_at_once()
    {
        using var rt = new Runtime();
        var canvas = Ui.Canvas();
        var on = Ui.Button(canvas, "volume_off", 100, 100, 100, 100);
        var off = Ui.Button(canvas, "volume_on", 100, 100, 100, 100);
        off.Object.Activate(false);
        on.Clicked += () => { on.Object.Activate(false); off.Object.Activate(true); };
        var offClicks = Ui.CountClicks(off);
        rt.Frame(Ui.Dt);
        QuickClick(rt, Spot);
        QuickClick(rt, Spot);
        Assert.Equal(1, offClicks());
    }

    [Fact]
    public void A_play_script_click_waits_for_the_new_screen_to_settle_and_then_lands()
    {
        using var rt = TwoScreens(out var secondClicks);
        var script = PlayScript.Parse("click Next\nframes 1\nclick Danger\n", "settle.play");
        var runner = new ScriptRunner(script, rt, null, TextWriter.Null);
        int frames = 0;
        while (runner.BeforeFrame() && frames < 200)
        {
            rt.Frame(Ui.Dt);
            runner.AfterFrame(Ui.Dt);
            frames++;
        }
        Assert.Empty(runner.Failures);
        Assert.Equal(1, secondClicks());
        Assert.InRange(frames, 18, 40);
    }
}
