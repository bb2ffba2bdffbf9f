/*
 * Compares the caption with the map's own frame in the main scene, after the quest's intro, when
 * the map is up. One test measures the two rectangles at several window sizes, and the other opens
 * and closes a box that holds the game.
 */
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The map's caption sits under the map at any window size, not on it.</summary>
public sealed class MinimapCaptionTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 600)]
    [InlineData(480, 700)]
    [InlineData(1920, 1080)]
    public void The_caption_is_centred_just_under_the_map_frame(int width, int height)
    {
        using var run = new ScreenRun("MainScene", beforeStart: r =>
        {
            r.Runtime.Screen.Width = width;
            r.Runtime.Screen.Height = height;
        });
        QuestStart.PastIntro(run);
        run.Frame();
        var map = run.Find<Minimap>();
        var caption = run.Object("MapCaption");
        Assert.True(caption.IsLive);
        var frame = map.FrameRect;
        var text = caption.Get<Widget>().ScreenRect;
        // The gap scales with the map: under a frame 224 pixels high the caption starts at most
        // 22.4 below it, and clear of the border.
        Assert.InRange(text.Y, frame.Bottom + map.frameWidth, frame.Bottom + 0.1f * frame.Height);
        Assert.Equal(frame.X + frame.Width * 0.5f, text.X + text.Width * 0.5f, 1);
        Assert.Equal(1f, caption.Get<Widget>().Opacity);
    }

    [Fact]
    public void The_caption_goes_with_the_map_under_a_box_that_holds_the_game()
    {
        using var run = new ScreenRun("MainScene");
        QuestStart.PastIntro(run);
        var qm = run.Find<QuestManager>();
        var caption = run.Object("MapCaption").Get<Widget>();
        qm.OnOffMenu();
        run.Frame();
        Assert.False(run.Find<Minimap>().Showing);
        // The caption is hidden by its opacity, read here after a frame has run.
        Assert.Equal(0f, caption.Opacity);
        qm.Resume();
        run.Frame();
        Assert.Equal(1f, caption.Opacity);
    }
}
