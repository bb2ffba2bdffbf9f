using System.Numerics;

namespace Quorvale.Platform;

public sealed partial class Camera
{
    /// <summary>The viewport in pixels: left and bottom from the screen's bottom-left corner, width and height.</summary>
    public (float x, float y, float width, float height) PixelRect
    {
        get
        {
            var s = Runtime.Screen;
            return (Viewport.X * s.Width, Viewport.Y * s.Height, MathF.Max(1f, Viewport.Width * s.Width), MathF.Max(1f, Viewport.Height * s.Height));
        }
    }

    /// <summary>Width over height of the viewport in pixels.</summary>
    public float Aspect { get { var r = PixelRect; return r.width / r.height; } }

    /// <summary>World to view space: the camera at the origin looking along +Z, +X right, +Y up (row vectors).</summary>
    public Matrix4x4 ViewMatrix
        => Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Half the view's height at distance 1 (perspective) or in world units (orthographic).</summary>
    public float HalfHeightAtOne => Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * 0.5f * Angles.DegToRad);

    /// <summary>
    /// Where a world point lands on the screen: x and y in pixels from the top-left corner, z its distance
    /// in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        float half = HalfHeightAtOne;
        float scale = Orthographic ? half : half * v.Z;
        if (MathF.Abs(scale) < 1e-12f) scale = 1e-12f;
        float nx = v.X / (scale * Aspect), ny = v.Y / scale;
        var r = PixelRect;
        float px = r.x + (nx * 0.5f + 0.5f) * r.width;
        float pyUp = r.y + (ny * 0.5f + 0.5f) * r.height;
        return new Vector3(px, Runtime.Screen.Height - pyUp, v.Z);
    }

    /// <summary>The ray from the camera through a pixel (top-left origin): where it starts (on the near plane) and its unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenRay(Vector2 pixel)
    {
        var r = PixelRect;
        float nx = (pixel.X - r.x) / r.width * 2f - 1f;
        float ny = (Runtime.Screen.Height - pixel.Y - r.y) / r.height * 2f - 1f;
        float half = HalfHeightAtOne;
        var rot = Transform.Rotation;
        var pos = Transform.Position;
        if (Orthographic)
        {
            var local = new Vector3(nx * half * Aspect, ny * half, NearClip);
            return (pos + Vector3.Transform(local, rot), Vector3.Transform(Vector3.UnitZ, rot));
        }
        var dir = Vector3.Normalize(new Vector3(nx * half * Aspect, ny * half, 1f));
        var worldDir = Vector3.Transform(dir, rot);
        return (pos + worldDir * (NearClip / dir.Z), worldDir);
    }

    /// <summary>The six planes bounding what this camera sees, for culling; the far plane comes no farther than the fog lets anything show.</summary>
    public Frustum Frustum => Frustum.Of(this, MathF.Min(FarClip, Runtime.Render.Fog.OpaqueDistance));
}
