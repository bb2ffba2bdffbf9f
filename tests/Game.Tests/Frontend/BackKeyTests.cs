/*
 * Presses Escape, Tab and Enter on the front-end screens and checks which layer answers. Open
 * starts a scene with chosen coins, consent and logo, ClickAll brings up the dialog, Tap sends one
 * settled key press, and IsUp tells whether an object shows. Tests about held or quickly repeated
 * keys feed the input directly, because Tap would wait and let go of the key.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>
/// The back key belongs to what shows on top: a dialog closes as its cancel control would, a notice
/// that must be answered keeps it, and only a screen with nothing over it goes back.
/// </summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// The coins matter in the InAppPurchase rows: the same two clicks open buycar with 2000 coins
    /// and notEnoughscr with none.
    /// </summary>
    public static IEnumerable<object[]> Dialogs => new[]
    {
        // scene, coins, controls clicked to open it, what opens, what Escape leaves shown (null: nothing of it)
        new object[] { "MainMenu", 0, new[] { "Reset" }, "ResetPAnel" },
        new object[] { "MainMenu", 0, new[] { "Rateus" }, "RateUsPanel" },
        new object[] { "MainMenu", 0, new[] { "DailyRewardON" }, "DailyReward" },
        new object[] { "MainMenu", 0, new[] { "Exiitscreen", "CloseAdvert" }, "exitscreen" },
        new object[] { "InAppPurchase", 2000, new[] { "nextteam", "bikeselect" }, "buycar" },
        new object[] { "InAppPurchase", 0, new[] { "nextteam", "bikeselect" }, "notEnoughscr" },
        new object[] { "Modes", 0, new[] { "showCnvFreeMode" }, "CnvFreeMode" },
        new object[] { "CrazyLevelScene", 0, new[] { "Reset" }, "ResetConfirm" },
        new object[] { "Customisation", 0, new[] { "Reset" }, "ResetConfirm" },
        new object[] { "Customisation", 0, new[] { "UnlockAll" }, "UnlockAllConfirm" },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Escape_in_a_dialog_closes_it_and_nothing_under_it_acts(string scene, int coins, string[] open, string dialog)
    {
        using var run = Open(scene, coins);
        run.ClickAll(open);
        Assert.True(IsUp(run, dialog), dialog + " did not open");
        // The store and the log position are taken once the dialog is open, so that only the key's
        // own effects are compared. Opening the exit dialog has already logged an interstitial,
        // which a search of the whole log would find.
        var before = run.Store.Snapshot();
        long log = run.Runtime.Log.Count;

        Tap(run, Key.Escape);
        // Half a second gives a delayed reaction, such as a scene change or an advert, time to
        // show up before the checks.
        run.Run(0.5f);

        Assert.False(IsUp(run, dialog), dialog + " is still open");
        Assert.True(run.IsOpen(scene), "the screen under the dialog went back");
        Assert.False(IsUp(run, "exitscreen"), "the menu's exit dialog opened behind");
        Assert.False(run.Runtime.Log.Contains("Advert: interstitial", log), "an interstitial was asked for behind the dialog");
        Assert.Equal(before, run.Store.Snapshot());
    }

    [Theory]
    [InlineData(false, true)]   // the privacy notice of the first start
    [InlineData(true, false)]   // the logo of the first visit in a run
    public void Escape_on_a_notice_that_must_be_answered_or_the_logo_does_nothing_behind_it(bool privacyAccepted, bool noticeShows)
    {
        // The logo flag is on in both cases; the stored consent alone decides whether the notice
        // shows as well.
        using var run = Open("MainMenu", 0, privacyAccepted, logo: true);
        Assert.Equal(noticeShows, IsUp(run, "PrivacyPolicy"));
        for (int i = 0; i < 3; i++) Tap(run, Key.Escape);
        run.Run(0.5f);
        Assert.Equal(noticeShows, IsUp(run, "PrivacyPolicy"));
        Assert.False(IsUp(run, "exitscreen"));
        Assert.False(run.Runtime.Log.Contains("Advert: interstitial"));
        // With consent stored there is no notice to accept, so the logo case ends here.
        if (!noticeShows) return;
        run.ClickAll("AcceptPolicy");
        run.Run(0.5f);
        // The three earlier presses must be swallowed, not kept and acted on once the notice has
        // gone.
        Assert.False(IsUp(run, "exitscreen"), "the menu opened with the exit dialog up");
    }

    [Theory]
    [InlineData("Modes", "MainMenu")]
    [InlineData("Customisation", "MainMenu")]
    [InlineData("CrazyLevelScene", "InAppPurchase")]
    [InlineData("InAppPurchase", "MainMenu")]
    public void Escape_on_a_screen_with_nothing_over_it_goes_back_as_its_back_control_does(string scene, string back)
    {
        using var run = Open(scene, 0);
        Tap(run, Key.Escape);
        run.Run(0.2f);
        Assert.True(run.IsOpen(back), $"{scene} did not go back to {back}");
    }

    [Theory]
    [InlineData(false)]   // held from the mode screen into the menu
    [InlineData(true)]    // pressed twice in quick succession
    public void The_back_key_that_left_the_mode_screen_does_not_open_the_menus_exit_dialog(bool twice)
    {
        using var run = Open("Modes", 0);
        // The key goes down without coming up, so it is still held when the menu opens.
        run.Runtime.Input.FeedKeyDown(Key.Escape);
        run.Frame();
        if (twice)
        {
            run.Runtime.Input.FeedKeyUp(Key.Escape);
            // Only 0.1 s passes and Settle is not called, so the second press lands on a menu that
            // has just opened.
            run.Run(0.1f);
            Assert.True(run.IsOpen("MainMenu"));
            run.Runtime.Input.FeedKeyDown(Key.Escape);
        }
        // In both cases the key now stays down for a full second, long enough for a menu that
        // reacts to a held key to give itself away.
        run.Run(1f);
        Assert.True(run.IsOpen("MainMenu"));
        Assert.False(IsUp(run, "exitscreen"), "the key that left the mode screen opened the exit dialog on the menu");
        run.Runtime.Input.FeedKeyUp(Key.Escape);
        run.Run(0.2f);
        // After a release and a pause, a fresh press must work again: the menu ignores the old
        // key, not the back key as such.
        Tap(run, Key.Escape);
        Assert.True(IsUp(run, "exitscreen"));
    }

    [Fact]
    public void Escape_closes_an_interstitial_at_once_and_the_next_press_reaches_the_dialog_under_it()
    {
        using var run = Open("MainMenu", 0);
        // CloseAdvert is left out on purpose, so the interstitial stays open on top of the exit
        // dialog.
        run.ClickAll("Exiitscreen");
        Assert.True(run.Runtime.Ads.InterstitialOpen);
        Tap(run, Key.Escape);
        Assert.False(run.Runtime.Ads.InterstitialOpen);
        // One press may close one layer only: the dialog has to survive the press that closed the
        // advert.
        Assert.True(IsUp(run, "exitscreen"));
        Tap(run, Key.Escape);
        Assert.False(IsUp(run, "exitscreen"));
    }

    [Fact]
    public void The_menu_plays_without_a_mouse_and_a_dialog_keeps_the_focus_among_its_own_controls()
    {
        using var run = Open("MainMenu", 0);
        run.ClickAll("Exiitscreen", "CloseAdvert");
        run.Settle();
        var names = new HashSet<string>();
        // Four Tabs go round the dialog's two controls twice. Focus slipping to the menu
        // underneath would add a third name to the set and fail the comparison.
        for (int i = 0; i < 4; i++)
        {
            Tap(run, Key.Tab);
            names.Add(run.Runtime.Interface.FocusedControl.Object.Name);
        }
        Assert.Equal(new HashSet<string> { "noexit", "Exit" }, names);
        while (run.Runtime.Interface.FocusedControl.Object.Name != "noexit") Tap(run, Key.Tab);
        Tap(run, Key.Enter);
        Assert.False(IsUp(run, "exitscreen"));

        run.Settle();
        // The focus may be on nothing once the dialog has closed, hence the null checks; 20 Tabs
        // bound the search for the play control.
        for (int i = 0; i < 20 && run.Runtime.Interface.FocusedControl?.Object.Name != "PlayLevel"; i++) Tap(run, Key.Tab);
        Assert.Equal("PlayLevel", run.Runtime.Interface.FocusedControl?.Object.Name);
        Tap(run, Key.Enter);
        run.Frame();
        Assert.True(run.IsOpen("InAppPurchase"));
    }

    /// <summary>
    /// The store is filled before the scene starts. Without consent the key is left out altogether,
    /// as on a new player's disk, and the static logo flag is set on each call so that no earlier
    /// test's value remains.
    /// </summary>
    static ScreenRun Open(string scene, int coins, bool privacyAccepted = true, bool logo = false)
        => new(scene, store =>
        {
            if (privacyAccepted) store.WriteInt("PrivacyPolicy", 1);
            store.WriteInt("TotalScore", coins);
        }, run => LogoPresetation.firstLaunch = logo);

    /// <summary>Presses and lets go of a key once the screen has settled, as a player who looked at it would.</summary>
    static void Tap(ScreenRun run, Key key)
    {
        // Press and release each get a frame of their own, so that the game sees the key down in
        // one and up in the next.
        run.Settle();
        run.Runtime.Input.FeedKeyDown(key);
        run.Frame();
        run.Runtime.Input.FeedKeyUp(key);
        run.Frame();
    }

    /// <summary>The object shows: active, and its canvas (if it is one) enabled.</summary>
    static bool IsUp(ScreenRun run, string name)
    {
        // A missing object counts as not shown. A dialog can be live with its canvas switched off,
        // so being live is enough only for objects that have no canvas.
        var o = run.Object(name);
        if (o == null || !o.IsLive) return false;
        var canvas = o.Get<Canvas>();
        return canvas == null || canvas.Enabled;
    }
}
