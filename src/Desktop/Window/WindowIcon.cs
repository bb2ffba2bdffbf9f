using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>The game's icon, painted by code: a sun over green hills in a round blue sky.</summary>
internal static class WindowIcon
{
    /// <summary>Gives the open window the icon.</summary>
    public static void Apply()
    {
        var image = Paint(64);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Writes the icon, <paramref name="size"/> pixels square, as a PNG file (no window needed: it is painted in memory); false when it cannot be written.</summary>
    public static bool Write(string path, int size = 256)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Paint(size);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    // Laid out on a 64-pixel grid and scaled, so the window's icon and the desktop's are the same picture.
    static Image Paint(int size)
    {
        float k = size / 64f;
        int S(float v) => (int)MathF.Round(v * k);
        var image = Raylib.GenImageColor(size, size, Color.Blank);
        Raylib.ImageDrawCircle(ref image, S(32), S(32), S(31), new Color(70, 150, 230, 255));
        Raylib.ImageDrawCircle(ref image, S(42), S(22), S(9), new Color(255, 214, 90, 255));
        Raylib.ImageDrawCircle(ref image, S(18), S(62), S(26), new Color(90, 180, 90, 255));
        Raylib.ImageDrawCircle(ref image, S(48), S(66), S(24), new Color(60, 150, 80, 255));
        // Keep the hills inside the round sky.
        float c = size * 0.5f, r = 31f * k;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x + 0.5f - c, dy = y + 0.5f - c;
            if (dx * dx + dy * dy > r * r) Raylib.ImageDrawPixel(ref image, x, y, Color.Blank);
        }
        return image;
    }
}
