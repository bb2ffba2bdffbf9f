/*
 * Runs the game's scenes in a Runtime without opening a window, asks WindowHost where the stats
 * box would go and checks that it overlaps neither the top banner nor any drawn object with a
 * Button. The banner is shown and five frames run first, so that the box is placed against a
 * laid-out screen.
 */
using Quorvale.Game;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>The F3 box finds a corner where it covers no control, on the real screens at several window sizes.</summary>
public sealed class OverlayPlacementTests
{
    [Theory]
    [InlineData("MainMenu", 1280, 720)]
    [InlineData("MainMenu", 900, 600)]
    [InlineData("Customisation", 1280, 720)]
    [InlineData("CrazyLevelScene", 1280, 720)]
    [InlineData("Modes", 900, 600)]
    [InlineData("InAppPurchase", 1280, 720)]
    public void The_stats_box_covers_no_control(string scene, int width, int height)
    {
        using var rt = new Runtime(new RuntimeOptions { Seed = 1, Width = width, Height = height });
        rt.Scenes.RegisterAll(typeof(Runtime).Assembly);
        rt.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
        GameBoot.Install(rt, warmUp: false);
        rt.Store.WriteInt("PrivacyPolicy", 1);
        LogoPresetation.firstLaunch = false;
        rt.Scenes.LoadNow(scene);
        rt.Ads.ShowTopBanner();
        for (int i = 0; i < 5; i++) rt.Frame(1f / 60f);

        var box = WindowHost.OverlayBox(rt);
        // The lower bound shrinks with the window: 900×600 gives a scale of min(0.703, 0.833), so
        // at least about 34.7 pixels.
        Assert.InRange(box.Height, 50f * Math.Min(width / 1280f, height / 720f) - 0.5f, 50.5f);
        Assert.False(Overlaps(box, rt.Ads.TopBannerRect), $"the stats box {box} covers the banner");
        var order = rt.Interface.DrawOrder;
        for (int i = 0; i < order.Count; i++)
        {
            var o = order[i].Object;
            if (o.Get<Button>() == null) continue;
            Assert.False(Overlaps(box, order[i].DrawRect), $"the stats box {box} covers {o.Name} at {order[i].DrawRect}");
        }
    }

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap.
    /// </summary>
    static bool Overlaps(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
