/*
 * Covers the video offered to a player who is short of coins, from the notice to the unlock key it
 * writes. The result reaches the screen through two static flags: gameplay.show says a video has
 * finished and gameplay.watchedvideo says whether it counted, and the screen acts on them in a
 * following frame. Some tests go through the real advertising service and others set the flags by
 * hand. Coins are not spent on this path.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

public class SelectionVideoTests
{
    static bool Shown(SceneObject o) => o.IsLive;

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheOfferedVideoUnlocksTheHeroOnlyWhenWatchedToTheEnd(bool watchToEnd, int unlocked)
    {
        // 1999 coins are one short of the second hero's 2000, so bikeselect opens the notice that
        // holds the video offer.
        using var run = new ScreenRun("InAppPurchase", s => { s.WriteInt("PrivacyPolicy", 1); s.WriteInt("TotalScore", 1999); });
        var g = run.Find<gameplay>();
        var ads = run.Runtime.Ads;
        run.ClickAll("nextteam", "bikeselect", "watchVideo");
        Assert.True(ads.RewardedVideoOpen);

        // Running 0.1 s past the full length lets the video end by itself; the other branch closes
        // it after one second, before the end.
        if (watchToEnd) run.Run(AdvertisingService.RewardedSeconds + 0.1f);
        else { run.Run(1f); ads.CloseRewardedVideo(); }
        run.Frame();

        Assert.Equal(unlocked, run.Store.ReadInt("car1"));
        // The key is written either way, as 1 when watched and as 0 when not, so its presence
        // alone does not mean the hero is unlocked.
        Assert.True(run.Store.Has("car1"));
        Assert.Equal(1999, run.Store.ReadInt("TotalScore"));
        Assert.False(gameplay.show);
        Assert.False(g.notEnoughscr.Enabled);
        Assert.True(g.maincanvas.Enabled);
        // Either way the hero may be played this time.
        Assert.True(Shown(g.play.Object));
        Assert.False(Shown(g.buy.Object));
    }

    [Fact]
    public void WithAdvertsOffTheVideoCountsAsWatched()
    {
        using var run = new ScreenRun("InAppPurchase", s => s.WriteInt("PrivacyPolicy", 1));
        run.Runtime.Ads.AdvertsEnabled = false;
        // No coins are seeded, so the third hero at 4000 leads to the notice, and the unlock must
        // land on car2.
        run.ClickAll("nextteam", "nextteam", "bikeselect", "watchVideo");
        run.Run(0.1f);
        Assert.Equal(1, run.Store.ReadInt("car2"));
    }

    [Fact]
    public void AVideoNotWatchedLocksAnUnlockedHeroAgainOnceThePlayerBrowsesAway()
    {
        using var run = new ScreenRun("InAppPurchase", s => { s.WriteInt("PrivacyPolicy", 1); s.WriteInt("car1", 1); });
        var g = run.Find<gameplay>();
        run.ClickAll("nextteam");
        // Sets the result before raising show, and the frame that follows handles both as a video
        // closed early.
        gameplay.watchedvideo = false;
        gameplay.show = true;
        run.Frame();

        Assert.Equal(0, run.Store.ReadInt("car1"));
        Assert.True(Shown(g.play.Object));
        Assert.False(Shown(g.prices));

        // Play stays up for this visit although car1 is now 0. Stepping away and back makes the
        // screen read the key again, and price and buy return.
        run.ClickAll("nextteam", "backteam");
        Assert.True(Shown(g.prices));
        Assert.Equal("2000", g.carprice.Text);
        Assert.True(Shown(g.buy.Object));
    }

    [Fact]
    public void AWatchedVideoOnTheFreeHeroUnlocksNothing()
    {
        using var run = new ScreenRun("InAppPurchase", s => s.WriteInt("PrivacyPolicy", 1));
        var g = run.Find<gameplay>();
        g.buyflycar();
        gameplay.watchedvideo = true;
        // The free hero has no unlock key, so a watched video must write neither key but still
        // close the notice and bring the selection back.
        gameplay.show = true;
        run.Frame();
        Assert.False(run.Store.Has("car1") || run.Store.Has("car2"));
        Assert.True(g.maincanvas.Enabled);
        Assert.False(g.notEnoughscr.Enabled);
    }
}
