/*
 * Drives the advert service of a seeded runtime frame by frame and checks what is on screen, how
 * long it stays and what a rewarded video answers. Each test makes its requests through Ads, lets
 * time pass with Frames, then reads the flags, the log and the answers its callback has collected.
 * Time moves only through Frames, so each expected moment is a count of sixtieths of a second.
 * xUnit builds a new instance for each case, so the runtime and the list of answers start fresh.
 */
namespace Quorvale.Platform.Tests.Services;

public sealed class AdvertisingServiceTests : IDisposable
{
    const float Dt = 1f / 60f;
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });
    readonly List<bool> answers = new();

    AdvertisingService Ads => rt.Ads;

    public void Dispose() => rt.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            rt.Frame(Dt);
            // Harmless once the main loop calls it too: it runs once per frame.
            rt.Ads.Frame();
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.001f)]
    public void A_rewarded_video_watched_for_five_real_seconds_pays_out_whatever_the_time_scale(float timeScale)
    {
        // A scale of 0 freezes scaled game time, so the countdown can finish in that case only if
        // it runs on the real frame time.
        rt.Clock.Scale = timeScale;
        Ads.ShowRewardedVideo(answers.Add);
        Assert.True(Ads.RewardedVideoOpen);
        Assert.True(Ads.IsShowingFullScreen);
        Assert.True(rt.Log.Contains("Advert: rewarded video"));

        // 150 frames are 2.5 seconds and leave 2.5 of the five. Another 149 make 299, one frame
        // short, so no answer may have come yet; the 300th pays.
        Frames(150);
        Assert.Equal(2.5f, Ads.RewardedSecondsLeft, 3);
        Frames(149);
        Assert.Empty(answers);
        Frames(1);
        Assert.Equal(new[] { true }, answers);
        Assert.False(Ads.RewardedVideoOpen);
        Assert.False(Ads.IsShowingFullScreen);
        // One more second shows that the callback is not called again after the video has closed.
        Frames(60);
        Assert.Single(answers);
    }

    [Fact]
    public void Closing_a_rewarded_video_early_forfeits_the_reward()
    {
        Ads.ShowRewardedVideo(answers.Add);
        Frames(120);
        Ads.CloseRewardedVideo();
        Assert.Equal(new[] { false }, answers);
        Assert.False(Ads.RewardedVideoOpen);
        // Five more seconds run past the point where the video would have ended by itself, so a
        // countdown still running would add a second answer.
        Frames(300);
        Assert.Single(answers);
    }

    [Fact]
    public void With_adverts_off_a_rewarded_video_counts_as_watched_on_the_next_frame_and_nothing_shows()
    {
        Ads.AdvertsEnabled = false;
        Ads.ShowTopBanner();
        Ads.ShowNativeBanner();
        Ads.ShowInterstitial();
        Ads.ShowRewardedVideo(answers.Add);
        Assert.False(Ads.TopBannerVisible || Ads.NativeBannerVisible || Ads.IsShowingFullScreen);
        // The answer must not arrive inside the call itself: a caller sees it only once a frame
        // has run.
        Assert.Empty(answers);
        Frames(1);
        Assert.Equal(new[] { true }, answers);
    }

    [Fact]
    public void A_reward_asked_for_while_an_interstitial_is_open_is_refused()
    {
        Ads.ShowInterstitial();
        Ads.ShowRewardedVideo(answers.Add);
        Assert.False(Ads.RewardedVideoOpen);
        Frames(1);
        Assert.Equal(new[] { false }, answers);
        // A count of one shows that the refused request did not bring the interstitial up a second
        // time.
        Assert.Equal(1, CountLines("Advert: interstitial"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void An_interstitial_closes_itself_after_three_real_seconds_or_at_its_close_control(float timeScale)
    {
        rt.Clock.Scale = timeScale;
        Ads.ShowInterstitial();
        Assert.True(Ads.InterstitialOpen);
        Frames(179);
        Assert.True(Ads.IsShowingFullScreen);
        // After 179 frames 3 - 179/60 = 0.017 seconds are left, hence the bound of 0.02; the 180th
        // frame closes it.
        Assert.InRange(Ads.InterstitialSecondsLeft, 0f, 0.02f);
        Frames(1);
        Assert.False(Ads.InterstitialOpen);

        Ads.ShowInterstitial();
        Frames(10);
        Ads.CloseInterstitial();
        Assert.False(Ads.IsShowingFullScreen);
        Assert.Equal(2, CountLines("Advert: interstitial"));
    }

    [Fact]
    public void Banners_show_and_hide_and_are_logged_once_each_time_they_appear()
    {
        Ads.ShowTopBanner();
        // The banner is already up, so this call logs nothing. Only the show after the hide adds
        // the second line counted below.
        Ads.ShowTopBanner();
        Ads.ShowNativeBanner();
        Assert.True(Ads.TopBannerVisible);
        Assert.True(Ads.NativeBannerVisible);
        Ads.HideTopBanner();
        Assert.False(Ads.TopBannerVisible);
        Ads.ShowTopBanner();
        Assert.Equal(2, CountLines("Advert: top banner"));
        Assert.Equal(1, CountLines("Advert: native banner"));

        // Switching adverts off takes down banners that are already showing, without a hide call.
        Ads.AdvertsEnabled = false;
        Assert.False(Ads.TopBannerVisible || Ads.NativeBannerVisible);
    }

    int CountLines(string line)
    {
        int n = 0;
        // The whole line must match, so "Advert: rewarded video needs consent" would not count as
        // "Advert: rewarded video".
        foreach (var l in rt.Log.Since(0)) if (l == line) n++;
        return n;
    }

    [Fact]
    public void Before_consent_nothing_shows_and_a_video_answers_not_watched_then_consent_brings_up_the_banners_asked_for()
    {
        bool consented = false;
        // The service asks this delegate, so changing the local variable later is enough to give
        // consent.
        Ads.Consent = () => consented;
        Ads.ShowTopBanner();
        Ads.ShowNativeBanner();
        Ads.ShowInterstitial();
        Ads.ShowRewardedVideo(answers.Add);
        Frames(2);
        Assert.False(Ads.TopBannerVisible || Ads.NativeBannerVisible || Ads.IsShowingFullScreen);
        Assert.Equal((0f, 0f), (Ads.ReservedTop, Ads.ReservedBottom));
        Assert.Equal(new[] { false }, answers);
        // EndsWith lets the "needs consent" line through, which the next check requires, while
        // still catching a video that really opened.
        Assert.DoesNotContain(rt.Log.Since(0), l => l.EndsWith("Advert: interstitial") || l.EndsWith("Advert: rewarded video") || l.Contains("Advert: top banner"));
        Assert.True(rt.Log.Contains("Advert: rewarded video needs consent"));
        Assert.False(Ads.Panels.Root?.IsLive ?? false, "an advert panel went up before consent");

        consented = true;
        // The banner requests made before consent are remembered: one frame brings both up without
        // asking again.
        Frames(1);
        Assert.True(Ads.TopBannerVisible && Ads.NativeBannerVisible);
        Assert.True(rt.Log.Contains("Advert: top banner"));
        // Y grows downwards, so the top reserve must reach past the banner's lower edge and the
        // bottom reserve must be taller than the strip from the banner's upper edge to the
        // screen's end.
        Assert.True(Ads.ReservedTop > Ads.TopBannerRect.Bottom && Ads.ReservedBottom > rt.Screen.Height - Ads.NativeBannerRect.Y);
        Ads.ShowInterstitial();
        Assert.True(Ads.InterstitialOpen);
    }
}
