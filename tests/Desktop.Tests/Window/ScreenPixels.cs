using Raylib_cs;

namespace Quorvale.Desktop.Tests;

/// <summary>The pixels of a saved screenshot, read back with raylib, and the questions the tests ask of them.</summary>
internal sealed class ScreenPixels
{
    readonly Color[] pixels;

    ScreenPixels(int width, int height, Color[] pixels) { Width = width; Height = height; this.pixels = pixels; }

    public int Width { get; }
    public int Height { get; }

    public static unsafe ScreenPixels Load(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"could not read {path}");
        var colors = Raylib.LoadImageColors(image);
        var copy = new Color[image.Width * image.Height];
        for (int i = 0; i < copy.Length; i++) copy[i] = colors[i];
        Raylib.UnloadImageColors(colors);
        var result = new ScreenPixels(image.Width, image.Height, copy);
        Raylib.UnloadImage(image);
        return result;
    }

    /// <summary>The pixel at (x, y), top-left origin.</summary>
    public Color At(int x, int y) => pixels[y * Width + x];

    /// <summary>Number of different colours (coarsened to 5 bits a channel).</summary>
    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        foreach (var c in pixels) seen.Add(c.R >> 3 | (c.G >> 3) << 5 | (c.B >> 3) << 10);
        return seen.Count;
    }

    /// <summary>Pixels matching <paramref name="test"/> in the left and right halves and the top and bottom halves.</summary>
    public (int left, int right, int top, int bottom) Count(Func<Color, bool> test)
    {
        int left = 0, right = 0, top = 0, bottom = 0;
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            if (!test(pixels[y * Width + x])) continue;
            if (x < Width / 2) left++; else right++;
            if (y < Height / 2) top++; else bottom++;
        }
        return (left, right, top, bottom);
    }

    /// <summary>Mean absolute difference of the channels of two screenshots of the same size, 0..255.</summary>
    public double Difference(ScreenPixels other)
    {
        Assert.Equal(Width, other.Width);
        Assert.Equal(Height, other.Height);
        long sum = 0;
        for (int i = 0; i < pixels.Length; i++)
        {
            var a = pixels[i]; var b = other.pixels[i];
            sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
        }
        return sum / (3.0 * pixels.Length);
    }

    /// <summary>Pixels where some channel differs from <paramref name="other"/> by more than <paramref name="tolerance"/>.</summary>
    public int Differing(ScreenPixels other, int tolerance)
    {
        Assert.Equal(pixels.Length, other.pixels.Length);
        int n = 0;
        for (int i = 0; i < pixels.Length; i++)
        {
            var a = pixels[i]; var b = other.pixels[i];
            if (Math.Abs(a.R - b.R) > tolerance || Math.Abs(a.G - b.G) > tolerance || Math.Abs(a.B - b.B) > tolerance) n++;
        }
        return n;
    }

    public static bool IsRed(Color c) => c.R > 120 && c.R > c.G * 2 && c.R > c.B * 2;
    public static bool IsGreen(Color c) => c.G > 100 && c.G > c.R * 1.6 && c.G > c.B * 1.6;
    public static bool IsBlue(Color c) => c.B > 120 && c.B > c.R * 2 && c.B > c.G * 1.4;
}
