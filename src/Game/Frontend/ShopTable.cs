using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// The coin shop: sells for coins what the game sells, the two heroes that start locked, at the
/// selection screen's prices and into the same store keys, so a hero bought here is unlocked there.
/// </summary>
public sealed class ShopTable : Component
{
    /// <summary>Each hero's buy control, its caption, and the line under the table, set by the scene.</summary>
    public Label?[] captions = new Label?[3];
    /// <summary>The line that says what the last buy did.</summary>
    public Label? notice;
    /// <summary>The characters as the kit lists them; the cards take their names from it.</summary>
    public CharacterDataC? characters;
    /// <summary>Each hero's name label on its card.</summary>
    public Label?[] names = new Label?[3];

    /// <summary>What a purchase leaves in the notice.</summary>
    public const string Bought = "Unlocked! Pick it on the selection screen.", Owned = "You already have this hero.";

    /// <summary>The store key that holds whether hero <paramref name="hero"/> (1 or 2) is unlocked.</summary>
    public static string KeyOf(int hero) => hero == 1 ? StoreKeys.Car1 : StoreKeys.Car2;

    /// <summary>The coin price of hero <paramref name="hero"/> (1 or 2).</summary>
    public static int PriceOf(int hero) => hero == 1 ? CharacterStage.Car1Cost : CharacterStage.Car2Cost;

    protected override void OnBegin() => Refresh();

    // A hero may have been unlocked elsewhere in the scene while the table was hidden.
    protected override void OnEnable() => Refresh();

    /// <summary>Buys hero <paramref name="hero"/> (1 or 2) when the coins reach its price; otherwise says how many are missing.</summary>
    public void Buy(int hero)
    {
        if (hero != 1 && hero != 2) return;
        var store = Runtime.Store;
        int coins = store.ReadInt(StoreKeys.Coins), price = PriceOf(hero);
        if (store.ReadInt(KeyOf(hero)) == 1) Say(Owned);
        else if (coins < price) Say($"You need {price - coins} more {(price - coins == 1 ? "coin" : "coins")}.");
        else
        {
            store.WriteInt(StoreKeys.Coins, coins - price);
            store.WriteInt(KeyOf(hero), 1);
            Say(Bought);
        }
        Refresh();
    }

    void Say(string text)
    {
        if (notice != null) notice.Text = text;
    }

    void Refresh()
    {
        for (int hero = 1; hero <= 2; hero++)
            if (names[hero] is { } name && characters != null && hero < characters.player.Count) name.Text = characters.player[hero].playerName;
        for (int hero = 1; hero <= 2; hero++)
            if (captions[hero] is { } caption)
                caption.Text = Runtime.Store.ReadInt(KeyOf(hero)) == 1 ? "OWNED" : PriceOf(hero) + " COINS";
    }
}
