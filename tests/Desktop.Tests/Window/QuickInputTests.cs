/*
 * Sends mouse and keyboard events to the open window through xdotool and checks how the game
 * reacts. QuickInputTests covers timing: events bunched between two frames, and clicks whose
 * target changes under the pointer. BackKeyWindowTests sends Escape to the dialogs one after
 * another through its Escape helper and reads their state with Up. Frames advance only when a test
 * calls for them, so the order of xdotool calls and frame runs decides which frame sees which
 * event.
 */
using Quorvale.Platform;
using static Quorvale.Desktop.Tests.InterfaceScenes;

namespace Quorvale.Desktop.Tests;

/// <summary>
/// Real X input the way a player's hands make it: clicks and key taps quicker than a frame, a
/// double click whose first click changes the screen, a click as the logo gives way.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuickInputTests
{
    [DisplayFact]
    public void Clicks_and_key_taps_made_between_two_frames_each_arrive_in_order()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = new WindowRun();
        var button = ButtonAndBar();
        int clicks = 0;
        button.Clicked += () => clicks++;
        var order = new List<string>();
        run.Frames(3);
        var r = ButtonRect;
        // No frame runs while xdotool types, so every press and release falls between the same two frames.
        using (var xdo = XDo.OnWindow(WindowHost.Title, $"mousemove --window %1 {(int)r.Center.X} {(int)r.Center.Y} click --repeat 2 --delay 30 1 key --delay 20 j Tab Tab"))
            Assert.True(xdo.WaitForExit(10_000), "xdotool did not finish");
        // Each query adds at most one entry per pass, so two presses handed over in the same frame
        // would count once. Reaching five entries therefore needs the queued events spread over
        // several frames. A timeout is not checked here; the assertions below then show what did
        // arrive.
        run.RunUntil(() =>
        {
            var input = run.Runtime.Input;
            if (input.ButtonPressed(0)) order.Add("press");
            if (input.Pressed(Key.J)) order.Add("J");
            if (input.Pressed(Key.Tab)) order.Add("Tab");
            return order.Count >= 5 && clicks >= 2;
        }, 3f);
        Assert.Equal(new[] { "press", "press", "J", "Tab", "Tab" }, order);
        Assert.Equal(2, clicks);
    }

    [DisplayFact]
    public void The_second_click_of_a_double_click_that_left_a_screen_does_not_press_the_control_that_appears_there()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = GameWindow.Open("Customisation", store => store.WriteInt("PrivacyPolicy", 1));
        // Set beforehand, so that finding it false at the end can only mean that it was switched
        // off during the test.
        mainmenu.VolumeOn = true;
        var back = GameWindow.Centre(run, "Back");
        // The menu's music switch sits where the customisation screen's back control was.
        using (var xdo = XDo.OnWindow(WindowHost.Title, $"mousemove --window %1 {back.X} {back.Y} click --repeat 2 --delay 120 1"))
        {
            // Frames run while xdotool is still clicking: the first click has to change the screen
            // before the second arrives 120 ms later.
            Assert.True(run.RunUntil(() => run.Runtime.Scenes.IsOpen("MainMenu"), 8f), $"the first click did not go back; {XDo.Said(xdo)}");
            // The condition never holds, so this runs for the full second and gives the late
            // second click time to take effect.
            run.RunUntil(() => false, 1f);
        }
        // The pattern always matches and merely names the result; the distances do the checking.
        // If the two controls moved apart, the second click would hit nothing and the test would
        // pass without proving anything.
        Assert.True(GameWindow.Centre(run, "volume_off") is var music && Math.Abs(music.X - back.X) < 80 && Math.Abs(music.Y - back.Y) < 40,
            "the music switch no longer lies under the back control: the test lost its point");
        Assert.True(mainmenu.VolumeOn, "the second click switched the music off on the menu");
    }

    [DisplayFact]
    public void A_click_made_while_the_logo_showed_does_not_press_play_when_the_menu_comes()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = GameWindow.Open("MainMenu", store => store.WriteInt("PrivacyPolicy", 1), logo: true);
        var logo = run.Runtime.Objects.FindComponent<LogoPresetation>();
        Assert.True(logo != null && logo.IsLive, "no logo on the first visit of the run");
        // Hurry the logo along: its bar is full at once and the menu follows a moment later.
        logo.Speed = 100f;
        logo.loadSceneAfter = 0.2f;
        // The menu's canvas appearing is the sign that the logo has given way, and the press below
        // must follow at once.
        Assert.True(run.RunUntil(() => run.Runtime.Objects.Find("mainCanvas") != null, 5f), "the logo never gave way");
        var play = GameWindow.Centre(run, "PlayLevel");
        // The menu is drawn but the player, looking at the logo an instant ago, presses there now.
        using (var xdo = XDo.OnWindow(WindowHost.Title, $"mousemove --window %1 {play.X} {play.Y} mousedown 1"))
            Assert.True(xdo.WaitForExit(10_000), "xdotool did not finish");
        // The button is held over three frames and released by a second xdotool call, so that
        // press and release reach the game in different frames.
        run.Frames(3);
        using (var xdo = XDo.OnWindow(WindowHost.Title, "mouseup 1"))
            Assert.True(xdo.WaitForExit(10_000), "xdotool did not finish");
        // The result is dropped on purpose: this only allows play a second to open the next
        // screen, and the assertion after it decides.
        run.RunUntil(() => run.Runtime.Scenes.IsOpen("InAppPurchase"), 1f);
        Assert.True(run.Runtime.Scenes.IsOpen("MainMenu"), "the click on the logo pressed play on the menu under it");
    }
}

