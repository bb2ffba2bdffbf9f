using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// The full-screen house adverts as interface widgets, so the player, play scripts and headless
/// runs close them the same way: a top canvas (<see cref="SortOrder"/>) that survives scene loads,
/// made the first time an advert opens and reused after, with an interstitial panel (close control
/// <see cref="CloseInterstitialName"/>) and a rewarded-video panel (close control
/// <see cref="CloseRewardedName"/>, a countdown and a progress bar). Each panel covers the screen
/// and takes every press while it shows; both hide when their advert closes.
/// </summary>
public sealed partial class AdvertPanels
{
    /// <summary>Canvas sort order of the panels: above every game canvas.</summary>
    public const int SortOrder = 10000;

    /// <summary>Name of the interstitial's close control.</summary>
    public const string CloseInterstitialName = "CloseAdvert";

    /// <summary>Name of the rewarded video's close control.</summary>
    public const string CloseRewardedName = "CloseRewardedVideo";

    readonly Runtime runtime;
    readonly AdvertisingService ads;
    readonly Action closeInterstitial, closeRewarded;
    SceneObject? root, interstitial, rewarded;
    string[]? rewardTexts, closeTexts;
    Label? interstitialCountdown, rewardedCountdown;
    Image? rewardedBar;

    internal AdvertPanels(Runtime runtime, AdvertisingService ads)
    {
        this.runtime = runtime;
        this.ads = ads;
        closeInterstitial = ads.CloseInterstitial;
        closeRewarded = ads.CloseRewardedVideo;
    }

    /// <summary>The words on the panels (the game's); read when the panels are built at the first full-screen advert.</summary>
    public AdvertWording Wording { get; } = new();

    /// <summary>The panels' canvas object, or null before the first full-screen advert.</summary>
    public SceneObject? Root => root != null && !root.IsDestroyed ? root : null;

    /// <summary>Shows the panel of the advert that is open (building the panels the first time), hides the others, and sets the countdown.</summary>
    internal void Refresh()
    {
        bool showInterstitial = ads.InterstitialOpen, showRewarded = ads.RewardedVideoOpen;
        if (!showInterstitial && !showRewarded)
        {
            Root?.Activate(false);
            return;
        }
        if (root == null || root.IsDestroyed || interstitial == null || rewarded == null || interstitialCountdown == null || rewardedCountdown == null || rewardedBar == null || rewardTexts == null || closeTexts == null) Build();
        interstitial.Activate(showInterstitial);
        rewarded.Activate(showRewarded);
        root.Activate(true);
        if (showInterstitial) interstitialCountdown.Text = closeTexts[Seconds(ads.InterstitialSecondsLeft, closeTexts.Length)];
        if (showRewarded)
        {
            rewardedCountdown.Text = rewardTexts[Seconds(ads.RewardedSecondsLeft, rewardTexts.Length)];
            rewardedBar.Fill = 1f - ads.RewardedSecondsLeft / AdvertisingService.RewardedSeconds;
        }
    }

    static int Seconds(float left, int count) => Math.Clamp((int)MathF.Ceiling(left), 1, count - 1);

    static string[] CountdownTexts(string prefix, float seconds)
    {
        var texts = new string[(int)MathF.Ceiling(seconds) + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = prefix + i + "…";
        return texts;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(root), nameof(interstitial), nameof(rewarded), nameof(interstitialCountdown), nameof(rewardedCountdown), nameof(rewardedBar), nameof(rewardTexts), nameof(closeTexts))]
    void Build()
    {
        // Every countdown text is made now, so a countdown allocates nothing.
        rewardTexts = CountdownTexts(Wording.RewardIn, AdvertisingService.RewardedSeconds);
        closeTexts = CountdownTexts(Wording.ClosesIn, AdvertisingService.InterstitialSeconds);
        root = new SceneObject(runtime, "AdvertPanels", null);
        var canvas = root.Add<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.KeepsClearOfAdverts = false;
        root.Add<Widget>().Stretch();
        root.SurviveLoads();
        interstitial = BuildInterstitial(root, closeTexts);
        rewarded = BuildRewarded(root, rewardTexts);
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(interstitialCountdown))]
    SceneObject BuildInterstitial(SceneObject root, string[] closeTexts)
    {
        var panel = Backdrop(root, "Interstitial", new Rgba(0.05f, 0.08f, 0.16f, 0.94f));
        var card = Card(panel, new Rgba(0.99f, 0.97f, 0.90f));
        Badge(card);
        Text(card, "Headline", Wording.Title, 64f, new Rgba(0.13f, 0.20f, 0.42f), new Vector2(0f, 60f), new Vector2(640f, 80f));
        Text(card, "Tagline", Wording.Tagline, 26f, new Rgba(0.30f, 0.36f, 0.48f), new Vector2(0f, -10f), new Vector2(640f, 40f));
        interstitialCountdown = Text(card, "Countdown", closeTexts[^1], 22f, new Rgba(0.45f, 0.48f, 0.56f), new Vector2(0f, -130f), new Vector2(400f, 30f));
        CloseControl(panel, CloseInterstitialName, closeInterstitial);
        return panel.Object;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(rewardedCountdown), nameof(rewardedBar))]
    SceneObject BuildRewarded(SceneObject root, string[] rewardTexts)
    {
        var panel = Backdrop(root, "RewardedVideo", new Rgba(0.03f, 0.05f, 0.11f, 0.96f));
        var card = Card(panel, new Rgba(0.14f, 0.55f, 0.93f));
        Badge(card);
        Text(card, "Headline", Wording.RewardedTitle, 58f, Rgba.White, new Vector2(0f, 70f), new Vector2(640f, 76f));
        Text(card, "Tagline", Wording.RewardedTagline, 26f, new Rgba(0.88f, 0.94f, 1f), new Vector2(0f, 8f), new Vector2(640f, 40f));
        var track = Box(card.Object, "Progress", new Vector2(0f, -62f), new Vector2(520f, 22f));
        var trackLook = track.Object.Add<Image>();
        trackLook.Color = new Rgba(0.05f, 0.22f, 0.45f, 0.55f);
        trackLook.CornerRadius = 11f;
        var bar = Box(track.Object, "Bar", Vector2.Zero, Vector2.Zero);
        bar.Stretch();
        rewardedBar = bar.Object.Add<Image>();
        rewardedBar.Color = new Rgba(1f, 0.80f, 0.22f);
        rewardedBar.CornerRadius = 11f;
        rewardedBar.Fill = 0f;
        rewardedCountdown = Text(card, "Countdown", rewardTexts[^1], 30f, Rgba.White, new Vector2(0f, -126f), new Vector2(400f, 40f));
        CloseControl(panel, CloseRewardedName, closeRewarded);
        return panel.Object;
    }
}
