/*
 * Draws interface widgets in a real window and judges them by the pixels of a screenshot: shape,
 * colour and caption of buttons, the filled part of bars and images, and the memory a draw
 * allocates. Each test opens its own WindowRun, builds widgets through InterfaceScenes, runs a few
 * frames so they are on screen, and then captures or measures. The rectangles used for sampling
 * come from the same scene helpers or repeat the numbers used to build the widgets, so the two
 * must change together.
 */
using Quorvale.Platform;
using Raylib_cs;
using static Quorvale.Desktop.Tests.InterfaceScenes;

namespace Quorvale.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class InterfaceDrawingTests
{
    /// <summary>
    /// Gives null unless the variable names a folder, so screenshots get a file path only on
    /// request.
    /// </summary>
    static string Keep(string name) => Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS") is { } dir ? Path.Combine(dir, name) : null;

    /// <summary>
    /// Scales the wanted 0 to 1 channels to 0 to 255 and compares each one alone: 0.9 becomes
    /// 229.5, so 218 to 241 passes at the default tolerance.
    /// </summary>
    static bool Near(Color c, Rgba want, int tolerance = 12)
        => Math.Abs(c.R - want.R * 255f) <= tolerance && Math.Abs(c.G - want.G * 255f) <= tolerance && Math.Abs(c.B - want.B * 255f) <= tolerance;

    static string Describe(Color c) => $"{c.R},{c.G},{c.B}";

    static bool IsWhite(Color c) => c.R > 215 && c.G > 215 && c.B > 215;

    [DisplayFact]
    public void A_rounded_button_shows_its_colour_and_caption_and_a_bar_is_filled_to_half_its_width()
    {
        using var run = new WindowRun();
        ButtonAndBar();
        run.Frames(3);
        var shot = run.Capture(Keep("button-and-bar.png"));

        var r = ButtonRect;
        var centre = r.Center;
        // Beside the caption, on the button's middle row.
        var body = shot.At((int)r.X + 24, (int)centre.Y);
        Assert.True(Near(body, ButtonBlue), $"the button is {Describe(body)}");
        var corner = shot.At((int)r.X + 2, (int)r.Y + 2);
        // The wider tolerance makes this check stricter, as the corner must differ from the
        // button's blue by more than 40 in some channel.
        Assert.False(Near(corner, ButtonBlue, 40), $"the corner is square: {Describe(corner)}");
        int white = 0, whiteOutside = 0;
        for (int y = (int)r.Y; y < r.Bottom; y++)
        for (int x = (int)r.X; x < r.Right; x++)
        {
            if (!IsWhite(shot.At(x, y))) continue;
            // The caption has to stay within 60 pixels of the centre across and 24 down; white
            // beyond that box counts as stray.
            if (Math.Abs(x - centre.X) < 60 && Math.Abs(y - centre.Y) < 24) white++;
            else whiteOutside++;
        }
        Assert.True(white > 250, $"the caption has {white} white pixels");
        Assert.True(whiteOutside < 10, $"{whiteOutside} white pixels away from the caption");

        var bar = BarRect;
        int row = (int)bar.Center.Y, lastGreen = -1;
        for (int x = (int)bar.X; x < bar.Right; x++)
            if (ScreenPixels.IsGreen(shot.At(x, row))) lastGreen = x;
        // A bar starting at 100 and 200 wide should have its last green column at 199; the range
        // accepts 198 to 201.
        Assert.InRange(lastGreen, bar.X + bar.Width / 2 - 2, bar.X + bar.Width / 2 + 1);
        var track = shot.At((int)(bar.Right - 40), row);
        Assert.True(track.R < 50 && track.G < 50, $"the empty part of the bar is {Describe(track)}");

        var locked = shot.At((int)LockedRect.Center.X, (int)LockedRect.Center.Y);
        Assert.True(Math.Abs(locked.R - locked.B) < 40 && Math.Abs(locked.G - locked.B) < 40, $"the disabled button is not grey: {Describe(locked)}");
    }

