/*
 * Checks how widgets turn anchors, pivot, position, size, scale and opacity into pixels, and when
 * they count as visible. Layout is read in two ways: ScreenRect is worked out when asked, while
 * DrawRect, DrawScale, DrawOpacity and DrawOrder reflect the last frame. The tests therefore set
 * properties, check the first kind at once, and run a frame before checking the second. Local
 * positions have y pointing up, whereas pixel rects are measured from the top-left corner with y
 * pointing down.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.Interface;

public class WidgetLayoutTests
{
    // screen w, h, height match | anchor low, anchor high, pivot, local position, size | expected pixel rect
    public static TheoryData<int, int, float, float[], float[]> Rects => new()
    {
        { 1280, 720, 0.5f, [.5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 200, 100], [540, 310, 200, 100] },
        { 1280, 720, 0.5f, [0, 1, 0, 1, 0, 1, 20, -30, 100, 50], [20, 30, 100, 50] },
        { 2560, 1440, 0.5f, [0, 1, 0, 1, 0, 1, 20, -30, 100, 50], [40, 60, 200, 100] },
        { 1280, 720, 0.5f, [0, 0, 1, 1, .5f, .5f, 0, 0, -40, -40], [20, 20, 1240, 680] },
        { 2560, 1440, 0.5f, [0, 0, 1, 1, .5f, .5f, 0, 0, -40, -40], [40, 40, 2480, 1360] },
        { 1920, 1080, 0.5f, [1, 0, 1, 0, 1, 0, -10, 10, 100, 100], [1755, 915, 150, 150] },
        { 1280, 720, 0.5f, [0, 0, 1, 0, .5f, 0, 0, 20, -100, 60], [50, 640, 1180, 60] },
        { 1920, 1080, 0.5f, [0, 0, 1, 0, .5f, 0, 0, 20, -100, 60], [75, 960, 1770, 90] },
        { 1280, 720, 0.5f, [.5f, .5f, .5f, .5f, 0, 0, 0, 0, 100, 50], [640, 310, 100, 50] },
        // A taller screen: the scale follows the width, the height, or their geometric mean.
        { 1280, 1024, 0f, [.5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 200, 100], [540, 462, 200, 100] },
        { 1280, 1024, 1f, [.5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 200, 100], [497.778f, 440.889f, 284.444f, 142.222f] },
        { 1280, 1024, 0.5f, [.5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 200, 100], [520.743f, 452.372f, 238.514f, 119.257f] },
        // Portrait: at 0.5 the two ratios cancel and the scale stays 1.
        { 720, 1280, 0.5f, [.5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 200, 100], [260, 590, 200, 100] },
        { 720, 1280, 0.5f, [0, 1, 0, 1, 0, 1, 20, -30, 100, 50], [20, 30, 100, 50] },
    };

    /// <summary>
    /// Take the 1920×1080 row: the scale is 1.5, and anchor and pivot are both the bottom-right
    /// corner. Position (-10, 10) becomes 15 pixels left and 15 up, so that corner lands at (1905,
    /// 1065). A size of 100 becomes 150, which puts the top-left at (1755, 915).
    /// </summary>
    [Theory]
    [MemberData(nameof(Rects))]
    public void Anchors_pivot_position_and_size_give_the_pixel_rect(int width, int height, float match, float[] layout, float[] expected)
    {
        using var rt = new Runtime(new RuntimeOptions { Width = width, Height = height });
        var canvas = Ui.Canvas();
        canvas.HeightMatch = match;
        var w = new SceneObject("W", canvas.Object).Add<Widget>();
        w.AnchorLow = new Vector2(layout[0], layout[1]);
        w.AnchorHigh = new Vector2(layout[2], layout[3]);
        w.Pivot = new Vector2(layout[4], layout[5]);
        w.LocalPosition = new Vector2(layout[6], layout[7]);
        // Size is added to the span between the anchors, so a stretched widget takes a negative
        // size as a margin: 1280 - 40 = 1240 wide.
        w.Size = new Vector2(layout[8], layout[9]);

        // No frame has run yet, so this rect must come from the properties just set; the drawn one
        // is compared only after a frame.
        AssertRect(expected, w.ScreenRect);
        rt.Frame(Ui.Dt);
        AssertRect(expected, w.DrawRect);
    }

    [Fact]
    public void Children_are_placed_in_their_parent_and_follow_its_scale_and_opacity()
    {
        using var rt = new Runtime(new RuntimeOptions { Width = 1280, Height = 720 });
        var canvas = Ui.Canvas();
        var parent = new SceneObject("Window", canvas.Object).Add<Widget>();
        parent.Size = new Vector2(400, 300);
        parent.LocalPosition = new Vector2(100, 0);
        parent.Opacity = 0.5f;
        var child = Ui.Box(parent, "Title", 10, 10, 50, 20);
        child.Opacity = 0.5f;

        // The window is centred on (740, 360), so its top-left is (540, 210), and the title sits
        // 10 pixels in from there.
        AssertRect([550, 220, 50, 20], child.ScreenRect);

        // Scaled about its centre (740, 360): the window doubles and the child's offset with it.
        parent.Scale = new Vector2(2, 2);
        rt.Frame(Ui.Dt);
        AssertRect([340, 60, 800, 600], parent.DrawRect);
        // The title's offset of 10 doubles to 20 from the window's new corner (340, 60), and its
        // size doubles too.
        AssertRect([360, 80, 100, 40], child.DrawRect);
        Assert.Equal(2f, child.DrawScale, 4);
        // Opacity multiplies down the tree: 0.5 × 0.5.
        Assert.Equal(0.25f, child.DrawOpacity, 4);

        // Changes show at once in the rect worked out on demand, and in the drawn one after a frame.
        parent.LocalPosition = new Vector2(0, 100);
        // The centre is now (640, 260), so the doubled window starts at (240, -40) and the title
        // 20 further in; a rect may lie partly off the screen.
        AssertRect([260, -20, 100, 40], child.ScreenRect);
        AssertRect([360, 80, 100, 40], child.DrawRect);
        // Twice the reference size in both directions gives scale 2 whatever the height match is,
        // so each number of the last ScreenRect doubles.
        rt.Screen.Width = 2560;
        rt.Screen.Height = 1440;
        rt.Frame(Ui.Dt);
        AssertRect([520, -40, 200, 80], child.DrawRect);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_is_clamped_to_0_1(float set, float read)
    {
        using var rt = new Runtime();
        var image = Ui.Panel(Ui.Canvas(), "Bar", 0, 0, 100, 10);
        // NaN needs its own care here, because Math.Clamp would hand it back unchanged, and the
        // setter has to end at 0.
        image.Fill = set;
        Assert.Equal(read, image.Fill);
    }

    [Fact]
    public void Visibility_needs_an_active_object_an_enabled_widget_and_an_enabled_canvas()
    {
        using var rt = new Runtime();
        var canvas = Ui.Canvas();
        var panel = Ui.Box(canvas, "Panel", 0, 0, 100, 100);
        var row = Ui.Box(panel, "Row", 0, 0, 10, 10);
        // Active and enabled, but with no canvas above it, so it can't be visible.
        var loose = new SceneObject("Loose").Add<Widget>();
        Assert.True(row.IsVisible);
        Assert.False(loose.IsVisible);

        panel.Object.Activate(false);
        Assert.False(row.IsVisible);
        panel.Object.Activate(true);
        canvas.Enabled = false;
        Assert.False(row.IsVisible);
        canvas.Enabled = true;
        // A disabled widget hides itself only; its children still draw in its rectangle.
        panel.Enabled = false;
        Assert.False(panel.IsVisible);
        Assert.True(row.IsVisible);
        rt.Frame(Ui.Dt);
        Assert.DoesNotContain(panel, rt.Interface.DrawOrder);
        Assert.Contains(row, rt.Interface.DrawOrder);
    }

    static void AssertRect(float[] expected, PixelRect actual)
    {
        // Expected holds x, y, width and height in that order. The tolerance of 0.01 pixel covers
        // literals rounded to three decimals, and a NaN in the actual rect fails because its
        // comparison is false.
        var ok = MathF.Abs(expected[0] - actual.X) < 0.01f && MathF.Abs(expected[1] - actual.Y) < 0.01f
            && MathF.Abs(expected[2] - actual.Width) < 0.01f && MathF.Abs(expected[3] - actual.Height) < 0.01f;
        Assert.True(ok, $"expected ({string.Join(", ", expected)}), got {actual}");
    }
}
