/*
 * Checks the layers drawn over the retained widgets by sampling screenshots of a real window. The
 * advert test stacks banners, rewarded video and interstitial in turn and looks at the same spots
 * again to see what each one covers. The immediate-mode test places ImmediateProbe's fixed
 * rectangles over known panels. The help tests send real X input through xdotool while frames keep
 * running, because the window only sees the keys and clicks as it processes frames.
 */
using Quorvale.Game;
using Quorvale.Platform;
using Raylib_cs;
using static Quorvale.Desktop.Tests.InterfaceScenes;

namespace Quorvale.Desktop.Tests;

/// <summary>What is drawn over the game's own interface: adverts, the immediate-mode pass and the F1 help.</summary>
[Collection(WindowCollection.Name)]
public sealed class InterfaceOverlayTests
{
    static string Keep(string name) => Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS") is { } dir ? Path.Combine(dir, name) : null;

    static string Describe(Color c) => $"{c.R},{c.G},{c.B}";

    /// <summary>
    /// Blue may reach 59 where red and green stop at 44, so a dark backdrop with a blue tint still
    /// counts.
    /// </summary>
    static bool IsDark(Color c) => c.R < 45 && c.G < 45 && c.B < 60;

    /// <summary>
    /// Counts the matching pixels, leaving out the right and bottom edges: an area at 500,18 of
    /// size 300x28 covers x 500 to 799 and y 18 to 45, 8,400 pixels. Callers use a minimum count to
    /// show that words were drawn without reading them.
    /// </summary>
    static int Count(ScreenPixels shot, PixelRect area, Func<Color, bool> test)
    {
        int n = 0;
        for (int y = (int)area.Y; y < area.Bottom; y++)
        for (int x = (int)area.X; x < area.Right; x++)
            if (test(shot.At(x, y))) n++;
        return n;
    }

    [DisplayFact]
    public void Banners_show_as_labelled_strips_and_the_rewarded_video_covers_the_scene_and_them()
    {
        using var run = new WindowRun();
        // The panels carry the game's words.
        GameBoot.Install(run.Runtime, warmUp: false);
        // A player past the privacy notice: adverts may show.
        run.Runtime.Store.WriteInt("PrivacyPolicy", 1);
        ButtonAndBar();
        var ads = run.Runtime.Ads;
        ads.ShowTopBanner();
        ads.ShowNativeBanner();
        run.Frames(2);
        var banners = run.Capture(Keep("advert-banners.png"));
        // The same point is sampled again under the video, where it must have turned dark.
        var strip = banners.At(450, 32);
        Assert.True(strip.R > 235 && strip.G > 235, $"the top strip is {Describe(strip)}");
        Assert.True(Count(banners, new PixelRect(500, 18, 300, 28), c => c.R < 90 && c.G < 90) > 150, "the top strip has no words");
        var native = banners.At(640, 640);
        Assert.True(native.B > native.R + 20 && native.R < 60, $"the native banner is {Describe(native)}");
        Assert.True(Count(banners, new PixelRect(400, 650, 400, 36), c => c.R > 220 && c.G > 220 && c.B > 220) > 150, "the native banner has no words");

        ads.ShowRewardedVideo(_ => { });
        run.Frames(2);
        var video = run.Capture(Keep("advert-rewarded.png"));
        // The three dark samples stand for three things to be covered: the empty scene, the top
        // banner and the game's button.
        Assert.True(IsDark(video.At(40, 680)), $"the backdrop is {Describe(video.At(40, 680))}");
        Assert.True(IsDark(video.At(450, 32)), "the top banner shows through the video");
        Assert.True(IsDark(video.At((int)ButtonRect.X + 24, (int)ButtonRect.Center.Y)), "the game button shows through the video");
        var card = video.At(640, 200);
        Assert.True(ScreenPixels.IsBlue(card), $"the card is {Describe(card)}");
        Assert.True(Count(video, new PixelRect(440, 466, 400, 40), c => c.R > 230 && c.G > 230 && c.B > 230) > 150, "no countdown on the card");
        Assert.True(run.Runtime.Interface.TryFindControl(AdvertPanels.CloseRewardedName, out var close));
        // The sample 24 pixels below the control's centre must hit its light ring; the dark cross
        // is then sought within 14 pixels of the centre.
        var ring = video.At((int)close.X, (int)close.Y + 24);
        Assert.True(ring.R > 230 && ring.G > 230, $"the close control is {Describe(ring)}");
        Assert.True(Count(video, new PixelRect(close.X - 14, close.Y - 14, 28, 28), c => c.R < 80) > 40, "the close control has no cross");

        // The video is closed first so that the next capture shows the interstitial in its place.
        ads.CloseRewardedVideo();
        ads.ShowInterstitial();
        run.Frames(2);
        var interstitial = run.Capture(Keep("advert-interstitial.png"));
        var paper = interstitial.At(640, 200);
        Assert.True(paper.R > 235 && paper.G > 230 && paper.B > 200, $"the interstitial's card is {Describe(paper)}");
        Assert.True(Count(interstitial, new PixelRect(400, 250, 480, 80), c => c.B > c.R + 40 && c.R < 90) > 500, "no headline on the interstitial");
        Assert.True(IsDark(interstitial.At(40, 680)), "the interstitial does not cover the screen");
        Assert.True(run.Runtime.Interface.TryFindControl(AdvertPanels.CloseInterstitialName, out _));
    }