    /// <summary>
    /// Each row holds direction, reversed, amount, the last argument for Panel, and the quadrants
    /// expected to be red. Radial fills start at the top and run clockwise, so a quarter covers TR,
    /// or TL when reversed; vertical ones rise from the bottom.
    /// </summary>
    public static TheoryData<FillDirection, bool, float, float, string> Fills => new()
    {
        { FillDirection.Horizontal, false, 0.5f, 0f, "TL BL" },
        { FillDirection.Horizontal, true, 0.5f, 0f, "TR BR" },
        { FillDirection.Vertical, false, 0.5f, 0f, "BL BR" },
        { FillDirection.Vertical, true, 0.5f, 0f, "TL TR" },
        { FillDirection.Radial, false, 0.25f, 0f, "TR" },
        { FillDirection.Radial, true, 0.25f, 0f, "TL" },
        { FillDirection.Radial, false, 0.75f, 60f, "TR BR BL" },
    };

    [DisplayFact]
    public void Partly_filled_images_show_the_part_their_direction_and_amount_say()
    {
        using var run = new WindowRun();
        TestScenes.CameraAndSun();
        var canvas = Canvas().Object;
        var cases = Fills;
        int i = 0;
        foreach (var row in cases)
        {
            // Images 120 wide at steps of 175 leave gaps of 55, and the seventh ends at x 1210.
            var image = Panel(canvas, "Fill" + i, new PixelRect(40 + i * 175, 300, 120, 120), new Rgba(0.9f, 0.15f, 0.15f), (float)row[3]);
            image.FillDirection = (FillDirection)row[0];
            image.FillReversed = (bool)row[1];
            image.Fill = (float)row[2];
            i++;
        }
        run.Frames(2);
        var shot = run.Capture(Keep("fills.png"));
        i = 0;
        foreach (var row in cases)
        {
            var centre = new PixelRect(40 + i * 175, 300, 120, 120).Center;
            var quadrants = new[] { ("TL", -30, -30), ("TR", 30, -30), ("BL", -30, 30), ("BR", 30, 30) };
            foreach (var (name, dx, dy) in quadrants)
            {
                bool want = ((string)row[4]).Split(' ').Contains(name);
                var c = shot.At((int)centre.X + dx, (int)centre.Y + dy);
                // Works both ways: a listed quadrant must be red and an unlisted one must not be.
                Assert.True(want == ScreenPixels.IsRed(c), $"{row[0]} reversed {row[1]} fill {row[2]}: {name} is {Describe(c)}");
            }
            i++;
        }
    }

    [DisplayFact]
    public void Drawing_the_interface_allocates_nothing_once_every_font_is_loaded()
    {
        using var run = new WindowRun();
        ButtonAndBar();
        var canvas = Canvas().Object;
        Text(canvas, "Wrapped", new PixelRect(600, 100, 220, 300), "A long line of text that wraps over several lines, with “quotes” and 5 €.", 22f, TextAlignment.TopLeft).Wrap = true;
        new SceneObject("Probe").Add<ImmediateProbe>();
        var ads = run.Runtime.Ads;
        ads.ShowTopBanner();
        ads.ShowNativeBanner();
        run.Host.Interface.HelpVisible = true;
        // The three full frames take the first-use costs before the count starts; after that only
        // Draw calls on this thread are measured.
        long Allocated(int draws)
        {
            run.Frames(3);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < draws; i++) run.Host.Interface.Draw(run.Runtime);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, Allocated(60));
        // Opened after the first measurement, so the video's panel gets its own warm-up frames
        // inside the second call.
        ads.ShowRewardedVideo(_ => { });
        Assert.Equal(0, Allocated(60));
        Assert.InRange(run.Host.Interface.FontAtlases, 5, 30);
    }
}
