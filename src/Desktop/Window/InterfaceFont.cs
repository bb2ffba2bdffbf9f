using System.Numerics;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// One face of the shipped font rasterised at one pixel size, with the glyphs the interface shows
/// (Latin-1, typographic punctuation, currency, arrows and a few symbols). Drawn at its own size on
/// whole pixels it is as crisp as the rasteriser makes it.
/// </summary>
internal sealed unsafe class InterfaceFont : IDisposable
{
    /// <summary>The codepoints every face loads, in glyph order.</summary>
    public static readonly int[] Codepoints = BuildCodepoints();

    // Codepoint to glyph slot; the same for every face because they load the same list.
    static readonly short[] slots = BuildSlots();
    static readonly int fallbackSlot = slots['?'];

    readonly Font font;
    readonly float[] advances;
    static int[] run = new int[128];

    InterfaceFont(Font font)
    {
        this.font = font;
        advances = new float[font.GlyphCount];
        for (int i = 0; i < advances.Length; i++)
            advances[i] = font.Glyphs[i].AdvanceX != 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
    }

    /// <summary>The pixel size the glyphs were rasterised at (the height of a line box).</summary>
    public int Size => font.BaseSize;

    /// <summary>Loads <paramref name="path"/> at <paramref name="size"/> pixels; null when the file is missing or cannot be read.</summary>
    public static InterfaceFont? Load(string path, int size)
    {
        if (!File.Exists(path)) return null;
        var font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount != Codepoints.Length)
        {
            if (font.Texture.Id != 0) Raylib.UnloadFont(font);
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new InterfaceFont(font);
    }

    /// <summary>The glyph slot of a character ('?' for one the face does not carry).</summary>
    public int Slot(char c)
    {
        int s = c < slots.Length ? slots[c] : -1;
        return s >= 0 && s < advances.Length ? s : fallbackSlot;
    }

    /// <summary>How far a glyph moves the pen, in pixels at the loaded size.</summary>
    public float Advance(int slot) => advances[slot];

    /// <summary>
    /// Draws a run of characters on one line with its pen starting at (<paramref name="x"/>,
    /// <paramref name="y"/>), in one call into raylib (glyph by glyph from here costs a dozen calls each).
    /// </summary>
    public void DrawRun(ReadOnlySpan<char> text, int start, int end, float x, float y, float scale, Color color)
    {
        int n = end - start;
        if (n <= 0) return;
        if (run.Length < n) run = new int[Math.Max(n, run.Length * 2)];
        for (int i = 0; i < n; i++) run[i] = text[start + i];
        fixed (int* p = run) Raylib.DrawTextCodepoints(font, p, n, new Vector2(x, y), font.BaseSize * scale, 0f, color);
    }

    public void Dispose() => Raylib.UnloadFont(font);

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(new[]
        {
            0x152, 0x153, 0x160, 0x161, 0x178, 0x17D, 0x17E, // Œ œ Š š Ÿ Ž ž
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2032, 0x2033, // – — ‘ ’ “ ” • … ′ ″
            0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, // € ™ ← ↑ → ↓ − ∞
            0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x25CF, 0x2605, 0x2606, 0x2665, 0x266A, // ▲ ▶ ▼ ◀ ● ★ ☆ ♥ ♪
            0x2713, 0x2714, 0x2715, 0x2716, // ✓ ✔ ✕ ✖
        });
        return list.ToArray();
    }

    static short[] BuildSlots()
    {
        int max = 0;
        foreach (var c in Codepoints) max = Math.Max(max, c);
        var table = new short[max + 1];
        Array.Fill(table, (short)-1);
        for (int i = 0; i < Codepoints.Length; i++) table[Codepoints[i]] = (short)i;
        return table;
    }
}
