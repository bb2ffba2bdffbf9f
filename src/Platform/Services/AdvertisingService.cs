namespace Quorvale.Platform;

/// <summary>
/// The advertising service, on the desktop a house-advert stand-in: it keeps the state the renderer
/// draws (the banners, a full-screen interstitial with a close control, a rewarded video counting
/// down with a close control; the full-screen ones are interface widgets, <see cref="Panels"/>)
/// and answers the game as an advert network would. It runs on real
/// time, so adverts work while the game's time scale is 0. The main loop calls <see cref="Frame"/>.
/// </summary>
public sealed class AdvertisingService
{
    /// <summary>Seconds an interstitial stays open unless closed.</summary>
    public const float InterstitialSeconds = 3f;

    /// <summary>Seconds a rewarded video plays before it counts as watched.</summary>
    public const float RewardedSeconds = 5f;

    // Real seconds summed frame by frame fall a hair short of a whole countdown; this much short counts as done.
    const float Tolerance = 1e-4f;

    readonly record struct Answer(Action<bool> Done, bool Watched, long AskedFrame);

    readonly Runtime runtime;
    readonly List<Answer> answers = new(2);
    readonly List<Answer> due = new(2);
    Action<bool>? rewardDone;
    long interstitialFrame, rewardedFrame, lastFrame = -1;
    bool enabled = true, topWanted, nativeWanted, topShown, nativeShown;
    Func<bool>? consent;

    internal AdvertisingService(Runtime runtime)
    {
        this.runtime = runtime;
        Panels = new AdvertPanels(runtime, this);
    }

    /// <summary>The full-screen adverts' interface widgets, with their close controls.</summary>
    public AdvertPanels Panels { get; }

