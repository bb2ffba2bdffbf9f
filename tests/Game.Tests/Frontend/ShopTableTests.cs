/*
 * Plays through the shop's counter with real clicks: buying a hero with coins, moving between the
 * menu, the shop and the arcade, and sharing the game by mail. Each test opens a ScreenRun on a
 * scene, seeds the store where the case needs it, and checks the saved values next to what the
 * card or notice says. Prices and store keys come from ShopTable and StoreKeys, while the expected
 * balances are written out in the rows. Scene changes take time, so the tests run frames before
 * asking which scene is open.
 */
namespace Quorvale.Game.Tests.Frontend;

/// <summary>The coin shop as a player meets it: from the main menu's Shop button, buying with the coins they have.</summary>
public sealed class ShopTableTests
{
    [Theory]
    // coins, hero already owned, which hero, coins after, unlocked after, what the notice says
    [InlineData(2500, false, 1, 500, true, ShopTable.Bought)]
    [InlineData(2000, false, 1, 0, true, ShopTable.Bought)]
    [InlineData(1999, false, 1, 1999, false, "You need 1 more coin.")]
    [InlineData(3000, false, 2, 3000, false, "You need 1000 more coins.")]
    [InlineData(5000, true, 2, 5000, true, ShopTable.Owned)]
    [InlineData(4000, false, 2, 0, true, ShopTable.Bought)]
    public void A_hero_is_bought_once_for_its_selection_price_and_never_on_credit(int coins, bool owned, int hero, int after, bool unlocked, string notice)
    {
        // For example, 3000 coins against hero 2's price of 4000 are 1000 short, so nothing is
        // written. The row with 5000 coins has the hero owned already and must keep all of them.
        using var run = new ScreenRun(SceneNames.ShopTable, s =>
        {
            s.WriteInt(StoreKeys.Coins, coins);
            if (owned) s.WriteInt(ShopTable.KeyOf(hero), 1);
        });
        Assert.True(run.Click("Buy" + hero));
        Assert.Equal(after, run.Store.ReadInt(StoreKeys.Coins));
        Assert.Equal(unlocked ? 1 : 0, run.Store.ReadInt(ShopTable.KeyOf(hero)));
        // 3 - hero gives the other hero for sale, 2 for 1 and 1 for 2, which must stay locked.
        Assert.Equal(0, run.Store.ReadInt(ShopTable.KeyOf(3 - hero)));
        Assert.Equal(notice, run.Find<ShopTable>().notice.Text);
        Assert.Equal(unlocked ? "OWNED" : ShopTable.PriceOf(hero) + " COINS", run.Object("Buy" + hero).Descendant("Price").Get<Quorvale.Platform.Label>().Text);
        // The card is named as the kit's character record names the hero.
        Assert.Equal(Quorvale.Game.Scenes.ShopTableScene.Heroes[hero].name, run.Object("Card" + hero).Child("Name").Get<Quorvale.Platform.Label>().Text);
        // A second press never takes coins twice.
        Assert.True(run.Click("Buy" + hero));
        // Holds for all rows: a hero now owned is not charged again, and one out of reach still
        // costs nothing.
        Assert.Equal(after, run.Store.ReadInt(StoreKeys.Coins));
    }

    [Fact]
    public void The_main_menu_leads_to_the_shop_the_shop_to_the_arcade_and_the_back_keys_lead_home()
    {
        // The static firstLaunch is cleared before the main menu loads, so the menu opens as on a
        // later visit and its Shop button can be clicked.
        using var run = new ScreenRun(SceneNames.MainMenu, s => s.WriteInt(StoreKeys.PrivacyPolicy, 1), _ => LogoPresetation.firstLaunch = false);
        Assert.True(run.Click("LoadShop"));
        run.Run(0.5f);
        Assert.True(run.IsOpen(SceneNames.ShopTable));
        Assert.True(run.Click("LoadGame"));
        run.Run(0.5f);
        Assert.True(run.IsOpen(SceneNames.Game));
        // Waits until the screen takes presses again; Tap does not do this by itself as Click
        // does, and an early Escape could be ignored.
        run.Settle();
        run.Tap(Quorvale.Platform.Key.Escape);
        run.Run(0.5f);
        Assert.True(run.IsOpen(SceneNames.ShopTable));
        run.Settle();
        // The minimal menu's back key asks first, and the question's LEAVE goes home.
        run.Tap(Quorvale.Platform.Key.Escape);
        Assert.True(run.Object("preCloseMenu").IsActivated);
        Assert.True(run.Click("Leave"));
        run.Run(0.5f);
        // Either menu scene counts as home, so the test does not depend on which of the two LEAVE
        // opens.
        Assert.True(run.IsOpen(SceneNames.MainMenuShortcut) || run.IsOpen(SceneNames.MainMenu));
    }

    [Fact]
    public void Share_opens_one_mail_whose_subject_and_body_come_back_whole_from_the_address()
    {
        using var run = new ScreenRun(SceneNames.ShopTable);
        Assert.True(run.Click("shareText"));
        // Fails on no link as well as on a second one, so one click must open exactly one mail.
        var link = Assert.Single(run.Runtime.Screen.OpenedLinks);
        Assert.StartsWith("mailto:?subject=", link);
        // Splits before unescaping. Two parts are expected, so an ampersand inside the subject or
        // body has to be escaped or the count would be wrong.
        var query = link["mailto:?".Length..].Split('&');
        Assert.Equal(2, query.Length);
        Assert.Equal(Idpack.GAME_FULLNAME, Uri.UnescapeDataString(query[0]["subject=".Length..]));
        var body = Uri.UnescapeDataString(query[1]["body=".Length..]);
        Assert.StartsWith("PLAY THIS AWESOME GAME. GET IT ON THE PLAYSTORE AT LINK ", body);
        Assert.EndsWith(Idpack.PACKAGE_NAME, body);
    }
}
