/*
 * Tests the menu's reset, exit and daily reward dialogs, and the back key, on a MenuRig. Most
 * steps click controls by name, so a dialog that covers the menu also has to block it; a few call
 * the menu's methods directly where a click could not reach or the key is being tested. The reset
 * tests compare store snapshots taken before and after, and the back-key test feeds key presses
 * and counts advert lines in the log.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

public class MenuDialogTests
{
    [Fact]
    public void ConfirmingTheResetStartsTheStoryOverAndKeepsEverythingElse()
    {
        using var rig = new MenuRig(seed: StoreDiff.Progressed);
        var before = rig.Store.Snapshot();
        rig.Click("Reset");
        Assert.True(rig.Shows("ResetPAnel"));
        Assert.False(rig.CanClick("PlayLevel"));
        rig.Click("ResetYes");
        Assert.False(rig.Shows("ResetPAnel"));
        // The whole difference is compared, so a key changed beyond the expected ones fails just
        // as a missing change does.
        Assert.Equal(StoreDiff.MenuReset, StoreDiff.Between(before, rig.Store.Snapshot()));
    }

    [Fact]
    public void DecliningTheResetChangesNothing()
    {
        using var rig = new MenuRig(seed: StoreDiff.Progressed);
        var before = rig.Store.Snapshot();
        rig.Click("Reset");
        rig.Click("ResetNo");
        Assert.False(rig.Shows("ResetPAnel"));
        Assert.Empty(StoreDiff.Between(before, rig.Store.Snapshot()));
    }

    [Fact]
    public void TheExitConfirmationOpensWithAdvertsAndClosesWithoutLeaving()
    {
        using var rig = new MenuRig();
        var ads = rig.Runtime.Ads;
        rig.Click("Exiitscreen");
        Assert.True(rig.Shows("exitscreen"));
        Assert.True(ads.InterstitialOpen);
        Assert.True(ads.NativeBannerVisible);
        Assert.False(rig.CanClick("PlayLevel"));
        // Closes the advert that opened with the dialog at once, without waiting for it to end by
        // itself, so that the next click goes to the dialog.
        ads.CloseInterstitial();
        rig.Click("noexit");
        Assert.False(rig.Shows("exitscreen"));
        Assert.False(ads.NativeBannerVisible);
        Assert.False(rig.Runtime.QuitRequested);
        Assert.True(rig.CanClick("PlayLevel"));
    }

    [Fact]
    public void LeavingFromTheExitConfirmationQuits()
    {
        using var rig = new MenuRig();
        rig.Click("Exiitscreen");
        rig.Runtime.Ads.CloseInterstitial();
        rig.Click("Exit");
        Assert.True(rig.Runtime.QuitRequested);
    }

    [Fact]
    public void HoldingTheBackKeyOpensTheExitScreenOnceAndEachLaterPressClosesWhatIsOnTop()
    {
        using var rig = new MenuRig();
        var ads = rig.Runtime.Ads;
        // Remembers the log's position so that only advert lines written from here on are counted.
        long logStart = rig.Runtime.Log.Count;
        rig.Runtime.Input.FeedKeyDown(Key.Escape);
        rig.Frames(5);
        Assert.True(rig.Shows("exitscreen"));
        Assert.True(ads.InterstitialOpen);
        // The dialog that opened holds the key: closing it while the key is still down keeps it closed.
        rig.Menu.noexit();
        rig.Frames(3);
        Assert.False(rig.Shows("exitscreen"));
        rig.Runtime.Input.FeedKeyUp(Key.Escape);
        rig.Frame();
        // A single advert line over all the frames the key was held shows that the screen neither
        // opened repeatedly nor came back after it was closed.
        Assert.Equal(1, CountLines(rig.Runtime.Log, "Advert: interstitial", logStart));

        rig.Menu.Exiitscreen();
        rig.Frame();
        // Three separate presses follow: the first closes the advert and leaves the dialog, the
        // second closes the dialog, and the third, with nothing on top, opens it again.
        Press(rig);
        Assert.False(ads.InterstitialOpen);
        Assert.True(rig.Shows("exitscreen"));
        Press(rig);
        Assert.False(rig.Shows("exitscreen"));
        Assert.False(ads.NativeBannerVisible);
        Press(rig);
        Assert.True(rig.Shows("exitscreen"));
    }

    /// <summary>
    /// One full tap of the back key. It settles first because the screen ignores presses for a
    /// moment after a change, and steps a frame after both down and up so that the next tap counts
    /// as a new press.
    /// </summary>
    static void Press(MenuRig rig)
    {
        rig.Settle();
        rig.Runtime.Input.FeedKeyDown(Key.Escape);
        rig.Frame();
        rig.Runtime.Input.FeedKeyUp(Key.Escape);
        rig.Frame();
    }

    /// <summary>
    /// Counts the log lines since the given position that contain the text, matching case exactly.
    /// </summary>
    static int CountLines(GameLog log, string text, long from)
    {
        int n = 0;
        foreach (var line in log.Since(from)) if (line.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    [Fact]
    public void TheRewardPanelCloseOnlyDisablesItsCanvas()
    {
        using var rig = new MenuRig();
        var canvas = rig.Menu.DailyReward;
        Assert.False(canvas.Object.IsActivated);
        rig.Click("DailyRewardON");
        Assert.True(canvas.Object.IsActivated && canvas.Enabled);
        Assert.False(rig.CanClick("PlayLevel"));
        rig.Click("DailyRewardOFF");
        // Closing leaves the object active and turns off only its canvas, so opening again must
        // enable the canvas; activating the object alone would show nothing.
        Assert.True(canvas.Object.IsActivated);
        Assert.False(canvas.Enabled);
        Assert.False(rig.CanClick("ClaimDailyReward"));
        Assert.True(rig.CanClick("PlayLevel"));
        rig.Click("DailyRewardON");
        Assert.True(canvas.Enabled);
        Assert.True(rig.CanClick("ClaimDailyReward"));
    }

    [Fact]
    public void TheDialogsAreIndependentOfEachOther()
    {
        using var rig = new MenuRig();
        // The methods are called directly because an open dialog covers the menu's controls, and a
        // click could not open the next one.
        rig.Menu.Reset();
        rig.Menu.Rateus();
        rig.Menu.Exiitscreen();
        rig.Frame();
        Assert.True(rig.Shows("ResetPAnel") && rig.Shows("RateUsPanel") && rig.Shows("exitscreen"));
        rig.Menu.noexit();
        Assert.True(rig.Shows("ResetPAnel") && rig.Shows("RateUsPanel"));
    }
}
