/*
 * Drives the main scene to each of three points that ask for an interstitial and checks the order
 * of countdown and advert. OpenMain starts the scene with or without stored consent, CallSites
 * names the points, and Ask turns a name into the clicks or calls that reach it. The tests then
 * read the countdown label, the AdBreak flag and the ad service at chosen moments.
 */
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>
/// Every interstitial the main scene asks for comes after the countdown: "Loading ad in 3", 2, 1, in
/// real time while the game is held, then the advert; where no advert may show, neither does the countdown.
/// </summary>
public sealed class AdBreakTests
{
    /// <summary>
    /// Quest 0 is written in both cases, so the stored consent is the only difference between the
    /// two kinds of run.
    /// </summary>
    static ScreenRun OpenMain(bool consented) => new("MainScene", s =>
    {
        s.WriteInt("Quest", 0);
        if (consented) s.WriteInt("PrivacyPolicy", 1);
    });

    public static TheoryData<string> CallSites() => new() { "info box OK", "success box continue", "restart" };

    static void Ask(ScreenRun run, string site)
    {
        var qm = run.Find<QuestManager>();
        switch (site)
        {
            case "info box OK":
                run.Run(QuestStart.UntilOk);
                Assert.True(run.Click("hideInfoBox"));
                break;
            case "success box continue":
                qm.showSuccessBox();
                Assert.True(run.Click("hideSuccessStartNext"));
                break;
            // This branch takes every name without a case above, so a new entry in CallSites needs
            // its own case or it will exercise Restart.
            default:
                qm.Restart();
                run.Frame();
                break;
        }
    }

    [Theory]
    [MemberData(nameof(CallSites))]
    public void The_countdown_runs_first_and_the_advert_follows_when_it_has_run_out(string site)
    {
        using var run = OpenMain(consented: true);
        var ads = run.Runtime.Ads;
        Ask(run, site);
        var countdown = run.Object(AdvertNames.Countdown);
        var label = countdown.Get<IntersentialLoadingScrean>().m_loadingMessage;
        Assert.True(AdBreak.Running);
        Assert.True(countdown.IsLive);
        Assert.False(ads.InterstitialOpen);
        Assert.Equal("Loading ad in 3", label.Text);
        // The extra tenth of a second puts each sample just past a tick: the checks fall at about
        // 1.1, 2.1 and 3.1 seconds and find 2, 1 and then the advert.
        run.Run(1.1f);
        Assert.Equal("Loading ad in 2", label.Text);
        run.Run(1.0f);
        Assert.Equal("Loading ad in 1", label.Text);
        Assert.False(ads.InterstitialOpen);
        run.Run(1.0f);
        Assert.True(ads.InterstitialOpen, "no advert after the countdown");
        Assert.False(countdown.IsActivated);
        Assert.False(AdBreak.Running);
        // Since(0) reads the log from its start, so a second advert at any moment of the run would
        // fail this.
        Assert.Single(run.Runtime.Log.Since(0), l => l.EndsWith("Advert: interstitial"));
    }

    [Theory]
    [MemberData(nameof(CallSites))]
    public void Before_consent_neither_the_countdown_nor_an_advert_shows(string site)
    {
        using var run = OpenMain(consented: false);
        Ask(run, site);
        Assert.False(AdBreak.Running);
        Assert.False(run.Object(AdvertNames.Countdown).IsActivated);
        // Waiting 3.5 seconds outlasts the three-second countdown, so an advert that came late
        // without a visible countdown would still be caught.
        run.Run(3.5f);
        Assert.False(run.Runtime.Ads.IsShowingFullScreen);
    }

    [Fact]
    public void The_countdown_runs_on_real_time_under_a_held_game()
    {
        using var run = OpenMain(consented: true);
        Ask(run, "info box OK");
        Assert.Equal(0f, run.Runtime.Clock.Scale);
        // Time scaled by 0 would not advance, so an advert after 3.1 seconds shows that the
        // countdown ignores the scale. The second scale check shows that the advert did not
        // release the game.
        run.Run(3.1f);
        Assert.True(run.Runtime.Ads.InterstitialOpen);
        Assert.Equal(0f, run.Runtime.Clock.Scale);
    }
}