    /// <summary>
    /// Adverts are shown. Off (the player paid to remove them): banners and interstitials do nothing
    /// and rewarded videos count as watched at once. Turning it off takes down what is showing.
    /// </summary>
    public bool AdvertsEnabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (value) return;
            topWanted = nativeWanted = false;
            CloseInterstitial();
        }
    }

    /// <summary>
    /// Asks the game whether the player has agreed that adverts may use an identifier of this device.
    /// Until it answers true the service shows nothing: banners asked for wait, interstitials are
    /// dropped and a rewarded video answers "not watched" (<see cref="HasConsent"/> tells the offer why).
    /// Unset, no consent is needed.
    /// </summary>
    public Func<bool>? Consent { get => consent; set => consent = value; }

    /// <summary>True when adverts may be shown: the player has consented, or no consent is asked for.</summary>
    public bool HasConsent => consent == null || consent();

    /// <summary>The banner along the top of the screen is showing.</summary>
    public bool TopBannerVisible => topWanted && enabled && HasConsent;

    /// <summary>The native banner (an advert styled like the game's own panel) is showing.</summary>
    public bool NativeBannerVisible => nativeWanted && enabled && HasConsent;

    /// <summary>Where the top banner is drawn on the current screen, in pixels from the top-left (drawn only while visible).</summary>
    public PixelRect TopBannerRect
    {
        get
        {
            float w = runtime.Screen.Width, s = BannerScale;
            return new PixelRect((w - 520f * s) * 0.5f, 10f * s, 520f * s, 44f * s);
        }
    }

    /// <summary>Where the native banner is drawn on the current screen, in pixels from the top-left (drawn only while visible).</summary>
    public PixelRect NativeBannerRect
    {
        get
        {
            float w = runtime.Screen.Width, h = runtime.Screen.Height, s = BannerScale;
            return new PixelRect((w - 700f * s) * 0.5f, h - 88f * s, 700f * s, 72f * s);
        }
    }

    /// <summary>Pixels along the top of the screen that the interface keeps clear for the top banner while it shows.</summary>
    public float ReservedTop => TopBannerVisible ? 64f * BannerScale : 0f;

    /// <summary>Pixels along the bottom of the screen that the interface keeps clear for the native banner while it shows.</summary>
    public float ReservedBottom => NativeBannerVisible ? 100f * BannerScale : 0f;

    // The banners grow with the screen as the interface does (the geometric mean of the two ratios).
    float BannerScale => MathF.Sqrt(MathF.Max(1f, runtime.Screen.Width) / 1280f * (MathF.Max(1f, runtime.Screen.Height) / 720f));

    /// <summary>A full-screen interstitial is open.</summary>
    public bool InterstitialOpen { get; private set; }

    /// <summary>Real seconds until the open interstitial closes by itself.</summary>
    public float InterstitialSecondsLeft { get; private set; }

    /// <summary>A rewarded video is playing.</summary>
    public bool RewardedVideoOpen { get; private set; }

    /// <summary>Real seconds of the rewarded video still to watch.</summary>
    public float RewardedSecondsLeft { get; private set; }

    /// <summary>An interstitial or a rewarded video covers the screen.</summary>
    public bool IsShowingFullScreen => InterstitialOpen || RewardedVideoOpen;

    /// <summary>Shows the top banner.</summary>
    /// <summary>Shows the top banner (once the player has consented, if not yet).</summary>
    public void ShowTopBanner()
    {
        if (!enabled) return;
        topWanted = true;
        NoteBanners();
    }

    /// <summary>Hides the top banner.</summary>
    public void HideTopBanner()
    {
        topWanted = false;
        NoteBanners();
    }

    /// <summary>Shows the native banner (once the player has consented, if not yet).</summary>
    public void ShowNativeBanner()
    {
        if (!enabled) return;
        nativeWanted = true;
        NoteBanners();
    }

    /// <summary>Hides the native banner.</summary>
    public void HideNativeBanner()
    {
        nativeWanted = false;
        NoteBanners();
    }

    // Logs each banner as it comes on screen.
    void NoteBanners()
    {
        bool top = TopBannerVisible, native = NativeBannerVisible;
        if (top && !topShown) runtime.Log.Write("Advert: top banner");
        if (native && !nativeShown) runtime.Log.Write("Advert: native banner");
        topShown = top;
        nativeShown = native;
    }

    /// <summary>Opens an interstitial for <see cref="InterstitialSeconds"/>; nothing while another full-screen advert is open or before consent.</summary>
    public void ShowInterstitial()
    {
        if (!enabled || IsShowingFullScreen) return;
        if (!HasConsent) { runtime.Log.Write("Advert: interstitial skipped (no consent)"); return; }
        InterstitialOpen = true;
        InterstitialSecondsLeft = InterstitialSeconds;
        interstitialFrame = runtime.Clock.FrameCount;
        runtime.Log.Write("Advert: interstitial");
        Panels.Refresh();
    }

    /// <summary>The interstitial's close control.</summary>
    public void CloseInterstitial()
    {
        InterstitialOpen = false;
        InterstitialSecondsLeft = 0f;
        Panels.Refresh();
    }

    /// <summary>
    /// Plays a rewarded video: <paramref name="done"/> gets true when it was watched to the end, false
    /// when it was closed early or could not be shown (another full-screen advert is open). With
    /// adverts off it counts as watched on the next frame.
    /// </summary>
    public void ShowRewardedVideo(Action<bool> done)
    {
        long frame = runtime.Clock.FrameCount;
        if (enabled && !HasConsent)
        {
            runtime.Log.Write("Advert: rewarded video needs consent");
            answers.Add(new Answer(done, false, frame));
            return;
        }
        if (!enabled || IsShowingFullScreen)
        {
            if (!enabled) runtime.Log.Write("Advert: rewarded video skipped (adverts off)");
            answers.Add(new Answer(done, !enabled, frame));
            return;
        }
        RewardedVideoOpen = true;
        RewardedSecondsLeft = RewardedSeconds;
        rewardedFrame = frame;
        rewardDone = done;
        runtime.Log.Write("Advert: rewarded video");
        Panels.Refresh();
    }

    /// <summary>The rewarded video's close control: closing before the end forfeits the reward.</summary>
    public void CloseRewardedVideo() => FinishRewarded(false);

    void FinishRewarded(bool watched)
    {
        if (!RewardedVideoOpen) return;
        var done = rewardDone;
        RewardedVideoOpen = false;
        RewardedSecondsLeft = 0f;
        rewardDone = null;
        Panels.Refresh();
        done?.Invoke(watched);
    }

    /// <summary>Counts the adverts down by this frame's real time and gives late answers; runs once per frame.</summary>
    internal void Frame()
    {
        var clock = runtime.Clock;
        long frame = clock.FrameCount;
        if (frame == lastFrame) return;
        lastFrame = frame;
        float dt = clock.UnscaledDelta;
        NoteBanners();
        // An advert opened during this frame has not been on screen for any of its time yet.
        if (InterstitialOpen && interstitialFrame != frame)
        {
            InterstitialSecondsLeft = MathF.Max(0f, InterstitialSecondsLeft - dt);
            if (InterstitialSecondsLeft <= Tolerance) CloseInterstitial();
        }
        if (RewardedVideoOpen && rewardedFrame != frame)
        {
            RewardedSecondsLeft = MathF.Max(0f, RewardedSecondsLeft - dt);
            if (RewardedSecondsLeft <= Tolerance) FinishRewarded(true);
        }
        if (IsShowingFullScreen) Panels.Refresh();
        if (answers.Count == 0) return;
        for (int i = answers.Count - 1; i >= 0; i--)
        {
            if (answers[i].AskedFrame >= frame) continue;
            due.Add(answers[i]);
            answers.RemoveAt(i);
        }
        // Oldest first; answers asked for inside a callback wait for a later frame.
        try
        {
            for (int i = due.Count - 1; i >= 0; i--) due[i].Done?.Invoke(due[i].Watched);
        }
        finally { due.Clear(); }
    }
}
