using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

internal sealed partial class WindowHost
{
    readonly OverlayText text = new();
    float smoothedMs = 16.7f;

    /// <summary>
    /// F3: frames per second, frame time, draw calls, triangles, live objects and meshes on two lines,
    /// in a box that grows with the window and sits where it covers no control and no advert banner:
    /// beside the top banner in the strip kept for it, else the first clear corner (top left, top
    /// right, bottom left, bottom right).
    /// </summary>
    void DrawOverlay(Runtime runtime)
    {
        float ms = Raylib.GetFrameTime() * 1000f;
        smoothedMs += (ms - smoothedMs) * 0.1f;
        var box = OverlayBox(runtime);
        float s = box.Height / BoxHeight;
        int x = (int)(box.X + 8f * s), size = Math.Max(9, (int)MathF.Round(16f * s));
        Raylib.DrawRectangle((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, new Color(0, 0, 0, 150));
        text.Clear().Add("fps ").Add((int)(1000f / MathF.Max(0.1f, smoothedMs))).Add("  frame ").Add(smoothedMs, 2).Add(" ms  objects ").Add(runtime.Objects.Count);
        text.Draw(x, (int)(box.Y + 7f * s), size, Color.White);
        text.Clear().Add("draws ").Add(world.DrawCalls).Add("  triangles ").Add(world.Triangles).Add("  meshes ").Add(world.Meshes.Count);
        text.Draw(x, (int)(box.Y + 29f * s), size, Color.White);
    }

    const float BoxWidth = 340f, BoxHeight = 50f;

    /// <summary>Where the F3 box goes this frame (screen pixels).</summary>
    internal static PixelRect OverlayBox(Runtime runtime)
    {
        float width = runtime.Screen.Width, height = runtime.Screen.Height;
        float s = Math.Clamp(MathF.Min(width / 1280f, height / 720f), 0.5f, 2f);
        float w = BoxWidth * s, h = BoxHeight * s, m = 7f * s;
        var ads = runtime.Ads;
        if (ads.TopBannerVisible)
        {
            // The strip kept for the banner has room at its side.
            var beside = new PixelRect(m, MathF.Max(m, (ads.ReservedTop - h) * 0.5f), w, h);
            if (beside.Bottom <= ads.ReservedTop && IsClear(runtime, beside)) return beside;
        }
        PixelRect first = default;
        for (int corner = 0; corner < 4; corner++)
        {
            float x = (corner & 1) == 0 ? m : width - w - m;
            float y = corner < 2 ? m : height - h - m;
            var box = new PixelRect(x, y, w, h);
            if (corner == 0) first = box;
            if (IsClear(runtime, box)) return box;
        }
        return first;
    }

    static bool IsClear(Runtime runtime, PixelRect box)
    {
        var ads = runtime.Ads;
        if (ads.TopBannerVisible && Overlaps(box, ads.TopBannerRect)) return false;
        if (ads.NativeBannerVisible && Overlaps(box, ads.NativeBannerRect)) return false;
        var order = runtime.Interface.DrawOrder;
        for (int i = 0; i < order.Count; i++)
        {
            var o = order[i].Object;
            bool control = o.Get<Button>() != null || o.Get<TouchButton>() != null || o.Get<MoveJoystick>() != null;
            if (control && Overlaps(box, order[i].DrawRect)) return false;
        }
        return true;
    }

    static bool Overlaps(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
