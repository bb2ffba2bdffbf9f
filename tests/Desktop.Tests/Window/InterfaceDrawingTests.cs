using Quorvale.Platform;
using Raylib_cs;
using static Quorvale.Desktop.Tests.InterfaceScenes;

namespace Quorvale.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class InterfaceDrawingTests
{
    static string Keep(string name) => Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS") is { } dir ? Path.Combine(dir, name) : null;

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
        Assert.False(Near(corner, ButtonBlue, 40), $"the corner is square: {Describe(corner)}");
        int white = 0, whiteOutside = 0;
        for (int y = (int)r.Y; y < r.Bottom; y++)
        for (int x = (int)r.X; x < r.Right; x++)
        {
            if (!IsWhite(shot.At(x, y))) continue;
            if (Math.Abs(x - centre.X) < 60 && Math.Abs(y - centre.Y) < 24) white++;
            else whiteOutside++;
        }
        Assert.True(white > 250, $"the caption has {white} white pixels");
        Assert.True(whiteOutside < 10, $"{whiteOutside} white pixels away from the caption");

        var bar = BarRect;
        int row = (int)bar.Center.Y, lastGreen = -1;
        for (int x = (int)bar.X; x < bar.Right; x++)
            if (ScreenPixels.IsGreen(shot.At(x, row))) lastGreen = x;
        Assert.InRange(lastGreen, bar.X + bar.Width / 2 - 2, bar.X + bar.Width / 2 + 1);
        var track = shot.At((int)(bar.Right - 40), row);
        Assert.True(track.R < 50 && track.G < 50, $"the empty part of the bar is {Describe(track)}");
    }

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
                Assert.True(want == ScreenPixels.IsRed(c), $"{row[0]} reversed {row[1]} fill {row[2]}: {name} is {Describe(c)}");
            }
            i++;
        }
    }

    [DisplayFact]
    public void Text_is_aligned_in_its_rectangle_and_wraps_inside_it()
    {
        using var run = new WindowRun();
        TestScenes.CameraAndSun();
        var canvas = Canvas().Object;
        Panel(canvas, "Backdrop", new PixelRect(60, 60, 900, 460), new Rgba(0.08f, 0.09f, 0.14f), 20f);
        var wrap = new PixelRect(100, 100, 220, 380);
        Text(canvas, "Wrapped", wrap, "The quick brown fox jumps over the lazy dog, again and again, until it is tired.", 24f, TextAlignment.TopLeft).Wrap = true;
        var right = new PixelRect(400, 100, 400, 60);
        Text(canvas, "Right", right, "Right side", 24f, TextAlignment.Right);
        var middle = new PixelRect(400, 200, 400, 60);
        Text(canvas, "Middle", middle, "Crème brûlée – 5 €", 24f);
        var low = new PixelRect(400, 300, 400, 80);
        Text(canvas, "Low", low, "Bottom left", 18f, TextAlignment.BottomLeft);
        run.Frames(2);
        var shot = run.Capture(Keep("text.png"));

        var w = Ink(shot, new PixelRect(80, 80, 300, 420));
        Assert.True(w.minX >= wrap.X && w.maxX < wrap.Right, $"wrapped text spans x {w.minX}..{w.maxX}");
        Assert.InRange(w.minY, wrap.Y, wrap.Y + 8);
        Assert.True(w.bands >= 4, $"wrapped text has {w.bands} lines");
        var r = Ink(shot, new PixelRect(380, 90, 440, 80));
        Assert.InRange(r.maxX, right.Right - 5, right.Right);
        Assert.True(r.minX > right.X + 200, $"right-aligned text starts at {r.minX}");
        var m = Ink(shot, new PixelRect(380, 190, 440, 80));
        Assert.InRange((m.minX + m.maxX) / 2f, middle.Center.X - 4, middle.Center.X + 4);
        Assert.InRange((m.minY + m.maxY) / 2f, middle.Center.Y - 5, middle.Center.Y + 5);
        var b = Ink(shot, new PixelRect(380, 290, 440, 100));
        Assert.InRange(b.minX, low.X, low.X + 4);
        Assert.InRange(b.maxY, low.Bottom - 8, low.Bottom);
    }

    /// <summary>The box around the light text pixels inside <paramref name="area"/>, and how many separate rows of text there are.</summary>
    static (int minX, int maxX, int minY, int maxY, int bands) Ink(ScreenPixels shot, PixelRect area)
    {
        int minX = int.MaxValue, maxX = -1, minY = int.MaxValue, maxY = -1, bands = 0;
        bool inBand = false;
        for (int y = (int)area.Y; y < area.Bottom; y++)
        {
            bool any = false;
            for (int x = (int)area.X; x < area.Right; x++)
            {
                if (!IsWhite(shot.At(x, y))) continue;
                any = true;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
            if (any && !inBand) bands++;
            inBand = any;
        }
        Assert.True(maxX >= 0, $"no text in {area}");
        return (minX, maxX, minY, maxY, bands);
    }
}
