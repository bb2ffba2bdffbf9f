using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// What a parallel view (the minimap's, looking down from high up) sees of the world that does not
/// move: its background, the merged static areas and their ground shadows, drawn once into a picture
/// twice the view's size each way. While the camera only slides across it, without turning, zooming
/// or changing height, and nothing static, lit or fogged changes, each frame shows the right part of
/// the picture instead of drawing the scenery again; the moving objects are drawn over it as usual.
/// </summary>
internal sealed class ScenerySnapshot : IDisposable
{
    /// <summary>How many times the view's width and height the picture covers.</summary>
    public const int Scale = 2;

    // How far along its view the camera may move (height changes as the hero climbs) before fog and clipping would show it.
    const float DepthSlack = 2f;

    RenderTexture2D target;
    Camera? camera;
    int viewWidth, viewHeight, rebuilds, areaCount, layers;
    Vector3 origin;
    Quaternion turn;
    float size, near, far;
    CameraClear clear;
    Vector4 clearColor, ambient, fogColor, skyTop, skyHorizon, sunColor;
    Vector3 sunDirection;
    float fogDensity, sunIntensity;
    bool fogOn, filled;

    /// <summary>Pictures drawn so far (for tests).</summary>
    public int Takes { get; private set; }

    /// <summary>The picture; valid once <see cref="Take"/> has run.</summary>
    public Texture2D Texture => target.Texture;

    /// <summary>Where the picture is drawn.</summary>
    public RenderTexture2D Target => target;

    /// <summary>The camera pictured last; null before the first picture or once forgotten.</summary>
    public Camera? Camera => filled ? camera : null;

    /// <summary>Width and height of the picture in pixels.</summary>
    public int Width => viewWidth * Scale;
    public int Height => viewHeight * Scale;

    /// <summary>Only cameras with a parallel view and a background of their own can be pictured.</summary>
    public static bool Suits(Camera camera) => camera.Orthographic && camera.Clear != CameraClear.DepthOnly;

    /// <summary>
    /// True when the picture still shows what <paramref name="view"/> sees in a <paramref name="w"/>×<paramref name="h"/> viewport,
    /// with the pixels it has slid by since (right and up).
    /// </summary>
    public bool Holds(Camera view, int w, int h, RenderWorld world, out int dx, out int dy)
    {
        dx = dy = 0;
        if (!filled || view != camera || w != viewWidth || h != viewHeight || view.OrthographicSize != size
            || view.NearClip != near || view.FarClip != far || view.Layers != layers || view.Clear != clear || view.ClearColor != clearColor
            || world.Batches.Rebuilds != rebuilds || world.Batches.All.Count != areaCount || !SameLight(world)) return false;
        var t = view.Transform;
        var rotation = t.Rotation;
        if (MathF.Abs(Quaternion.Dot(rotation, turn)) < 0.9999999f) return false;
        var moved = t.Position - origin;
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        if (MathF.Abs(Vector3.Dot(moved, forward)) > DepthSlack) return false;
        float pixel = 2f * size / h;
        float sx = Vector3.Dot(moved, Vector3.Transform(Vector3.UnitX, turn)) / pixel;
        float sy = Vector3.Dot(moved, Vector3.Transform(Vector3.UnitY, turn)) / pixel;
        // The view must stay inside the picture: half the extra room lies on each side.
        float roomX = (Scale - 1) * w * 0.5f, roomY = (Scale - 1) * h * 0.5f;
        if (MathF.Abs(sx) > roomX - 1f || MathF.Abs(sy) > roomY - 1f) return false;
        dx = (int)MathF.Round(sx);
        dy = (int)MathF.Round(sy);
        return true;
    }

    /// <summary>Makes room for a picture of <paramref name="view"/>'s <paramref name="w"/>×<paramref name="h"/> viewport; false when the card could not.</summary>
    public bool Ready(int w, int h)
    {
        if (target.Id != 0 && w == viewWidth && h == viewHeight) return true;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        filled = false;
        viewWidth = w;
        viewHeight = h;
        target = Raylib.LoadRenderTexture(w * Scale, h * Scale);
        return target.Id != 0 && target.Texture.Id != 0;
    }

    /// <summary>Notes what the picture just drawn into <see cref="Texture"/> shows.</summary>
    public void Take(Camera view, RenderWorld world)
    {
        camera = view;
        origin = view.Transform.Position;
        turn = view.Transform.Rotation;
        size = view.OrthographicSize;
        near = view.NearClip;
        far = view.FarClip;
        layers = view.Layers;
        clear = view.Clear;
        clearColor = view.ClearColor;
        rebuilds = world.Batches.Rebuilds;
        areaCount = world.Batches.All.Count;
        ambient = world.Ambient;
        fogOn = world.Fog.Enabled;
        fogColor = world.Fog.Color;
        fogDensity = world.Fog.Density;
        skyTop = world.Sky.Top;
        skyHorizon = world.Sky.Horizon;
        var sun = world.Sun;
        sunDirection = sun?.Direction ?? Vector3.Zero;
        sunColor = sun?.Color ?? Vector4.Zero;
        sunIntensity = sun?.Intensity ?? 0f;
        filled = true;
        Takes++;
    }

    /// <summary>Forgets the picture, so the next frame draws a new one (after a scene load).</summary>
    public void Forget()
    {
        filled = false;
        camera = null;
    }

    bool SameLight(RenderWorld world)
    {
        var sun = world.Sun;
        return world.Ambient == ambient && world.Fog.Enabled == fogOn && world.Fog.Color == fogColor && world.Fog.Density == fogDensity
            && world.Sky.Top == skyTop && world.Sky.Horizon == skyHorizon
            && (sun?.Direction ?? Vector3.Zero) == sunDirection && (sun?.Color ?? Vector4.Zero) == sunColor && (sun?.Intensity ?? 0f) == sunIntensity;
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        filled = false;
    }
}
