using Quorvale.Platform;

namespace Quorvale.Game.Tests.Frontend;

/// <summary>The customisation screen's layout: its controls clear of one another in the shapes of window a player may have.</summary>
public class CustomisationLayoutTests
{
    // A gap of less than this between two boxes reads as one box touching the other's corner.
    const float Clearance = 24f;

    static bool Overlap(PixelRect a, PixelRect b)
        => a.X - Clearance < b.Right && b.X < a.Right + Clearance && a.Y - Clearance < b.Bottom && b.Y < a.Bottom + Clearance;

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 800, true)]
    [InlineData(1024, 768, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1600, 720, true)]
    [InlineData(800, 600, false)]
    [InlineData(1280, 600, true)]
    [InlineData(1366, 768, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(1280, 1024, true)]
    public void Play_keeps_a_clear_gap_to_every_item_panel(int width, int height, bool consent)
    {
        using var run = new ScreenRun("Customisation", s => { if (consent) s.WriteInt("PrivacyPolicy", 1); },
            beforeStart: r => { r.Runtime.Screen.Width = width; r.Runtime.Screen.Height = height; });
        foreach (var tab in new[] { "PlayerTypePanel_On", "HeadPanel_On", "ClothsPanel_On", "WeaponPanel_On" })
        {
            Assert.True(run.Click(tab), tab);
            run.Frame();
            var play = run.Object("playlevel").Get<Widget>().DrawRect;
            foreach (var name in new[] { "PlayerTypePanel", "HeadPanel", "ClothPanel", "WeaponPanel" })
            {
                var panel = run.Object(name);
                if (!panel.IsLive) continue;
                var r = panel.Get<Widget>().DrawRect;
                Assert.False(Overlap(play, r), $"at {width}x{height} Play {play} overlaps {name} {r}");
            }
        }
    }
}
