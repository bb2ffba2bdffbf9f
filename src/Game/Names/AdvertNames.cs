namespace Quorvale.Game.Names;

/// <summary>The names the advert breaks go by.</summary>
public static class AdvertNames
{
    /// <summary>The canvas of the countdown shown while an interstitial loads, kept for the whole run.</summary>
    public const string Countdown = "InterstitialLoading";
}
