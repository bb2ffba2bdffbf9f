/*
 * Checks the help overlay's layout and its lists of keys without opening a window. Both are worked
 * out from the action map of a runtime that has the game's actions installed, so the tests can
 * change a binding and ask for the rows again to see the new key named.
 */
using Quorvale.Game;
using Quorvale.Game.Names;
using Quorvale.Platform;
using Xunit;

namespace Quorvale.Desktop.Tests;

public sealed class HelpOverlayTests : IDisposable
{
    readonly Runtime runtime = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so keys rebound in one test do not reach
    /// another.
    /// </summary>
    public HelpOverlayTests() => GameActions.Install(runtime);

    public void Dispose() => runtime.Dispose();

    ActionMap Actions => runtime.Actions;

    // The help has more rows than fit 720 pixels at full size: it used to run off the top and the bottom.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 600)]
    [InlineData(800, 450)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 720)]
    public void The_help_panel_fits_inside_the_window(int width, int height)
    {
        var (panel, scale) = HelpOverlay.Layout(width, height, Actions);
        Assert.True(scale > 0f, $"scale {scale}");
        Assert.True(panel.X >= 0f && panel.Right <= width, $"{width}x{height}: panel spans x {panel.X}..{panel.Right}");
        Assert.True(panel.Y >= 0f && panel.Bottom <= height, $"{width}x{height}: panel spans y {panel.Y}..{panel.Bottom}");
        // Either measure is enough, as the window's shape decides which side runs out first: at
        // 2560x720 the panel must be 1280 wide or 576 high.
        Assert.True(panel.Width >= 0.5f * width || panel.Height >= 0.8f * height, $"{width}x{height}: panel {panel.Width}x{panel.Height} is needlessly small");
    }

    [Fact]
    public void Every_row_of_the_players_keys_says_what_the_key_does()
    {
        var keys = new HashSet<string>();
        foreach (var (key, does) in HelpOverlay.Play(Actions))
        {
            Assert.True(keys.Add(key), $"{key} is listed twice");
            // Compares the whole text, so a row fails when it shows just a bare input name, not
            // when a longer description contains one.
            Assert.DoesNotContain(does, new[] { "Fire1", "Fire2", "Fire3", "Fire4", "Fire5", "Shoot", "Brake" });
        }
        Assert.Contains(HelpOverlay.Play(Actions), r => r.keys == "J");
        Assert.Contains(HelpOverlay.Play(Actions), r => r.keys == "Space" && r.does == "Jump");
    }

    // The help used to spell its keys from a table of its own: a key moved in the game's map would still
    // be shown where it no longer works.
    [Fact]
    public void The_help_names_the_keys_and_pad_buttons_the_action_map_gives_the_actions()
    {
        Assert.Contains(HelpOverlay.Play(Actions), r => r.keys == "Pad A X B Y RB");
        Assert.Contains(HelpOverlay.Play(Actions), r => r.keys == "W A S D / arrows" && r.does == "Move");
        // Binding replaces the old key and button: J loses its row, and LB takes the place of X,
        // second in the pad row.
        Actions.Bind(GameActions.Bite, PadButton.LeftShoulder, Key.N);
        // Without a pad button the action is still listed by its key, here among the development
        // rows.
        Actions.Bind(GameActions.Camera, PadButton.None, Key.V);
        Assert.Contains(HelpOverlay.Play(Actions), r => r.keys == "N" && r.does.StartsWith("Bite", StringComparison.Ordinal));
        Assert.DoesNotContain(HelpOverlay.Play(Actions), r => r.keys == "J");
        Assert.Contains(HelpOverlay.Play(Actions), r => r.keys == "Pad A LB B Y RB");
        Assert.Contains(HelpOverlay.Development(Actions), r => r.keys == "V" && r.does == "Camera viewpoints");
    }
}
