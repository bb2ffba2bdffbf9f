using Quorvale.Game.Scenes;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>The coin shop's two panels as a player meets them: the counter, and the closer look that hands back to it.</summary>
public sealed class ShopPanelsTests
{
    [Theory]
    // coins, back by the key (else by the COUNTER control), whether the second hero ends up owned
    [InlineData(2500, true, true)]
    [InlineData(2000, false, true)]
    [InlineData(1999, true, false)]
    [InlineData(0, false, false)]
    public void The_closer_look_unlocks_with_coins_only_and_the_counter_it_returns_to_shows_the_purchase(int coins, bool byKey, bool owned)
    {
        using var run = new ScreenRun(SceneNames.ShopTable, s => s.WriteInt(StoreKeys.Coins, coins));
        Assert.True(run.Object("mainMenu").IsActivated);
        Assert.False(run.Object("inAppPurchaseMenu").IsActivated);

        Assert.True(run.Click("OnClickPlayGame"));
        Assert.False(run.Object("mainMenu").IsActivated);
        Assert.True(run.Object("inAppPurchaseMenu").IsActivated);
        Assert.True(run.Click("NextCharacter"));
        run.Run(3f);
        // The closer look is seen through its own camera, which has come toward the hero shown.
        var closer = run.Runtime.Render.MainCamera!.Object;
        Assert.Equal("inAppPurchaseMenu", closer.Parent?.Name);
        Assert.True(closer.Transform.Position.X < ShopTableScene.CounterView.X - 1f, $"camera at {closer.Transform.Position}");
        Assert.True(run.Click("bikeselect"));
        if (owned)
        {
            Assert.True(run.Click("BUYCAR"));
            Assert.True(run.Object("OnClickPlay").IsActivated);
        }
        else
        {
            Assert.True(run.Find<InAppPurchaseEventListener>().notEnoughscr.Enabled);
            Assert.True(run.Click("OK"));
        }
        Assert.Equal(owned ? coins - ShopTable.PriceOf(1) : coins, run.Store.ReadInt(StoreKeys.Coins));
        Assert.Equal(owned ? 1 : 0, run.Store.ReadInt(StoreKeys.Car1));

        run.Settle();
        if (byKey) run.Tap(Key.Escape);
        else Assert.True(run.Click("EnableMainMenu"));
        run.Settle();
        Assert.True(run.Object("mainMenu").IsActivated);
        Assert.False(run.Object("inAppPurchaseMenu").IsActivated);
        Assert.Equal(ShopTableScene.CounterView, run.Runtime.Render.MainCamera!.Object.Transform.Position);
        // The key that closed the closer look does not go on to ask about leaving the shop.
        Assert.False(run.Object("preCloseMenu").IsActivated);
        Assert.Equal(owned ? "OWNED" : ShopTable.PriceOf(1) + " COINS", run.Object("Buy1").Descendant("Price").Get<Label>().Text);
        Assert.Equal((owned ? coins - ShopTable.PriceOf(1) : coins).ToString(System.Globalization.CultureInfo.InvariantCulture), run.Object("Coins").Child("Score").Get<Label>().Text);

        // Back on the counter its own back key asks again.
        run.Tap(Key.Escape);
        Assert.True(run.Object("preCloseMenu").IsActivated);
    }

    [Fact]
    public void Play_on_the_closer_look_goes_on_to_the_level_selection()
    {
        using var run = new ScreenRun(SceneNames.ShopTable);
        Assert.True(run.Click("OnClickPlayGame"));
        Assert.True(run.Click("OnClickPlay"));
        run.Run(1f);
        Assert.True(run.IsOpen(SceneNames.CrazyLevelScene));
    }
}
