using System.Numerics;
using Quorvale.Platform;

namespace Quorvale.Desktop;

// Moving objects so far away that they cover a pixel or two are drawn as their boxes in their average colour:
// a rabbit's twenty parts on the minimap, or a car across the island from the air.
internal sealed partial class WorldRenderer
{
    /// <summary>An object whose largest side covers fewer pixels than this is drawn as its box.</summary>
    internal const float FarBoxPixels = 2f;

    // Pixels per world unit at distance 1 (perspective) or anywhere (parallel) in the view being drawn.
    float pixelsPerUnit;
    bool parallel;
    Vector3 viewForward;
    float viewNear;

    /// <summary>Draws far moving objects as boxes (the default); off, always at full detail (for tests and comparisons).</summary>
    internal bool FarBoxes { get; set; } = true;

    // What the view about to be drawn makes of sizes: its pixels per unit, and which way it looks.
    void MeasureView(Camera camera, int h)
    {
        pixelsPerUnit = h / (2f * MathF.Max(1e-6f, camera.HalfHeightAtOne));
        parallel = camera.Orthographic;
        viewForward = camera.Transform.Forward;
        viewNear = MathF.Max(1e-3f, camera.NearClip);
    }

    // True when the box's largest side covers fewer than FarBoxPixels pixels in the view.
    bool Tiny(in AxisBox bounds, Vector3 eye)
    {
        if (!FarBoxes) return false;
        var extent = bounds.Max - bounds.Min;
        float side = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
        float depth = parallel ? 1f : MathF.Max(viewNear, Vector3.Dot(bounds.Center - eye, viewForward));
        return side * pixelsPerUnit < FarBoxPixels * depth;
    }
}
