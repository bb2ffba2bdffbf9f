/*
 * Collects text and numbers in one reused array through chained Clear and Add calls, then Draw
 * passes the bytes to raylib; characters past the 127th are dropped.
 */
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>A line of ASCII text built into a fixed buffer and drawn without making strings, for the per-frame overlay.</summary>
internal sealed unsafe class OverlayText
{
    readonly sbyte[] buffer = new sbyte[128];
    int length;

    public OverlayText Clear() { length = 0; return this; }

    public OverlayText Add(string s)
    {
        for (int i = 0; i < s.Length && length < buffer.Length - 1; i++) buffer[length++] = (sbyte)s[i];
        return this;
    }

    public OverlayText Add(int value)
    {
        if (value < 0) { Put('-'); value = -value; }
        int start = length;
        // Digits come out lowest first, so 120 is stored as 021 and then reversed from start on;
        // do-while gives zero its one digit.
        do { Put((char)('0' + value % 10)); value /= 10; } while (value > 0);
        Array.Reverse(buffer, start, length - start);
        return this;
    }

    public OverlayText Add(float value, int decimals)
    {
        int scale = 1;
        for (int i = 0; i < decimals; i++) scale *= 10;
        // Rounds at the last decimal: 16.678 with 2 decimals becomes 1668, split into 16 and 68.
        int whole = (int)(value * scale + 0.5f);
        Add(whole / scale);
        Put('.');
        int frac = whole % scale;
        // Going from the highest place down keeps leading zeros, so 5 of 100 prints as 05.
        for (int d = scale / 10; d > 0; d /= 10) { Put((char)('0' + frac / d % 10)); }
        return this;
    }

    void Put(char c) { if (length < buffer.Length - 1) buffer[length++] = (sbyte)c; }

    public void Draw(int x, int y, int size, Color color)
    {
        // The adders leave the last slot free, so this terminator fits even a full buffer.
        buffer[length] = 0;
        fixed (sbyte* p = buffer) Raylib.DrawText(p, x, y, size, color);
    }

    public override string ToString()
    {
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = (char)buffer[i];
        return new string(chars);
    }
}
