using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Frontend;

/// <summary>
/// An advert break: the interstitial countdown ("Loading ad in 3", 2, 1) shows first, and when it has
/// run out it goes and the interstitial opens. Lives beside the countdown on its kept canvas.
/// </summary>
public sealed class AdBreak : Component
{
    static readonly RunLocal<AdBreak?> running = new();

    IntersentialLoadingScrean? countdown;
    // Set by a break: a countdown shown for itself goes on cycling its dots and opens nothing.
    bool breakAsked;

    /// <summary>True while a break's countdown shows, before its interstitial opens.</summary>
    public static bool Running => running.Value is { IsLive: true, breakAsked: true };

    /// <summary>An advert or the countdown before one covers the screen: what is under them waits.</summary>
    public static bool CoversScreen(Runtime runtime) => Running || runtime.Ads.IsShowingFullScreen;

    /// <summary>
    /// Starts a break: true when the countdown now shows and an interstitial follows it. Where no
    /// advert may show (adverts off, no consent yet, another full-screen advert open) it asks the
    /// service at once, which says why it shows nothing, and answers false.
    /// </summary>
    public static bool Start(Runtime runtime)
    {
        var ads = runtime.Ads;
        var o = ads.AdvertsEnabled && ads.HasConsent && !ads.IsShowingFullScreen ? runtime.Objects.FindAny(AdvertNames.Countdown) : null;
        if (o == null || o.IsDestroyed || o.Get<AdBreak>() == null)
        {
            ads.ShowInterstitial();
            return false;
        }
        o.Get<AdBreak>()!.breakAsked = true;
        o.Activate(true);
        return true;
    }

    protected override void OnEnable()
    {
        countdown ??= Get<IntersentialLoadingScrean>();
        running.Value = this;
    }

    protected override void OnDisable()
    {
        if (running.Value == this) running.Value = null;
    }

    protected override void OnFrame()
    {
        if (!breakAsked || countdown == null || countdown.m_time > 0f) return;
        breakAsked = false;
        Object.Activate(false);
        Runtime.Ads.ShowInterstitial();
    }
}
