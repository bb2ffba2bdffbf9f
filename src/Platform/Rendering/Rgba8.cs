using System.Numerics;

namespace Quorvale.Platform;

/// <summary>A colour of four bytes (red, green, blue, alpha), as meshes store it per vertex.</summary>
public readonly struct Rgba8 : IEquatable<Rgba8>
{
    public readonly byte R, G, B, A;

    public Rgba8(byte r, byte g, byte b, byte a = 255) { R = r; G = g; B = b; A = a; }

    /// <summary>Opaque white: a vertex colour that leaves the material colour as it is.</summary>
    public static readonly Rgba8 White = new(255, 255, 255);

    /// <summary>A colour from 0..1 channels (clamped).</summary>
    public static Rgba8 FromFloats(float r, float g, float b, float a = 1f) => new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>A colour from a 0..1 RGBA vector.</summary>
    public static Rgba8 From(Vector4 rgba) => FromFloats(rgba.X, rgba.Y, rgba.Z, rgba.W);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Rgba8 Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>The colour as a 0..1 RGBA vector.</summary>
    public Vector4 ToVector() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>This colour multiplied channel by channel with a 0..1 tint.</summary>
    public Rgba8 Tinted(Vector4 tint) => FromFloats(R / 255f * tint.X, G / 255f * tint.Y, B / 255f * tint.Z, A / 255f * tint.W);

    /// <summary>This colour multiplied channel by channel with another.</summary>
    public Rgba8 Tinted(Rgba8 tint) => new((byte)(R * tint.R / 255), (byte)(G * tint.G / 255), (byte)(B * tint.B / 255), (byte)(A * tint.A / 255));

    /// <summary>The colour a fraction <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Rgba8 Lerp(Rgba8 a, Rgba8 b, float t) => From(Vector4.Lerp(a.ToVector(), b.ToVector(), Math.Clamp(t, 0f, 1f)));

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public bool Equals(Rgba8 other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override bool Equals(object? obj) => obj is Rgba8 c && Equals(c);
    public override int GetHashCode() => R | G << 8 | B << 16 | A << 24;
    public static bool operator ==(Rgba8 a, Rgba8 b) => a.Equals(b);
    public static bool operator !=(Rgba8 a, Rgba8 b) => !a.Equals(b);
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
