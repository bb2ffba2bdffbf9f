using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

// Parallel views (the minimap) show their still scenery from a picture instead of drawing it every frame.
internal sealed unsafe partial class WorldRenderer
{
    readonly List<ScenerySnapshot> pictures = new(2);
    bool picturesWork = true;

    /// <summary>Parallel views show the still scenery from a picture (the default); off, they draw it every frame (for tests and comparisons).</summary>
    internal bool Pictures { get; set; } = true;

    /// <summary>The picture of each camera by drawing index, for tests.</summary>
    internal IReadOnlyList<ScenerySnapshot> Snapshots => pictures;

    // The up-to-date picture of what the camera drawn index-th sees of the still world, taken anew when
    // it no longer holds; null when the camera is drawn whole.
    ScenerySnapshot? Picture(Camera camera, int index, RenderWorld world, int w, int h, out int dx, out int dy)
    {
        dx = dy = 0;
        if (!Pictures || !picturesWork || !ScenerySnapshot.Suits(camera)) return null;
        while (pictures.Count <= index) pictures.Add(new ScenerySnapshot());
        var picture = pictures[index];
        if (picture.Holds(camera, w, h, world, out dx, out dy)) return picture;
        if (!picture.Ready(w, h)) { picturesWork = false; return null; }
        Take(picture, camera, index, world);
        return picture;
    }

    // Draws the background, the merged areas and their shadows as the camera sees them, over the picture's wider view.
    void Take(ScenerySnapshot picture, Camera camera, int index, RenderWorld world)
    {
        int pw = picture.Width, ph = picture.Height;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(picture.Target);
        if (camera.Clear == CameraClear.Sky)
        {
            Raylib.ClearBackground(SkyPainter.ToColor(world.Sky.Horizon));
            SkyPainter.Paint(camera, world, 0, 0, pw, ph);
        }
        else Raylib.ClearBackground(SkyPainter.ToColor(camera.ClearColor));
        Rlgl.DrawRenderBatchActive();
        DrawCalls++;
        float n = MathF.Max(1e-3f, camera.NearClip), f = MathF.Max(n + 1e-3f, camera.FarClip);
        float size = camera.OrthographicSize * ScenerySnapshot.Scale, aspect = pw / (float)ph;
        var viewProjection = GlSpace.View(camera) * GlSpace.Parallel(size, aspect, n, f);
        var t = camera.Transform;
        var eye = t.Position;
        var frustum = Frustum.Box(eye, t.Rotation, size * aspect, size, camera.NearClip, MathF.Min(camera.FarClip, world.Fog.OpaqueDistance));
        GlSpace.BeginWorld();
        UseShaders(world, false, eye, viewProjection);
        Rlgl.DisableColorBlend();
        DrawAreas(camera, index, world, frustum, eye);
        Rlgl.EnableColorBlend();
        DrawShadows(world, eye, frustum, areas: true, moving: false);
        Rlgl.DisableShader();
        GlSpace.EndWorld();
        Raylib.EndTextureMode();
        picture.Take(camera, world);
    }

    // The part of the picture under the view now, copied as it is (its shadows' alpha included) into the viewport.
    void Show(ScenerySnapshot picture, int x, int top, int w, int h, int dx, int dy)
    {
        float roomX = (ScenerySnapshot.Scale - 1) * w * 0.5f, roomY = (ScenerySnapshot.Scale - 1) * h * 0.5f;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // The card keeps the picture bottom row first: a negative height reads it upright.
        Raylib.DrawTexturePro(picture.Texture, new Rectangle(roomX + dx, roomY + dy, w, -h), new Rectangle(x, top, w, h), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        DrawCalls++;
    }
}
