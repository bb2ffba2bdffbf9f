/*
 * Loads the BenchRender sample scene without a window and checks that it keeps its intended load:
 * about 2,000 renderers, half of them batched, and roughly 300,000 triangles, with a camera that
 * moves.
 */
using Quorvale.Platform;
using Quorvale.Samples;

namespace Quorvale.Platform.Tests.Samples;

public sealed class BenchRenderSceneTests
{
    [Fact]
    public void The_render_bench_holds_two_thousand_objects_half_of_them_merged()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.RegisterAll(typeof(BenchRenderScene).Assembly);
        runtime.Scenes.LoadNow("BenchRender");
        var camera = runtime.Render.MainCamera;
        Assert.NotNull(camera);
        Assert.NotNull(runtime.Render.Sun);
        Assert.True(runtime.Render.Fog.Enabled);
        var start = camera.Transform.Position;
        for (int i = 0; i < 30; i++) runtime.Frame(1f / 60f);
        // Thirty frames are half a second, so the camera must average more than 6 units a second.
        Assert.True((camera.Transform.Position - start).Length() > 3f, "the camera does not fly");
        // Merging is brought up to date by hand, since IsBatched and the batch counts are read
        // next.
        runtime.Render.Batches.Refresh();
        int triangles = runtime.Render.Renderers.Sum(r => r.Mesh.TriangleCount);
        int statics = runtime.Render.Renderers.Count(r => r.IsBatched);
        Assert.InRange(runtime.Render.Renderers.Count, 1900, 2100);
        Assert.InRange(triangles, 250_000, 350_000);
        Assert.InRange(statics, 950, 1050);
        // The members counted batch by batch must match the renderers that report being batched.
        Assert.Equal(statics, runtime.Render.Batches.All.Sum(b => b.Count));
    }
}
