using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// Draws the interface's shapes: rectangles with smooth rounded corners (cut from one anti-aliased
/// disc texture, so every panel and button goes into the same draw batch), clipped for horizontal
/// and vertical fills, and pies for radial fills.
/// </summary>
internal sealed unsafe class InterfacePainter : IDisposable
{
    const int DiscSize = 256;
    const float Half = DiscSize / 2f;
    static readonly Rectangle solid = new(Half - 8f, Half - 8f, 16f, 16f);

    readonly Texture2D disc;
    readonly Vector2[] fan = new Vector2[12];

    public InterfacePainter()
    {
        var image = Raylib.GenImageColor(DiscSize, DiscSize, new Color(255, 255, 255, 0));
        var pixels = (Color*)image.Data;
        for (int y = 0; y < DiscSize; y++)
        for (int x = 0; x < DiscSize; x++)
        {
            float dx = x + 0.5f - Half, dy = y + 0.5f - Half;
            float coverage = Math.Clamp(Half - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
            pixels[y * DiscSize + x] = new Color((byte)255, (byte)255, (byte)255, (byte)(coverage * 255f + 0.5f));
        }
        disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref disc);
        // The nearest of the smaller copies is enough for a corner; blending two of them costs every panel's pixels twice the reads.
        Raylib.SetTextureFilter(disc, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(disc, TextureWrap.Clamp);
    }

    /// <summary>A colour with straight alpha, its alpha multiplied by <paramref name="opacity"/>.</summary>
    public static Color ToColor(Rgba c, float opacity = 1f) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * opacity));

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    /// <summary>A rectangle with corners of <paramref name="radius"/> pixels.</summary>
    public void Rounded(PixelRect r, float radius, Color color) => Rounded(r, radius, r, color);

    /// <summary>A rounded rectangle, only the part inside <paramref name="clip"/>.</summary>
    public void Rounded(PixelRect r, float radius, PixelRect clip, Color color)
    {
        if (color.A == 0 || r.Width <= 0f || r.Height <= 0f) return;
        float k = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        if (k < 0.5f) { Piece(r.X, r.Y, r.Width, r.Height, solid, clip, color); return; }
        float x0 = r.X, y0 = r.Y, x1 = r.Right - k, y1 = r.Bottom - k;
        Piece(x0, y0, k, k, new Rectangle(0f, 0f, Half, Half), clip, color);
        Piece(x1, y0, k, k, new Rectangle(Half, 0f, Half, Half), clip, color);
        Piece(x0, y1, k, k, new Rectangle(0f, Half, Half, Half), clip, color);
        Piece(x1, y1, k, k, new Rectangle(Half, Half, Half, Half), clip, color);
        Piece(x0 + k, y0, r.Width - 2f * k, k, solid, clip, color);
        Piece(x0 + k, y1, r.Width - 2f * k, k, solid, clip, color);
        Piece(x0, y0 + k, r.Width, r.Height - 2f * k, solid, clip, color);
    }

    /// <summary>
    /// A rounded rectangle with only <paramref name="fill"/> of it showing: cut from the left (or right)
    /// edge, the bottom (or top), or swept clockwise (or anticlockwise) from twelve o'clock.
    /// </summary>
    public void Filled(PixelRect r, float radius, float fill, FillDirection direction, bool reversed, Color color)
    {
        if (fill >= 1f) { Rounded(r, radius, color); return; }
        if (fill <= 0f || color.A == 0) return;
        switch (direction)
        {
            case FillDirection.Horizontal:
                float w = r.Width * fill;
                Rounded(r, radius, new PixelRect(reversed ? r.Right - w : r.X, r.Y, w, r.Height), color);
                break;
            case FillDirection.Vertical:
                float h = r.Height * fill;
                Rounded(r, radius, new PixelRect(r.X, reversed ? r.Y : r.Bottom - h, r.Width, h), color);
                break;
            default:
                Pie(r, radius, fill, reversed, color);
                break;
        }
    }

    /// <summary>The part of the rectangle (or of the circle, when its corners make it one) swept from twelve o'clock.</summary>
    void Pie(PixelRect r, float radius, float fill, bool anticlockwise, Color color)
    {
        var c = r.Center;
        float sweep = fill * 360f;
        if (radius >= MathF.Min(r.Width, r.Height) * 0.5f - 0.5f && MathF.Abs(r.Width - r.Height) < 1f)
        {
            float start = anticlockwise ? -90f - sweep : -90f;
            Raylib.DrawCircleSector(c, r.Width * 0.5f, start, start + sweep, Math.Max(8, (int)(sweep / 6f)), color);
            return;
        }
        // Clockwise on screen: the top middle, the corners passed, the point where the sweep ends.
        float mirror = anticlockwise ? -1f : 1f;
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        float end = fill * MathF.Tau;
        int n = 0;
        fan[n++] = c;
        fan[n++] = new Vector2(c.X, r.Y);
        float cornerTurn = MathF.Atan2(hw, hh);
        Span<float> corners = stackalloc float[] { cornerTurn, MathF.PI - cornerTurn, MathF.PI + cornerTurn, MathF.Tau - cornerTurn };
        Span<float> cx = stackalloc float[] { hw, hw, -hw, -hw };
        Span<float> cy = stackalloc float[] { -hh, hh, hh, -hh };
        for (int i = 0; i < 4 && corners[i] < end; i++) fan[n++] = new Vector2(c.X + cx[i] * mirror, c.Y + cy[i]);
        float sx = MathF.Sin(end), sy = -MathF.Cos(end);
        float t = MathF.Min(MathF.Abs(sx) > 1e-6f ? hw / MathF.Abs(sx) : float.MaxValue, MathF.Abs(sy) > 1e-6f ? hh / MathF.Abs(sy) : float.MaxValue);
        fan[n++] = new Vector2(c.X + sx * t * mirror, c.Y + sy * t);
        // Raylib keeps counter-clockwise triangles: a clockwise sweep is handed over back to front.
        if (!anticlockwise) Array.Reverse(fan, 1, n - 1);
        Raylib.DrawTriangleFan(fan, n, color);
    }

    /// <summary>A five-pointed star, point up, filling the largest square centred in <paramref name="r"/>.</summary>
    public void Star(PixelRect r, Color color)
    {
        if (color.A == 0 || r.Width <= 0f || r.Height <= 0f) return;
        var c = r.Center;
        float outer = MathF.Min(r.Width, r.Height) * 0.5f, inner = outer * 0.45f;
        // The star's points reach a little below the centre line: lift it so it sits in the middle of its box.
        c.Y += outer * 0.1f;
        fan[0] = c;
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5f, radius = (i & 1) == 0 ? outer : inner;
            fan[1 + i] = new Vector2(c.X + MathF.Sin(a) * radius, c.Y - MathF.Cos(a) * radius);
        }
        fan[11] = fan[1];
        // Clockwise on screen as built; raylib keeps counter-clockwise triangles.
        Array.Reverse(fan, 1, 11);
        Raylib.DrawTriangleFan(fan, 12, color);
    }

    /// <summary>A quad of the disc texture, cut to <paramref name="clip"/> with its texture cut alike.</summary>
    void Piece(float x, float y, float w, float h, Rectangle source, PixelRect clip, Color color)
    {
        if (w <= 0f || h <= 0f) return;
        float left = MathF.Max(x, clip.X), top = MathF.Max(y, clip.Y);
        float right = MathF.Min(x + w, clip.Right), bottom = MathF.Min(y + h, clip.Bottom);
        if (right <= left || bottom <= top) return;
        float u = source.Width / w, v = source.Height / h;
        var cut = new Rectangle(source.X + (left - x) * u, source.Y + (top - y) * v, (right - left) * u, (bottom - top) * v);
        Raylib.DrawTexturePro(disc, cut, new Rectangle(left, top, right - left, bottom - top), Vector2.Zero, 0f, color);
    }

    public void Dispose() => Raylib.UnloadTexture(disc);
}
