using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>The main menu's exit confirmation under a real mouse: one click on LEAVE leaves.</summary>
[Collection(WindowCollection.Name)]
public sealed class ExitDialogWindowTests
{
    // A hand's click, with the game running meanwhile: the pointer arrives, and the button is down for a few frames.
    static void ClickAt(WindowRun run, System.Drawing.Point at) => Act(run, $"mousemove --window %1 {at.X} {at.Y} sleep 0.2 mousedown 1 sleep 0.09 mouseup 1");

    static void Act(WindowRun run, string what)
    {
        using var xdo = XDo.OnWindow(WindowHost.Title, what);
        Assert.True(run.RunUntil(() => xdo.HasExited, 10f), "xdotool did not finish");
        run.Frames(2);
    }

    [DisplayTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void One_click_on_leave_quits_once_the_confirmation_shows(bool closeAdvert, bool backKey)
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = GameWindow.Open("MainMenu", store => store.WriteInt("PrivacyPolicy", 1));
        run.RunUntil(() => false, 0.5f);
        GameWindow.Settle(run);
        if (backKey)
        {
            Act(run, "keydown Escape sleep 0.12 keyup Escape");
        }
        else ClickAt(run, GameWindow.Centre(run, "Exiitscreen"));
        // The confirmation comes with an advert first; the player closes it or waits until it has gone.
        if (closeAdvert)
        {
            Assert.True(run.RunUntil(() => run.Runtime.Ads.IsShowingFullScreen, 2f), "no advert came");
            run.RunUntil(() => false, 0.8f);
            ClickAt(run, GameWindow.Centre(run, AdvertPanels.CloseInterstitialName));
        }
        Assert.True(run.RunUntil(() => run.Runtime.Objects.FindAny("exitscreen") is { IsLive: true } && !run.Runtime.Ads.IsShowingFullScreen, 10f), "the exit confirmation never showed");
        run.RunUntil(() => false, 0.6f);
        ClickAt(run, GameWindow.Centre(run, "Exit"));
        Assert.True(run.RunUntil(() => run.Runtime.QuitRequested, 1.5f), "the first click on LEAVE did nothing");
    }
}
