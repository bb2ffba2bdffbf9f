using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>Shows the coin total ("TotalScore") on a label, rewritten only when it changes.</summary>
public sealed class CoinTotal : Component
{
    /// <summary>The label that shows the total.</summary>
    public Label? Text;

    int shown = int.MinValue;

    protected override void OnFrame()
    {
        int total = Runtime.Store.ReadInt(StoreKeys.Coins);
        if (total == shown) return;
        shown = total;
        Text?.Text = total.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
