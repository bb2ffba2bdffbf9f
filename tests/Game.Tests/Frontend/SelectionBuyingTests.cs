/*
 * Checks what a purchase on the hero selection screen does to the saved coins, the unlock keys and
 * the canvases on view. Open seeds the store and steps to a hero, then a test presses bikeselect,
 * which leads to the confirmation (buycar) when the coins suffice or to the notice (notEnoughscr)
 * when they do not. Coins change hands at BUYCAR and not before. Leaving either canvas brings
 * maincanvas back, and the arrows can be pressed again from there.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

public class SelectionBuyingTests
{
    static bool Shown(SceneObject o) => o.IsLive;

    /// <summary>
    /// Seeds before the scene loads, then clicks forward once per step, so character is both the
    /// hero's index and the number of clicks; 0 stays on the free hero. The caller owns the
    /// returned run and must dispose it.
    /// </summary>
    static ScreenRun Open(int coins, int character, params (string Key, int Value)[] keys)
    {
        var run = new ScreenRun("InAppPurchase", s =>
        {
            s.WriteInt("TotalScore", coins);
            foreach (var (key, value) in keys) s.WriteInt(key, value);
        });
        for (int i = 0; i < character; i++) run.ClickAll("nextteam");
        return run;
    }

    /// <summary>
    /// The first and last rows hold exactly the price, which is enough and leaves 0; 2500 coins
    /// less 2000 leaves 500.
    /// </summary>
    [Theory]
    [InlineData(1, 2000, "car1", 0)]
    [InlineData(1, 2500, "car1", 500)]
    [InlineData(2, 4000, "car2", 0)]
    public void EnoughCoinsConfirmPaysThePriceAndUnlocksForGood(int character, int coins, string key, int left)
    {
        using var run = Open(coins, character);
        var g = run.Find<gameplay>();
        run.ClickAll("bikeselect");
        Assert.True(g.buycar.Enabled);
        Assert.False(g.maincanvas.Enabled);
        Assert.False(g.notEnoughscr.Enabled);

        run.ClickAll("BUYCAR");

        Assert.Equal(left, run.Store.ReadInt("TotalScore"));
        Assert.Equal(1, run.Store.ReadInt(key));
        Assert.Equal(left.ToString(), g.score.Text);
        Assert.True(Shown(g.play.Object));
        Assert.False(Shown(g.buy.Object));
        Assert.True(g.maincanvas.Enabled);
        Assert.False(g.buycar.Enabled);
    }

    /// <summary>
    /// The shortfall is price less balance, so a balance of -50 needs 2000 + 50 = 2050 more. A
    /// shortfall of 1 takes the singular "coin".
    /// </summary>
    [Theory]
    [InlineData(1, 1999, "You need 1 more coin.")]
    [InlineData(2, 3999, "You need 1 more coin.")]
    [InlineData(2, 2500, "You need 1500 more coins.")]
    [InlineData(1, -50, "You need 2050 more coins.")]
    public void TooFewCoinsShowTheNoticeSayingHowManyMoreWithItsVideoOfferAndWriteNothing(int character, int coins, string said)
    {
        using var run = Open(coins, character);
        var g = run.Find<gameplay>();
        run.ClickAll("bikeselect");
        Assert.True(g.notEnoughscr.Enabled);
        Assert.StartsWith(said, g.notEnoughText.Text);
        Assert.False(g.buycar.Enabled);
        Assert.False(g.maincanvas.Enabled);
        // The offer can be seen and pressed; the selection's own controls cannot.
        Assert.True(run.Runtime.Interface.TryFindControl("watchVideo", out _));
        Assert.False(run.Runtime.Interface.TryFindControl("nextteam", out _));

        run.ClickAll("OK");
        Assert.True(g.maincanvas.Enabled);
        Assert.False(g.notEnoughscr.Enabled);
        Assert.Equal(coins, run.Store.ReadInt("TotalScore"));
        // Has tells a key that was never written from one written as 0, which ReadInt alone would
        // not show.
        Assert.False(run.Store.Has("car1") || run.Store.Has("car2"));
    }

    [Fact]
    public void BuyingTheSecondHeroFirstLeavesTooLittleForTheThird()
    {
        using var run = Open(4000, 1);
        // The first purchase takes 2000 of the 4000 coins, and the 2000 left are short of the
        // third hero's 4000, so the second bikeselect must end at the notice.
        run.ClickAll("bikeselect", "BUYCAR", "nextteam", "bikeselect");
        Assert.Equal(2000, run.Store.ReadInt("TotalScore"));
        Assert.True(run.Find<gameplay>().notEnoughscr.Enabled);
    }

    [Fact]
    public void DecliningTheConfirmationKeepsTheCoins()
    {
        using var run = Open(3000, 1);
        run.ClickAll("bikeselect", "DNTBUYCAR");
        var g = run.Find<gameplay>();
        Assert.True(g.maincanvas.Enabled);
        Assert.False(g.buycar.Enabled);
        Assert.Equal(3000, run.Store.ReadInt("TotalScore"));
        Assert.Equal(0, run.Store.ReadInt("car1"));
    }

    [Fact]
    public void TheFreeHeroNeedsNoPurchase()
    {
        using var run = Open(0, 0);
        var g = run.Find<gameplay>();
        // Sets the controls the opposite way from what the free hero normally shows, so the press
        // has a wrong state to put right and the checks below cannot pass by default.
        g.buy.Object.Activate(true);
        g.play.Object.Activate(false);
        run.ClickAll("bikeselect");
        Assert.True(Shown(g.play.Object));
        Assert.False(Shown(g.buy.Object));
        Assert.False(g.buycar.Enabled || g.notEnoughscr.Enabled);
    }
}
