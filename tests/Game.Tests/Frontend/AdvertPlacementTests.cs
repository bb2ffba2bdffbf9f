/*
 * Lays out the front-end screens and dialogs at several window sizes with the adverts up, and
 * checks the rectangles of their controls against the banners, the screen edges and each other.
 * Screens supplies the cases for both layout tests; IsControl, Reachable and Overlap decide what
 * counts as a control, whether it can be hit and whether two rectangles collide. The remaining
 * tests start without stored consent and check that no advert shows until the privacy notice is
 * accepted.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>
/// Adverts wait for the player's consent, and once they show they never cover a control: every
/// front-end screen and dialog lays out around the banners' strips at any window size.
/// </summary>
public sealed class AdvertPlacementTests
{
    public static IEnumerable<object[]> Screens()
    {
        // Each state is a scene and the controls to click, in order, to reach it; an empty list is
        // the bare screen.
        var states = new (string scene, string[] open)[]
        {
            ("MainMenu", new string[0]),
            ("MainMenu", new[] { "Exiitscreen", "CloseAdvert" }),
            ("MainMenu", new[] { "Reset" }),
            ("MainMenu", new[] { "Rateus" }),
            ("MainMenu", new[] { "DailyRewardON" }),
            ("Modes", new string[0]),
            ("Modes", new[] { "showCnvFreeMode" }),
            ("InAppPurchase", new string[0]),
            ("InAppPurchase", new[] { "nextteam", "bikeselect" }),
            ("CrazyLevelScene", new string[0]),
            ("CrazyLevelScene", new[] { "Reset" }),
            ("Customisation", new string[0]),
            ("Customisation", new[] { "ClothsPanel_On" }),
            ("Customisation", new[] { "WeaponPanel_On" }),
            ("Customisation", new[] { "UnlockAll" }),
        };
        // Four sizes times fifteen states give 60 cases for each theory, among them a window
        // taller than wide (480×700) and a very wide one (1600×600).
        foreach (var (w, h) in new[] { (1280, 720), (900, 600), (480, 700), (1600, 600) })
        foreach (var (scene, open) in states)
            yield return new object[] { w, h, scene, open };
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_banner_covers_a_control(int width, int height, string scene, string[] open)
    {
        using var run = new ScreenRun(scene, store =>
        {
            // Consent has to be stored before the scene starts, or no banner would show and the
            // test would have nothing to measure.
            store.WriteInt("PrivacyPolicy", 1);
            // 2000 coins make the bikeselect click open the purchase dialog and not the one for
            // too few coins.
            store.WriteInt("TotalScore", 2000);
        }, r =>
        {
            // The flag is static and outlives a run, so it is set each time and does not depend on
            // which test ran before.
            LogoPresetation.firstLaunch = false;
            r.Runtime.Screen.Width = width;
            r.Runtime.Screen.Height = height;
        });
        run.ClickAll(open);
        var ads = run.Runtime.Ads;
        // The menu's top banner stays up on every screen after it; the native one comes with the dialogs that ask for it.
        ads.ShowTopBanner();
        run.Run(0.2f);
        Assert.True(ads.TopBannerVisible);
        // Only the menu's exit dialog asks for the native banner; in the other cases it must stay
        // hidden.
        Assert.Equal(scene == "MainMenu" && open.Contains("Exiitscreen"), ads.NativeBannerVisible);
        var banners = ads.NativeBannerVisible ? new[] { ads.TopBannerRect, ads.NativeBannerRect } : new[] { ads.TopBannerRect };

        // Brings the layout up to date, so that the rectangles read below already make room for
        // the banners.
        run.Runtime.Interface.Refresh();
        var order = run.Runtime.Interface.DrawOrder;
        int controls = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var widget = order[i];
            // Widgets on canvases at or above the advert panels' sort order belong to the advert
            // layer and are left out, as they may lie over a banner.
            if (!IsControl(widget.Object) || widget.DrawCanvas.SortOrder >= AdvertPanels.SortOrder) continue;
            controls++;
            foreach (var banner in banners)
                Assert.False(Overlap(widget.DrawRect, banner), $"a banner at {banner} covers {widget.Object.Name} at {widget.DrawRect}");
        }
        // Without this, a screen on which no control was recognised would pass unchecked.
        Assert.True(controls > 0, "no control was checked");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_control_lies_on_the_screen_and_none_sits_on_another(int width, int height, string scene, string[] open)
    {
        using var run = Open(width, height, scene);
        run.ClickAll(open);
        run.Runtime.Ads.ShowTopBanner();
        run.Run(0.2f);
        run.Runtime.Interface.Refresh();
        var controls = new List<Widget>();
        var order = run.Runtime.Interface.DrawOrder;
        for (int i = 0; i < order.Count; i++)
            if (IsControl(order[i].Object) && order[i].DrawCanvas.SortOrder < AdvertPanels.SortOrder) controls.Add(order[i]);
        foreach (var c in controls)
        {
            var r = c.DrawRect;
            // The level strip scrolls: its tiles run past the edges by design.
            if (c.Object.Parent?.Name == "container") continue;
            // Half a pixel of slack on each side absorbs rounding in the layout.
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.Right <= width + 0.5f && r.Bottom <= height + 0.5f, $"{c.Object.Name} at {r} runs off the {width}×{height} screen");
            // Only controls that can be reached count: the ones under a dialog's shade are out of play.
            if (!Reachable(run, c)) continue;
            // A control nested directly in another overlaps it by construction, so parent and
            // child pairs are skipped.
            foreach (var d in controls)
                if (d != c && Reachable(run, d) && d.Object.Parent != c.Object && c.Object.Parent != d.Object && Overlap(r, d.DrawRect))
                    Assert.Fail($"{c.Object.Name} at {r} and {d.Object.Name} at {d.DrawRect} sit on each other");
        }
    }

    /// <summary>
    /// Hit-tests the widget's centre and climbs from whatever was hit: a label lying on a button
    /// still leads up to that button. A miss, or a hit on something outside the widget such as a
    /// dialog's shade, ends at null and gives false.
    /// </summary>
    static bool Reachable(ScreenRun run, Widget w)
    {
        for (var o = run.Runtime.Interface.HitTest(w.DrawRect.Center)?.Object; o != null; o = o.Parent)
            if (o == w.Object) return true;
        return false;
    }

    static ScreenRun Open(int width, int height, string scene) => new(scene, store =>
    {
        store.WriteInt("PrivacyPolicy", 1);
        store.WriteInt("TotalScore", 2000);
    }, r =>
    {
        LogoPresetation.firstLaunch = false;
        r.Runtime.Screen.Width = width;
        r.Runtime.Screen.Height = height;
    });

    [Fact]
    public void On_the_first_start_no_advert_shows_under_the_privacy_notice_and_the_top_banner_comes_once_it_is_accepted()
    {
        // Consent is not stored here and the flag is set to true, which makes this a first start
        // with the notice up.
        using var run = new ScreenRun("MainMenu", beforeStart: _ => LogoPresetation.firstLaunch = true);
        var ads = run.Runtime.Ads;
        run.Run(1f);
        Assert.False(ads.TopBannerVisible || ads.NativeBannerVisible || ads.IsShowingFullScreen);
        // Called on the component and not clicked, so the request for the exit dialog reaches the
        // menu despite the notice.
        run.Find<mainmenu>().Exiitscreen();
        run.Run(0.2f);
        Assert.False(ads.IsShowingFullScreen || ads.NativeBannerVisible, "an advert showed before consent");
        // The log is searched as well, since an advert that opened and closed again between two
        // checks would leave only its entry there.
        Assert.DoesNotContain(run.Runtime.Log.Since(0), l => l.EndsWith("Advert: interstitial") || l.EndsWith("banner"));

        run.ClickAll("AcceptPolicy");
        run.Frame();
        Assert.True(ads.TopBannerVisible);
    }

    [Fact]
    public void Before_consent_the_video_offer_says_it_needs_it_and_plays_nothing()
    {
        using var run = new ScreenRun("Modes");
        run.ClickAll("showCnvFreeMode", "watchVideo");
        run.Run(0.5f);
        Assert.False(run.Runtime.Ads.RewardedVideoOpen);
        Assert.Equal(watchvideo.NeedsConsentText, run.Object("CnvFreeMode").Child("Offer").Child("Text").Get<Label>().Text);
        // The lock is still in place: an offer that played nothing must not unlock the mode
        // either.
        Assert.NotNull(run.Runtime.Objects.Find("lockImage"));
    }

    /// <summary>
    /// Rectangles collide only if they share more than half a pixel on both axes. With a's right
    /// edge at 100, a b starting at 99.6 merely touches it, as 99.6 is not below 99.5, while one
    /// starting at 99 overlaps.
    /// </summary>
    static bool Overlap(PixelRect a, PixelRect b)
        => a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;

    /// <summary>
    /// A button that is disabled or not interactable does not count, whereas a touch button counts
    /// in any state.
    /// </summary>
    static bool IsControl(SceneObject o)
        => o.Get<Button>() is { Interactable: true, Enabled: true } || o.Get<TouchButton>() != null;
}
