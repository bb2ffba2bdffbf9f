using Quorvale.Game.Tests.Frontend;

namespace Quorvale.Game.Tests;

/// <summary>
/// Gets a freshly opened main scene past its quest intro, as a player does: the intro flight runs,
/// the info box's OK comes up and is pressed, the advert after it (if any) is closed, and the hero is under the player's control.
/// </summary>
public static class QuestStart
{
    /// <summary>Seconds from the scene's start until the info box's OK can be pressed.</summary>
    public const float UntilOk = QuestManager.IntroSeconds + 2.1f;

    /// <summary>The play-script lines that do the same.</summary>
    public const string ScriptLines = "wait 6.1\nclick hideInfoBox\n";

    public static void PastIntro(ScreenRun run)
    {
        run.Run(UntilOk);
        var ok = run.Object("hideInfoBox")?.Get<Quorvale.Platform.Button>();
        Assert.NotNull(ok);
        ok.Click();
        run.Frame();
        // With the privacy notice accepted an advert follows its countdown; the player closes it to play.
        for (int i = 0; i < 400 && AdBreak.Running; i++) run.Frame();
        if (run.Runtime.Ads.IsShowingFullScreen) Assert.True(run.Click(Quorvale.Platform.AdvertPanels.CloseInterstitialName));
    }

    /// <summary>Past the intro and the info box, then the advert after it closed as soon as it can be: the quest in play.</summary>
    public static void IntoPlay(ScreenRun run)
    {
        PastIntro(run);
        run.Run(Quorvale.Platform.AdvertisingService.InterstitialSeconds + 0.1f);
        if (run.Runtime.Ads.InterstitialOpen) run.Runtime.Ads.CloseInterstitial();
        run.Run(0.3f);
    }
}