    [DisplayFact]
    public void Immediate_commands_draw_over_the_retained_widgets_with_the_default_skin()
    {
        using var run = new WindowRun();
        TestScenes.CameraAndSun();
        var canvas = Canvas().Object;
        // The probe's green box covers 750 to 850 by 450 to 550, inside this red panel. So 800,500
        // shows which layer is on top, and 720,420 shows that the panel itself is still drawn.
        Panel(canvas, "Under", new PixelRect(700, 400, 200, 200), new Rgba(0.9f, 0.15f, 0.15f));
        // Lies behind the probe's label, so that its light letters are counted against a dark
        // ground.
        Panel(canvas, "Shade", new PixelRect(680, 320, 500, 60), new Rgba(0.08f, 0.09f, 0.14f));
        new SceneObject("Probe").Add<ImmediateProbe>();
        run.Frames(2);
        var shot = run.Capture(Keep("immediate.png"));

        Assert.True(ScreenPixels.IsGreen(shot.At(800, 500)), $"the immediate box is under the panel: {Describe(shot.At(800, 500))}");
        Assert.True(ScreenPixels.IsRed(shot.At(720, 420)), "the retained panel is gone");
        Assert.True(Count(shot, new PixelRect(700, 330, 400, 40), c => c.R > 220 && c.G > 220 && c.B > 220) > 150, "no immediate label");
        var skin = shot.At(972, 480);
        // The expected colour is read from a fresh default skin, so the test follows a change to
        // that skin.
        var want = InterfacePainter.ToColor(new ImmediateSkin().Button.Background);
        Assert.True(Math.Abs(skin.R - want.R) < 30 && Math.Abs(skin.B - want.B) < 30 && skin.B > skin.R, $"the immediate button is {Describe(skin)}");
        Assert.True(Count(shot, new PixelRect(960, 450, 200, 60), c => c.R > 220 && c.G > 220 && c.B > 220) > 60, "the immediate button has no caption");
    }

    [DisplayFact]
    public void F1_opens_and_closes_the_controls_help()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = new WindowRun();
        TestScenes.CameraAndSun();
        run.Frames(2);
        var before = run.Capture();
        using (var xdo = XDo.OnWindow(WindowHost.Title, "key F1"))
            Assert.True(run.RunUntil(() => run.Host.Interface.HelpVisible, 5f), $"F1 did nothing; {XDo.Said(xdo)}");
        // The flag has flipped, but the picture may predate it; one more frame puts the panel on
        // screen before the capture.
        run.Frame();
        var help = run.Capture(Keep("help.png"));
        var panel = help.At(640, 200);
        Assert.True(panel.B < 90 && panel.R < 60, $"no help panel in the middle: {Describe(panel)}");
        bool Amber(Color c) => c.R > 220 && c.G > 160 && c.B < 130;
        // The two halves are counted apart, so key names crowded onto one side would fail.
        Assert.True(Count(help, new PixelRect(0, 0, 640, 720), Amber) > 400, "no key names on the left");
        Assert.True(Count(help, new PixelRect(640, 0, 640, 720), Amber) > 100, "no key names on the right");

        using (var xdo = XDo.OnWindow(WindowHost.Title, "key F1"))
            Assert.True(run.RunUntil(() => !run.Host.Interface.HelpVisible, 5f), $"F1 did not close the help; {XDo.Said(xdo)}");
        run.Frame();
        // Compared with the picture taken before the first F1, so anything left of the panel would
        // show as a difference.
        Assert.True(run.Capture().Difference(before) < 1.0, "the help is still drawn");
    }

    [DisplayFact]
    public void While_the_help_shows_clicks_and_escape_stay_with_it_and_escape_closes_it()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = new WindowRun();
        var button = ButtonAndBar();
        int clicks = 0;
        button.Clicked += () => clicks++;
        run.Frames(2);
        using (var xdo = XDo.OnWindow(WindowHost.Title, "key F1"))
            Assert.True(run.RunUntil(() => run.Host.Interface.HelpVisible, 5f), $"F1 did nothing; {XDo.Said(xdo)}");
        var r = ButtonRect;
        bool gameSawEscape = false;
        // The click comes before Escape, while the help is still open over the button; the pause
        // keeps the two apart.
        using (var xdo = XDo.OnWindow(WindowHost.Title, $"mousemove --window %1 {(int)r.Center.X} {(int)r.Center.Y} click 1 sleep 0.2 key Escape"))
            Assert.True(run.RunUntil(() =>
            {
                // Gathers the answer over the whole wait, as a press seen on one check may be gone
                // by the next.
                gameSawEscape |= run.Runtime.Input.Pressed(Key.Escape);
                return !run.Host.Interface.HelpVisible;
            }, 5f), $"Escape did not close the help; {XDo.Said(xdo)}");
        // A click that slipped through gets three more frames to reach the button before the count
        // is read.
        run.Frames(3);
        Assert.Equal(0, clicks);
        Assert.False(gameSawEscape, "the game under the help got the Escape that closed it");
    }
}
