/*
 * Checks the full-screen advert panels from the player's side: what is on screen, what a click
 * does and which answer the game gets. Tests open an advert with Open, move time on with Frames,
 * and find controls by name through ControlCentre before clicking them. The reward callback adds
 * to the answers list, true for a video watched to its end and false otherwise, so both the values
 * and their number matter. Each test has its own runtime, disposed afterwards.
 */
using System.Numerics;
using Quorvale.Platform.Tests.Interface;

namespace Quorvale.Platform.Tests.Services;

public sealed class AdvertPanelTests : IDisposable
{
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });
    readonly List<bool> answers = new();

    AdvertisingService Ads => rt.Ads;

    public void Dispose() => rt.Dispose();

    void Frames(int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(Ui.Dt);
    }

    /// <summary>
    /// The single frame lets the panel appear before a test looks for its controls; that frame also
    /// counts towards the advert's running time.
    /// </summary>
    void Open(bool rewarded)
    {
        if (rewarded) Ads.ShowRewardedVideo(answers.Add);
        else Ads.ShowInterstitial();
        Frames(1);
    }

    /// <summary>
    /// Fails the test by name when the control is missing, so a bare call also serves as a check
    /// that it is on screen.
    /// </summary>
    Vector2 ControlCentre(string name)
    {
        Assert.True(rt.Interface.TryFindControl(name, out var centre), $"{name} is not on screen");
        return centre;
    }

    [Theory]
    [InlineData(true, AdvertPanels.CloseRewardedName, AdvertPanels.CloseInterstitialName)]
    [InlineData(false, AdvertPanels.CloseInterstitialName, AdvertPanels.CloseRewardedName)]
    public void The_open_advert_shows_its_own_close_control_and_a_click_on_it_closes_the_advert_early(bool rewarded, string close, string other)
    {
        Assert.False(rt.Interface.TryFindControl(close, out _));
        // Nothing is built until the first advert opens.
        Assert.Null(Ads.Panels.Root);

        Open(rewarded);
        var centre = ControlCentre(close);
        Assert.False(rt.Interface.TryFindControl(other, out _));
        // Top right of the screen, clear of the card in the middle.
        Assert.True(centre.X > 1100f && centre.Y < 120f, $"close control at {centre}");

        Frames(60);
        Ui.Click(rt, centre);
        Assert.False(Ads.IsShowingFullScreen);
        // An interstitial has no callback, so its list stays empty; a rewarded video closed early
        // answers false once.
        Assert.Equal(rewarded ? new[] { false } : Array.Empty<bool>(), answers);
        Assert.False(rt.Interface.TryFindControl(close, out _));
        Assert.False(Ads.Panels.Root.IsActivated);
        // Longer than the whole video, to show that no second answer arrives after the early
        // close.
        Frames(400);
        Assert.Equal(rewarded ? 1 : 0, answers.Count);
    }

    [Fact]
    public void The_rewarded_panel_counts_down_fills_its_bar_and_goes_away_when_the_video_was_watched()
    {
        // Set before the panel is first opened, so the countdown text is made with this wording.
        Ads.Panels.Wording.RewardIn = "Reward in ";
        Open(rewarded: true);
        var countdown = Countdown();
        Assert.Equal("Reward in 5…", countdown.Text);
        // The countdown rounds up and drops once every 60 frames. Open has already run one frame,
        // so 61 more make 62, just past the first second, and 5 becomes 4.
        Frames(61);
        Assert.Equal("Reward in 4…", countdown.Text);
        Frames(89);
        Assert.Equal("Reward in 3…", countdown.Text);
        var bar = Ads.Panels.Root.Child("RewardedVideo/Card/Progress/Bar").Get<Image>();
        // 61 + 89 frames is half of the 300 the video lasts; the one frame from Open vanishes in
        // rounding to two places.
        Assert.Equal(0.5f, bar.Fill, 2);

        Frames(150);
        Assert.Equal(new[] { true }, answers);
        Assert.False(rt.Interface.TryFindControl(AdvertPanels.CloseRewardedName, out _));
        Assert.False(Ads.Panels.Root.IsLive);
    }

    Label Countdown() => Ads.Panels.Root.Child("RewardedVideo/Card/Countdown").Get<Label>();

    [Fact]
    public void While_an_advert_shows_the_game_buttons_under_it_get_no_clicks()
    {
        var canvas = Ui.Canvas("Hud", sortOrder: 50);
        // One under the advert's card, one off in a corner where only the backdrop covers it.
        var middle = Ui.CountClicks(Ui.Button(canvas, "PlayLevel", 540, 310, 200, 100));
        var corner = Ui.CountClicks(Ui.Button(canvas, "Level0", 20, 620, 160, 80));

        Open(rewarded: false);
        // The covered button can still be found by name, so the click does land on its position
        // and it is the advert that swallows it.
        Ui.Click(rt, ControlCentre("PlayLevel"));
        Ui.Click(rt, ControlCentre("Level0"));
        Assert.Equal((0, 0), (middle(), corner()));
        Assert.True(Ads.InterstitialOpen);

        // Long enough for the interstitial to close by itself. The same clicks then count, which
        // proves the zeros above were due to the advert and not to badly placed buttons.
        Frames(200);
        Assert.False(Ads.InterstitialOpen);
        Ui.Click(rt, ControlCentre("PlayLevel"));
        Ui.Click(rt, ControlCentre("Level0"));
        Assert.Equal((1, 1), (middle(), corner()));
    }

    [Fact]
    public void The_panels_survive_a_scene_load_and_are_built_once()
    {
        rt.Scenes.Register("Menu", s => new SceneObject("menu root"));
        rt.Scenes.Register("World", s => new SceneObject("world root"));
        rt.Scenes.LoadNow("Menu");
        Open(rewarded: true);
        var root = Ads.Panels.Root;

        // Load makes a request that is carried out in a later frame, unlike LoadNow above, so
        // frames must run before the scenes are checked.
        rt.Scenes.Load("World");
        Frames(2);
        Assert.True(rt.Scenes.IsOpen("World"));
        Assert.False(rt.Scenes.IsOpen("Menu"));
        Assert.True(root.SurvivesLoads);
        Ui.Click(rt, ControlCentre(AdvertPanels.CloseRewardedName));
        Assert.Equal(new[] { false }, answers);

        Open(rewarded: false);
        Assert.Same(root, Ads.Panels.Root);
        ControlCentre(AdvertPanels.CloseInterstitialName);
        // Asking for a video while the interstitial is still open is turned down: false is
        // answered at once, the second in the list, and no rewarded panel appears.
        Open(rewarded: true);
        Assert.Equal(new[] { false, false }, answers);
        Assert.False(rt.Interface.TryFindControl(AdvertPanels.CloseRewardedName, out _));
    }
}
