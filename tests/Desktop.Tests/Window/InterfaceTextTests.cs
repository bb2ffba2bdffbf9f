/*
 * Draws four pieces of light text on a dark panel in a real window and checks from the screenshot
 * where each one landed. The test lays out the labels, runs two frames and captures; Ink then
 * scans an area around each label and returns the box around its bright pixels and the number of
 * text rows. The areas reach beyond the label rectangles, so text that spills out is measured too
 * and not cut off at the edge.
 */
using Quorvale.Platform;
using Raylib_cs;
using static Quorvale.Desktop.Tests.InterfaceScenes;

namespace Quorvale.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class InterfaceTextTests
{
    static string Keep(string name) => Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS") is { } dir ? Path.Combine(dir, name) : null;

    /// <summary>
    /// The backdrop's brightest channel is 0.14, about 36 of 255, so a threshold of 215 picks out
    /// the text and drops its dimmer smoothed edges.
    /// </summary>
    static bool IsWhite(Color c) => c.R > 215 && c.G > 215 && c.B > 215;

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
        // The rectangle is 400 wide, so this demands that its left half stays empty.
        Assert.True(r.minX > right.X + 200, $"right-aligned text starts at {r.minX}");
        var m = Ink(shot, new PixelRect(380, 190, 440, 80));
        // The midpoint of the ink is compared with the rectangle's centre, (600, 230), with a few
        // pixels allowed for the shapes of the outer letters.
        Assert.InRange((m.minX + m.maxX) / 2f, middle.Center.X - 4, middle.Center.X + 4);
        Assert.InRange((m.minY + m.maxY) / 2f, middle.Center.Y - 5, middle.Center.Y + 5);
        var b = Ink(shot, new PixelRect(380, 290, 440, 100));
        Assert.InRange(b.minX, low.X, low.X + 4);
        Assert.InRange(b.maxY, low.Bottom - 8, low.Bottom);
    }

    /// <summary>The box around the light text pixels inside <paramref name="area"/>, and how many separate rows of text there are.</summary>
    static (int minX, int maxX, int minY, int maxY, int bands) Ink(ScreenPixels shot, PixelRect area)
    {
        // The starting values lose to the first pixel found; a maxX still at -1 after the scan
        // means that no text was there.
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
            // A band begins where an inked row follows an empty one: ink in rows 10 to 14 and 18
            // to 22 counts as two.
            if (any && !inBand) bands++;
            inBand = any;
        }
        Assert.True(maxX >= 0, $"no text in {area}");
        return (minX, maxX, minY, maxY, bands);
    }
}
