using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

internal sealed partial class WindowHost
{
    readonly OverlayText text = new();
    float smoothedMs = 16.7f;

    /// <summary>F3: frames per second, frame time, draw calls, triangles and live objects, top left.</summary>
    void DrawOverlay(Runtime runtime)
    {
        float ms = Raylib.GetFrameTime() * 1000f;
        smoothedMs += (ms - smoothedMs) * 0.1f;
        Raylib.DrawRectangle(8, 8, 380, 92, new Color(0, 0, 0, 150));
        text.Clear().Add("fps ").Add((int)(1000f / MathF.Max(0.1f, smoothedMs))).Add("   frame ").Add(smoothedMs, 2).Add(" ms");
        text.Draw(16, 16, 20, Color.White);
        text.Clear().Add("draws ").Add(world.DrawCalls).Add("   triangles ").Add(world.Triangles);
        text.Draw(16, 44, 20, Color.White);
        text.Clear().Add("objects ").Add(runtime.Objects.Count).Add("   meshes ").Add(world.Meshes.Count);
        text.Draw(16, 72, 20, Color.White);
    }
}
