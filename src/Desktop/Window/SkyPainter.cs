using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>Paints a camera's background: the sky gradient (brighter blue higher up, the horizon colour at and below the horizon) or a plain colour.</summary>
internal static class SkyPainter
{
    /// <summary>Paints the rectangle (top-left pixel coordinates) behind <paramref name="camera"/>, already cleared to the horizon colour.</summary>
    public static void Paint(Camera camera, RenderWorld world, int x, int top, int w, int h)
    {
        var sky = world.Sky;
        var fwd = camera.Transform.Forward;
        float pitch = MathF.Atan2(fwd.Y, MathF.Sqrt(fwd.X * fwd.X + fwd.Z * fwd.Z));
        float half = camera.Orthographic ? 0f : camera.FieldOfView * 0.5f * Angles.DegToRad;
        float eTop = pitch + half, eBottom = pitch - half;
        var horizon = ToColor(sky.Horizon);
        if (eTop <= 0f) return;
        if (eBottom >= 0f || camera.Orthographic)
        {
            Raylib.DrawRectangleGradientV(x, top, w, h, At(sky, eTop), At(sky, MathF.Max(0f, eBottom)));
            return;
        }
        // The horizon's row, from the tangent of the pitch against the tangent of the half view.
        float ny = -MathF.Tan(pitch) / MathF.Tan(half);
        int split = Math.Clamp((int)(top + (0.5f - ny * 0.5f) * h), top, top + h);
        Raylib.DrawRectangleGradientV(x, top, w, split - top, At(sky, eTop), horizon);
    }

    static Color At(SkySettings sky, float elevation)
    {
        float t = MathF.Pow(Math.Clamp(elevation / (MathF.PI * 0.5f), 0f, 1f), 0.6f);
        return ToColor(Vector4.Lerp(sky.Horizon, sky.Top, t));
    }

    public static Color ToColor(Vector4 c) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.W, 0f, 1f) * 255f + 0.5f));
}
