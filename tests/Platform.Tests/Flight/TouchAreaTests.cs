/*
 * Feeds pointer and button states to the input and checks what a rectangular touch area makes of
 * them. Each simulated frame keeps one order: feed, BeginFrame, then the area's Read. The area
 * carries its touch from one read to the next, so the read at the press decides whose touch it is.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Flight;

public class TouchAreaTests
{
    static InputState Touch(Runtime rt, Vector2 at, bool down)
    {
        var input = rt.Input;
        input.FeedPointer(at);
        input.FeedButton(0, down);
        input.BeginFrame();
        return input;
    }

    /// <summary>
    /// A move of 60 units gives 0.5 and one of 450 is held at 1; y shrinking counts as a positive
    /// drag. The second and third touches end outside and stay the area's, while the fourth begins
    /// outside at x 250 and moving in does not win it.
    /// </summary>
    [Theory]
    // began at, moved to, pressed, drag x, drag y
    [InlineData(50f, 50f, 110f, 50f, true, 0.5f, 0f)]
    [InlineData(50f, 50f, 50f, -10f, true, 0f, 0.5f)]
    [InlineData(50f, 50f, 500f, 50f, true, 1f, 0f)]
    [InlineData(250f, 50f, 50f, 50f, false, 0f, 0f)]
    public void A_touch_is_the_areas_only_when_it_began_inside(float x0, float y0, float x1, float y1, bool pressed, float dx, float dy)
    {
        var area = new TouchArea(0f, 0f, 200f, 200f);
        using var rt = new Runtime();
        var input = rt.Input;
        input.FeedPointer(new Vector2(x0, y0));
        input.FeedButton(0, true);
        input.BeginFrame();
        area.Read(input);
        Assert.Equal(pressed, area.PressedNow);
        input.FeedPointer(new Vector2(x1, y1));
        input.BeginFrame();
        area.Read(input);
        Assert.Equal(pressed, area.Pressed);
        Assert.Equal(dx, area.Drag.X, 3);
        Assert.Equal(dy, area.Drag.Y, 3);
        input.FeedButton(0, false);
        input.BeginFrame();
        area.Read(input);
        Assert.False(area.Pressed);
        Assert.Equal(Vector2.Zero, area.Drag);
    }

    [Fact]
    public void The_slide_is_this_frames_move_as_a_share_of_the_width()
    {
        var area = new TouchArea(0f, 0f, 400f, 50f);
        using var rt = new Runtime();
        var input = rt.Input;
        input.FeedPointer(new Vector2(100f, 20f));
        input.FeedButton(0, true);
        input.BeginFrame();
        area.Read(input);
        input.FeedPointer(new Vector2(200f, 30f));
        input.BeginFrame();
        area.Read(input);
        Assert.Equal(0.25f, area.Slide, 3);
        // No new position is fed, so the slide falls to 0 though the pointer still rests 100 units
        // from where it began.
        input.BeginFrame();
        area.Read(input);
        Assert.Equal(0f, area.Slide, 3);
    }

    [Fact]
    public void An_area_given_a_negative_size_takes_no_touch()
    {
        var area = new TouchArea(540f, 0f, -40f, -100f);
        Assert.Equal(0f, area.Width);
        using var rt = new Runtime();
        // x 530 lies in the span from 500 to 540 that a width of -40 would cover if turned round;
        // with the width at 0 it must not count.
        area.Read(Touch(rt, new Vector2(530f, 10f), true));
        Assert.False(area.Pressed);
    }
}
