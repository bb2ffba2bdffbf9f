using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>The window's icon, painted by code: a sun over green hills in a round blue sky.</summary>
internal static class WindowIcon
{
    public static void Apply()
    {
        const int size = 64;
        var image = Raylib.GenImageColor(size, size, Color.Blank);
        Raylib.ImageDrawCircle(ref image, 32, 32, 31, new Color(70, 150, 230, 255));
        Raylib.ImageDrawCircle(ref image, 42, 22, 9, new Color(255, 214, 90, 255));
        Raylib.ImageDrawCircle(ref image, 18, 62, 26, new Color(90, 180, 90, 255));
        Raylib.ImageDrawCircle(ref image, 48, 66, 24, new Color(60, 150, 80, 255));
        // Keep the hills inside the round sky.
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            int dx = x - 32, dy = y - 32;
            if (dx * dx + dy * dy > 31 * 31) Raylib.ImageDrawPixel(ref image, x, y, Color.Blank);
        }
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