/// <summary>Escape pressed on the real keyboard goes to the dialog on top, never to the screen under it.</summary>
[Collection(WindowCollection.Name)]
public sealed class BackKeyWindowTests
{
    /// <summary>
    /// Waits for the screen to settle, presses the key once and then runs 0.4 seconds of frames, so
    /// that a caller can check the outcome straight away.
    /// </summary>
    static void Escape(WindowRun run)
    {
        GameWindow.Settle(run);
        using var xdo = XDo.OnWindow(WindowHost.Title, "key Escape");
        Assert.True(xdo.WaitForExit(10_000), "xdotool did not finish");
        run.RunUntil(() => false, 0.4f);
    }

    /// <summary>
    /// An object counts as up when it exists, is live and, if it carries a Canvas, that canvas is
    /// enabled; a dialog can thus be hidden either way.
    /// </summary>
    static bool Up(WindowRun run, string name)
    {
        var o = run.Runtime.Objects.FindAny(name);
        var canvas = o?.Get<Canvas>();
        return o != null && o.IsLive && (canvas == null || canvas.Enabled);
    }

    [DisplayFact]
    public void Escape_in_each_menu_dialog_closes_it_and_on_the_privacy_notice_does_nothing()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        // Opened without storing PrivacyPolicy, unlike the tests above, so that the notice is
        // showing.
        using var run = GameWindow.Open("MainMenu");
        var log = run.Runtime.Log;
        Assert.True(Up(run, "PrivacyPolicy"));
        Escape(run);
        Escape(run);
        Assert.True(Up(run, "PrivacyPolicy"), "Escape dismissed the notice that must be answered");
        Assert.False(log.Contains("Advert: interstitial"), "Escape on the notice reached the menu's exit routine");
        run.Runtime.Objects.FindComponent<PrivacyPolicy>().AcceptPolicy();
        run.RunUntil(() => false, 0.3f);
        // Sets the baseline for the loop, where an open exit dialog is taken as a sign that Escape
        // went through to the menu.
        Assert.False(Up(run, "exitscreen"), "the menu opened with the exit dialog up");

        foreach (var (opener, dialog) in new[] { ("Reset", "ResetPAnel"), ("Rateus", "RateUsPanel"), ("DailyRewardON", "DailyReward"), ("Exiitscreen", "exitscreen") })
        {
            run.Runtime.Objects.FindAny(opener).Get<Button>().Click();
            run.Frames(2);
            run.Runtime.Ads.CloseInterstitial();
            Assert.True(Up(run, dialog), dialog + " did not open");
            // Marks the log after the dialog has opened, so that an interstitial requested by
            // opening it is not blamed on Escape.
            long from = log.Count;
            Escape(run);
            Assert.False(Up(run, dialog), "Escape left " + dialog + " open");
            Assert.False(Up(run, "exitscreen"), "Escape in " + dialog + " opened the exit dialog behind it");
            Assert.False(log.Contains("Advert: interstitial", from), "Escape in " + dialog + " asked for an interstitial");
        }
        Assert.True(run.Runtime.Scenes.IsOpen("MainMenu"));
    }

    [DisplayFact]
    public void Escape_in_the_selection_dialogs_closes_them_and_stays_on_the_selection()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = GameWindow.Open("InAppPurchase", store => store.WriteInt("TotalScore", 2000));
        var game = run.Runtime.Objects.FindComponent<gameplay>();
        game.nextteam();
        // The score is overwritten before each selection to choose the dialog: 2000 brings up the
        // purchase question, 0 the one for too few coins.
        foreach (var (coins, dialog) in new[] { (2000, game.buycar), (0, game.notEnoughscr) })
        {
            game.scorecount = coins;
            game.bikeselect();
            run.Frames(2);
            Assert.True(dialog.Enabled);
            Escape(run);
            Assert.False(dialog.Enabled, "Escape left " + dialog.Object.Name + " open");
            Assert.True(run.Runtime.Scenes.IsOpen("InAppPurchase"), "Escape in " + dialog.Object.Name + " left the selection");
        }
    }
}
