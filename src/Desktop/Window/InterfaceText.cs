using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// Lays text out in a rectangle and draws it glyph by glyph from the font cache: aligned in nine
/// ways, broken at spaces (or inside a word too long for a line) when wrapping, each line starting on
/// a whole pixel so the glyphs stay sharp. Light text gets a soft drop shadow so it reads on bright
/// backgrounds. Works on the string in place, without building others.
/// </summary>
internal sealed class InterfaceText
{
    /// <summary>Line pitch of wrapped text, in line-box heights.</summary>
    const float LineSpacing = 1.12f;

    readonly InterfaceFonts fonts;
    float scale, maxWidth;
    bool wrap;

    public InterfaceText(InterfaceFonts fonts) { this.fonts = fonts; }

    /// <summary>Draws <paramref name="text"/> of <paramref name="size"/> pixels in <paramref name="rect"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, PixelRect rect, float size, TextAlignment alignment, bool wrapLines, Color color, GameLog? log, bool bold = true)
    {
        if (text.IsEmpty || color.A == 0 || size <= 0f) return;
        int px = Math.Max(InterfaceFonts.SmallestSize, (int)MathF.Round(size));
        var face = fonts.Get(px, bold, log);
        if (face == null) return;
        scale = px / (float)face.Size;
        wrap = wrapLines;
        maxWidth = wrapLines ? MathF.Max(1f, rect.Width) : float.PositiveInfinity;
        float pitch = MathF.Round(px * LineSpacing);

        int lines = 0;
        for (int start = 0; start < text.Length; lines++) start = NextLine(face, text, start, out _, out _);
        float height = (lines - 1) * pitch + px;
        float top = Row(alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - height) * 0.5f,
            _ => rect.Bottom - height,
        };
        top = MathF.Round(top);

        if (IsLight(color))
        {
            float offset = MathF.Max(1f, MathF.Round(px / 20f));
            var shadow = new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.42f));
            DrawLines(face, text, rect, alignment, top + offset, pitch, shadow, offset);
        }
        DrawLines(face, text, rect, alignment, top, pitch, color, 0f);
    }

    void DrawLines(InterfaceFont face, ReadOnlySpan<char> text, PixelRect rect, TextAlignment alignment, float y, float pitch, Color color, float dx)
    {
        for (int start = 0; start < text.Length; y += pitch)
        {
            int next = NextLine(face, text, start, out int end, out float width);
            float x = ((int)alignment % 3) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.Right - width,
            };
            face.DrawRun(text, start, end, MathF.Round(x) + dx, y, scale, color);
            start = next;
        }
    }

    /// <summary>
    /// Finds the line that starts at <paramref name="start"/>: it ends before <paramref name="end"/>
    /// and is <paramref name="width"/> pixels wide; returns where the next line starts.
    /// </summary>
    int NextLine(InterfaceFont face, ReadOnlySpan<char> text, int start, out int end, out float width)
    {
        float w = 0f, widthAtSpace = 0f;
        int lastSpace = -1;
        for (int i = start; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n') { end = i; width = w; return i + 1; }
            float advance = face.Advance(face.Slot(c)) * scale;
            if (wrap && c != ' ' && w + advance > maxWidth && i > start)
            {
                if (lastSpace > start) { end = lastSpace; width = widthAtSpace; return SkipSpaces(text, lastSpace); }
                end = i; width = w; return i;
            }
            if (c == ' ' && (i == start || text[i - 1] != ' ')) { lastSpace = i; widthAtSpace = w; }
            w += advance;
        }
        end = text.Length;
        width = w;
        return text.Length;
    }

    static int SkipSpaces(ReadOnlySpan<char> text, int i)
    {
        while (i < text.Length && text[i] == ' ') i++;
        return i;
    }

    /// <summary>0 top, 1 middle, 2 bottom.</summary>
    static int Row(TextAlignment a) => (int)a / 3;

    static bool IsLight(Color c) => c.R * 0.299f + c.G * 0.587f + c.B * 0.114f > 150f;
}
