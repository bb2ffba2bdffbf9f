using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// A widget's rectangle in its parent's layout space (canvas units, y up) and the map from its own
/// layout space to screen pixels (a scale and an offset per axis; the y scale is negative because
/// pixels count downward).
/// </summary>
internal readonly struct LayoutFrame
{
    public readonly float X, Y, W, H;
    public readonly float Sx, Sy, Tx, Ty;

    public LayoutFrame(float x, float y, float w, float h, float sx, float sy, float tx, float ty)
    {
        X = x; Y = y; W = w; H = h;
        Sx = sx; Sy = sy; Tx = tx; Ty = ty;
    }

    /// <summary>The whole screen as a canvas of <paramref name="scale"/> pixels per unit sees it.</summary>
    public static LayoutFrame Screen(float width, float height, float scale)
        => new(0f, 0f, width / scale, height / scale, scale, -scale, 0f, height);

    /// <summary>The same frame less <paramref name="top"/> and <paramref name="bottom"/> layout units, in the same layout space.</summary>
    public LayoutFrame Inset(float top, float bottom)
    {
        if (top <= 0f && bottom <= 0f) return this;
        return new LayoutFrame(X, Y + bottom, W, MathF.Max(0f, H - top - bottom), Sx, Sy, Tx, Ty);
    }

    /// <summary>The rectangle in screen pixels, top-left origin.</summary>
    public PixelRect ToPixels()
        => PixelRect.FromCorners(new Vector2(Sx * X + Tx, Sy * Y + Ty), new Vector2(Sx * (X + W) + Tx, Sy * (Y + H) + Ty));

    /// <summary>Pixels per layout unit, vertically (what text and corner radii scale by).</summary>
    public float PixelScale => MathF.Abs(Sy);
}
