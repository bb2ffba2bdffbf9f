using System.Numerics;

namespace Quorvale.Platform;

/// <summary>A colour of four bytes (red, green, blue, alpha), as meshes store it per vertex.</summary>
public readonly struct Color32 : IEquatable<Color32>
{
    public readonly byte R, G, B, A;

    public Color32(byte r, byte g, byte b, byte a = 255) { R = r; G = g; B = b; A = a; }

    /// <summary>Opaque white: a vertex colour that leaves the material colour as it is.</summary>
    public static readonly Color32 White = new(255, 255, 255);

    /// <summary>A colour from 0..1 channels (clamped).</summary>
    public static Color32 FromFloats(float r, float g, float b, float a = 1f) => new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>A colour from a 0..1 RGBA vector.</summary>
    public static Color32 From(Vector4 rgba) => FromFloats(rgba.X, rgba.Y, rgba.Z, rgba.W);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color32 Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>The colour as a 0..1 RGBA vector.</summary>
    public Vector4 ToVector() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>This colour multiplied channel by channel with a 0..1 tint.</summary>
    public Color32 Tinted(Vector4 tint) => FromFloats(R / 255f * tint.X, G / 255f * tint.Y, B / 255f * tint.Z, A / 255f * tint.W);

    /// <summary>This colour multiplied channel by channel with another.</summary>
    public Color32 Tinted(Color32 tint) => new((byte)(R * tint.R / 255), (byte)(G * tint.G / 255), (byte)(B * tint.B / 255), (byte)(A * tint.A / 255));

    /// <summary>The colour a fraction <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) => From(Vector4.Lerp(a.ToVector(), b.ToVector(), Math.Clamp(t, 0f, 1f)));

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override bool Equals(object obj) => obj is Color32 c && Equals(c);
    public override int GetHashCode() => R | G << 8 | B << 16 | A << 24;
    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
