using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

internal sealed partial class InterfaceRenderer
{
    const double ToastSeconds = 3.0;
    string? toast;
    double toastUntil;

    /// <summary>The window's own short message (a screenshot saved), or null when none shows.</summary>
    public string? Toast => toast != null && Raylib.GetTime() < toastUntil ? toast : null;

    /// <summary>Shows <paramref name="message"/> near the top of the window for a few seconds, over everything.</summary>
    public void Announce(string message)
    {
        toast = message;
        toastUntil = Raylib.GetTime() + ToastSeconds;
    }

    void DrawToast(float width, float height)
    {
        var message = Toast;
        if (message == null) return;
        float s = MathF.Sqrt(width / 1280f * (height / 720f));
        float w = MathF.Min(width - 24f * s, 760f * s), h = 52f * s;
        // Below the top banner's strip, so neither covers the other.
        var box = new PixelRect((width - w) * 0.5f, 72f * s, w, h);
        painter.Rounded(new PixelRect(box.X, box.Y + 3f * s, w, h), h * 0.5f, new Color(0, 0, 0, 70));
        painter.Rounded(box, h * 0.5f, new Color(18, 26, 46, 235));
        text.Draw(message, box, 20f * s, TextAlignment.Center, false, Color.White, log);
    }
}
