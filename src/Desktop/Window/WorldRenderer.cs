using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// Draws the render world: each live camera in depth order into its viewport, the sky behind, then
/// the opaque objects and merged static areas, ground shadows, transparent objects far to near, and
/// particles; anything outside a camera's view is skipped. Nothing is allocated per frame once the
/// meshes are on the card.
/// </summary>
internal sealed unsafe partial class WorldRenderer : IDisposable
{
    readonly LitShader plain = new(lamps: false), lamps = new(lamps: true);
    readonly LitShader plainWorld = new(lamps: false, LitShader.Placing.World), lampsWorld = new(lamps: true, LitShader.Placing.World);
    readonly LitShader plainCopies = new(lamps: false, LitShader.Placing.Copies), lampsCopies = new(lamps: true, LitShader.Placing.Copies);
    // Per camera: objects drawn one by one, world-space geometry, and copies (null where instancing failed to compile).
    LitShader shader, placed;
    LitShader? copies;
    readonly InstanceBuffers instances = new();
    readonly MeshCache meshes = new();
    int preparedChanges = -1;
    int sweptLoads;
    readonly StreamMesh shadows = new(BlobShadow.VertexCount, ShadowPattern(), 2048);
    readonly StreamMesh particles = new(4, new ushort[] { 0, 1, 2, 0, 2, 3 }, 4096);
    Renderer[] casters = new Renderer[256];
    Renderer[] transparent = new Renderer[64];
    float[] transparentKeys = new float[64];
    int casterCount, transparentCount;
    // Fewer copies of a mesh than this in view are not instanced: instancing a pair already pays.
    const int MinCopies = 2;
    // Meshes of at most this many vertices are merged on the CPU while their copies in view come to at most MergedRun vertices.
    const int MergedVertices = 600, MergedRun = 2400;
    readonly List<MergedStream> merged = new(2);
    bool mergingWorks = true;
    Renderer[] solid = new Renderer[256];
    // The game mesh each was gathered with (what merging copies), beside the card's copy in solidMeshes.
    Quorvale.Platform.Mesh[] solidSources = new Quorvale.Platform.Mesh[256];
    GpuMesh[] solidMeshes = new GpuMesh[256];
    long[] solidKeys = new long[256];
    int solidCount;
    (GpuMesh gpu, int first, int count)[] runs = new (GpuMesh, int, int)[64];
    int runCount;
    // The mesh of each area in view at the level it is drawn.
    Quorvale.Platform.Mesh[] nearBatches = new Quorvale.Platform.Mesh[64];
    float[] nearKeys = new float[64];
    // How far past a detail threshold an area must be before it switches, either way.
    const float DetailMargin = 12f;

    /// <summary>Draw calls and triangles of the last frame.</summary>
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>True when the world shader compiled.</summary>
    public bool IsReady => plain.IsValid && lamps.IsValid && plainWorld.IsValid && lampsWorld.IsValid;

    internal MeshCache Meshes => meshes;

    /// <summary>Merges and instances moving objects (the default); off, each is drawn on its own (for tests).</summary>
    internal bool Grouping { get; set; } = true;

    public WorldRenderer()
    {
        // Each camera picks these by its lamps before it draws.
        shader = plain;
        placed = plainWorld;
        // The library makes its sorter for a key type on the first sort of more than one key: make it
        // now, not on the first frame that shows two moving objects.
        Array.Sort(new long[] { 2, 1 });
    }

    static ushort[] ShadowPattern()
    {
        var p = new ushort[BlobShadow.TriangleCount * 3];
        for (int t = 0; t < BlobShadow.TriangleCount; t++)
        {
            var (a, b, c) = BlobShadow.Triangle(t);
            p[t * 3] = (ushort)a; p[t * 3 + 1] = (ushort)b; p[t * 3 + 2] = (ushort)c;
        }
        return p;
    }

    public void Draw(Runtime runtime)
    {
        DrawCalls = 0;
        Triangles = 0;
        var world = runtime.Render;
        world.Batches.Refresh();
        if (runtime.Scenes.History.Count != sweptLoads)
        {
            sweptLoads = runtime.Scenes.History.Count;
            // Room for every renderer the scene has in view at once, so a fight that brings more of
            // them into view than any moment before allocates nothing.
            RoomFor(meshes.Sweep(world, runtime.Objects));
            for (int i = 0; i < pictures.Count; i++) pictures[i].Forget();
        }
        // Merged areas go to the card as soon as they are built, not when first seen, so turning round never hitches.
        var batches = world.Batches.All;
        for (int i = 0; i < batches.Count; i++) { meshes.Get(batches[i].Mesh); meshes.Get(batches[i].Coarse); }
        // So do the meshes of renderers that went live out of view: walking into new ground uploads nothing.
        if (world.RendererChanges != preparedChanges)
        {
            preparedChanges = world.RendererChanges;
            var live = world.Renderers;
            for (int i = 0; i < live.Count; i++)
                if (live[i].Mesh is { } mesh && !live[i].IsBatched)
                {
                    meshes.Get(mesh);
                    if (!live[i].Transparent) meshes.PrepareFarBox(mesh);
                }
        }
        int rw = Raylib.GetRenderWidth(), rh = Raylib.GetRenderHeight();
        var cameras = world.Cameras;
        if (cameras.Count == 0) Raylib.ClearBackground(SkyPainter.ToColor(world.Sky.Horizon));
        for (int i = 0; i < cameras.Count; i++) DrawCamera(cameras[i], i, world, rw, rh);
        meshes.EndFrame();
    }

