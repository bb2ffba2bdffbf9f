/*
 * Drives the interface with real mouse events from xdotool and checks both the widget's state and
 * the pixels drawn for it. Each step sends input, runs frames until the expected state appears or
 * five seconds pass, and only then looks at the result. The button test walks through normal,
 * hovered, pressed and released in that order, comparing the later colours with the first. The
 * advert test closes the rewarded video by its own control and checks the answer its callback
 * received.
 */
using Quorvale.Platform;
using Raylib_cs;
using static Quorvale.Desktop.Tests.InterfaceScenes;

namespace Quorvale.Desktop.Tests;

/// <summary>The interface under the real mouse: buttons react as they are drawn, and the advert's close control takes a click.</summary>
[Collection(WindowCollection.Name)]
public sealed class InterfacePointerTests
{
    static string Keep(string name) => Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS") is { } dir ? Path.Combine(dir, name) : null;

    /// <summary>
    /// A rough brightness from 0 to 765, used to compare lighter with darker.
    /// </summary>
    static int Sum(Color c) => c.R + c.G + c.B;

    [DisplayFact]
    public void A_button_is_drawn_lighter_under_the_mouse_and_darker_and_smaller_while_held()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = new WindowRun();
        var button = ButtonAndBar();
        int clicks = 0;
        button.Clicked += () => clicks++;
        var r = ButtonRect;
        // The point at sx lies beside the caption and gives the body colour. The one at edge is
        // just 3 pixels inside the left side, so it is blue at full size and not once the button
        // shrinks.
        int sx = (int)r.X + 24, sy = (int)r.Center.Y, edge = (int)r.X + 3;
        run.Frames(2);
        var normal = run.Capture().At(sx, sy);

        // One step at a time: a screenshot takes long enough for a quick press and release to fall in one frame.
        using (var xdo = XDo.OnWindow(WindowHost.Title, $"mousemove --window %1 {(int)r.Center.X} {sy}"))
            Assert.True(run.RunUntil(() => button.State == ButtonState.Hovered, 5f), $"never hovered; {XDo.Said(xdo)}");
        run.Frame();
        var hoveredShot = run.Capture(Keep("button-hovered.png"));
        var hovered = hoveredShot.At(sx, sy);
        Assert.True(hovered.R >= normal.R && hovered.G >= normal.G && Sum(hovered) > Sum(normal) + 30, $"hovered {hovered.R},{hovered.G},{hovered.B} against {normal.R},{normal.G},{normal.B}");
        Assert.True(ScreenPixels.IsBlue(hoveredShot.At(edge, sy)), "the hovered button shrank");

        using (var xdo = XDo.OnWindow(WindowHost.Title, "mousedown 1"))
            Assert.True(run.RunUntil(() => button.State == ButtonState.Pressed, 5f), $"never pressed; {XDo.Said(xdo)}");
        run.Frame();
        var pressedShot = run.Capture(Keep("button-pressed.png"));
        var pressed = pressedShot.At(sx, sy);
        Assert.True(Sum(pressed) < Sum(normal) - 30, $"pressed {pressed.R},{pressed.G},{pressed.B} against {normal.R},{normal.G},{normal.B}");
        Assert.False(ScreenPixels.IsBlue(pressedShot.At(edge, sy)), "the held button did not shrink");
        // Holding the button down is not yet a click; the count may rise only on release.
        Assert.Equal(0, clicks);

        using (var xdo = XDo.OnWindow(WindowHost.Title, "mouseup 1"))
            Assert.True(run.RunUntil(() => clicks == 1, 5f), $"no click; {XDo.Said(xdo)}");
        // The pointer has not moved, so the button returns to hovered and not to normal.
        Assert.Equal(ButtonState.Hovered, button.State);
    }

    [DisplayFact]
    public void The_player_closes_the_rewarded_video_with_its_close_control_and_forfeits_the_reward()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = new WindowRun();
        ButtonAndBar();
        var answers = new List<bool>();
        run.Frames(2);
        run.Runtime.Ads.ShowRewardedVideo(answers.Add);
        run.Frames(2);
        // A press in the first moments of the video is one the player made before it came up.
        GameWindow.Settle(run);
        Assert.True(run.Runtime.Interface.TryFindControl(AdvertPanels.CloseRewardedName, out var close));

        using var xdo = XDo.OnWindow(WindowHost.Title, $"mousemove --window %1 {(int)close.X} {(int)close.Y} sleep 0.2 mousedown 1 sleep 0.05 mouseup 1");
        Assert.True(run.RunUntil(() => !run.Runtime.Ads.RewardedVideoOpen, 5f), $"the video is still open; {XDo.Said(xdo)}");
        // The list collects each answer, so this also fails if the callback ran twice or not at
        // all.
        Assert.Equal(new[] { false }, answers);
        run.Frames(2);
        Assert.True(ScreenPixels.IsBlue(run.Capture().At((int)ButtonRect.X + 24, (int)ButtonRect.Center.Y)), "the scene is not back after closing");
    }
}
