using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// The house-advert banners of the advertising stand-in: a slim strip at the top centre and a
/// native banner (styled like one of the game's own panels) at the bottom centre. They only show;
/// they take no clicks. Hidden while a full-screen advert covers the screen.
/// </summary>
internal sealed class AdvertBanners
{
    const string TopText = "Quorvale Saga — house advert";
    const string NativeText = "Quorvale Saga — new valleys await";
    static readonly Color badge = new(255, 194, 51, 255);
    static readonly Color badgeText = new(51, 36, 10, 255);
    static readonly Color ink = new(33, 46, 84, 255);

    readonly InterfacePainter painter;
    readonly InterfaceText text;

    public AdvertBanners(InterfacePainter painter, InterfaceText text)
    {
        this.painter = painter;
        this.text = text;
    }

    public void Draw(AdvertisingService ads, float width, float height, GameLog log)
    {
        if (ads.IsShowingFullScreen) return;
        float s = MathF.Sqrt(width / 1280f * (height / 720f));
        // Where the service says: the interface keeps those strips clear.
        if (ads.TopBannerVisible) DrawTop(ads.TopBannerRect, s, log);
        if (ads.NativeBannerVisible) DrawNative(ads.NativeBannerRect, s, log);
    }

    void DrawTop(PixelRect strip, float s, GameLog log)
    {
        painter.Rounded(Offset(strip, 2f * s), strip.Height * 0.5f, new Color(10, 20, 40, 60));
        painter.Rounded(strip, strip.Height * 0.5f, new Color(255, 255, 255, 242));
        var pill = new PixelRect(strip.X + 9f * s, strip.Y + 9f * s, 44f * s, 26f * s);
        painter.Rounded(pill, pill.Height * 0.5f, badge);
        text.Draw("AD", pill, 15f * s, TextAlignment.Center, false, badgeText, log);
        var rest = new PixelRect(pill.Right, strip.Y, strip.Right - pill.Right - 12f * s, strip.Height);
        text.Draw(TopText, rest, 19f * s, TextAlignment.Center, false, ink, log);
    }

    void DrawNative(PixelRect panel, float s, GameLog log)
    {
        painter.Rounded(Offset(panel, 3f * s), 18f * s, new Color(10, 20, 40, 70));
        painter.Rounded(panel, 18f * s, new Color(33, 46, 77, 240));
        var pill = new PixelRect(panel.X + 16f * s, panel.Y + 22f * s, 84f * s, 28f * s);
        painter.Rounded(pill, pill.Height * 0.5f, badge);
        text.Draw("Advert", pill, 16f * s, TextAlignment.Center, false, badgeText, log);
        var play = new PixelRect(panel.Right - 122f * s, panel.Y + 16f * s, 106f * s, 40f * s);
        painter.Rounded(play, 20f * s, new Color(46, 134, 222, 255));
        text.Draw("Play ▶", play, 19f * s, TextAlignment.Center, false, Color.White, log);
        var words = new PixelRect(pill.Right + 16f * s, panel.Y, play.X - pill.Right - 28f * s, panel.Height);
        text.Draw(NativeText, words, 21f * s, TextAlignment.Left, false, Color.White, log);
    }

    static PixelRect Offset(PixelRect r, float dy) => new(r.X, r.Y + dy, r.Width, r.Height);
}
