namespace Quorvale.Platform;

/// <summary>
/// The words on the full-screen house adverts, handed in by the game before the first advert opens
/// (the panels are built with them once). Every text is empty until the game sets it.
/// </summary>
public sealed class AdvertWording
{
    /// <summary>The interstitial's headline.</summary>
    public string Title { get; set; } = "";

    /// <summary>The line under the interstitial's headline.</summary>
    public string Tagline { get; set; } = "";

    /// <summary>The rewarded video's headline.</summary>
    public string RewardedTitle { get; set; } = "";

    /// <summary>The line under the rewarded video's headline.</summary>
    public string RewardedTagline { get; set; } = "";

    /// <summary>The badge in each card's corner that marks it an advert.</summary>
    public string Badge { get; set; } = "";

    /// <summary>The interstitial's countdown, before the seconds left.</summary>
    public string ClosesIn { get; set; } = "";

    /// <summary>The rewarded video's countdown, before the seconds left.</summary>
    public string RewardIn { get; set; } = "";
}