    void DrawCamera(Camera camera, int index, RenderWorld world, int rw, int rh)
    {
        var v = camera.Viewport;
        int x = (int)MathF.Round(Math.Clamp(v.X, 0f, 1f) * rw), y = (int)MathF.Round(Math.Clamp(v.Y, 0f, 1f) * rh);
        int w = Math.Min(rw - x, (int)MathF.Round(v.Width * rw)), h = Math.Min(rh - y, (int)MathF.Round(v.Height * rh));
        if (w <= 0 || h <= 0) return;
        int top = rh - y - h;
        bool lit = HasLamps(world);
        // Lamps may move and light the scenery differently every frame: such a view is drawn whole.
        int dx = 0, dy = 0;
        var picture = !lit ? Picture(camera, index, world, w, h, out dx, out dy) : null;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        switch (picture != null ? CameraClear.DepthOnly : camera.Clear)
        {
            case CameraClear.Sky:
                Raylib.ClearBackground(SkyPainter.ToColor(world.Sky.Horizon));
                SkyPainter.Paint(camera, world, x, top, w, h);
                break;
            case CameraClear.Color:
                Raylib.ClearBackground(SkyPainter.ToColor(camera.ClearColor));
                break;
            default:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
        if (picture != null) Show(picture, x, top, w, h, dx, dy);
        Rlgl.DrawRenderBatchActive();
        DrawCalls++;
        Rlgl.Viewport(x, y, w, h);
        var viewProjection = GlSpace.View(camera) * GlSpace.Projection(camera, w / (float)h);
        GlSpace.BeginWorld();
        var eye = camera.Transform.Position;
        UseShaders(world, lit, eye, viewProjection);
        var frustum = camera.Frustum;
        MeasureView(camera, h);
        DrawOpaque(camera, index, world, frustum, viewProjection, areas: picture == null);
        DrawShadows(world, eye, frustum, areas: picture == null, moving: true);
        DrawTransparent(camera, viewProjection);
        DrawParticles(camera, world, viewProjection);
        Rlgl.DisableShader();
        GlSpace.EndWorld();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, rw, rh);
    }

    // Picks the shaders for a view with or without lamps and sets what holds for the whole view.
    void UseShaders(RenderWorld world, bool lit, Vector3 eye, in Matrix4x4 viewProjection)
    {
        shader = lit ? lamps : plain;
        placed = lit ? lampsWorld : plainWorld;
        copies = !plainCopies.IsValid || !lampsCopies.IsValid ? null : lit ? lampsCopies : plainCopies;
        if (copies != null)
        {
            copies.Begin();
            copies.SetScene(world, eye);
            copies.SetUnlit(false);
            copies.SetViewProjection(viewProjection);
        }
        shader.Begin();
        shader.SetScene(world, eye);
        placed.Begin();
        placed.SetScene(world, eye);
        placed.SetViewProjection(viewProjection);
    }

    static bool HasLamps(RenderWorld world)
    {
        var lights = world.Lights;
        for (int i = 0; i < lights.Count; i++) if (lights[i].Kind != LightKind.Directional) return true;
        return false;
    }

    void Submit(GpuMesh gpu)
    {
        var chunks = gpu.Chunks;
        for (int i = 0; i < chunks.Count; i++)
        {
            var c = chunks[i];
            Rlgl.EnableVertexArray(c.VaoId);
            Rlgl.DrawVertexArrayElements(0, c.TriangleCount * 3, null);
            DrawCalls++;
            Triangles += c.TriangleCount;
        }
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        meshes.Dispose();
        instances.Dispose();
        foreach (var m in merged) m.Dispose();
        merged.Clear();
        foreach (var p in pictures) p.Dispose();
        pictures.Clear();
        plainWorld.Dispose();
        lampsWorld.Dispose();
        plainCopies.Dispose();
        lampsCopies.Dispose();
        shadows.Dispose();
        particles.Dispose();
        plain.Dispose();
        lamps.Dispose();
    }
}
