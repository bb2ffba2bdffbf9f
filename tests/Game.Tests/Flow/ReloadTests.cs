/*
 * Checks that loading the main scene repeatedly leaves nothing behind. After a first load, the
 * test takes the runtime's object, body and renderer counts and two weak references, then loads
 * the scene four more times through the loading screen and forces a collection. Equal counts show
 * that the runtime's own lists do not grow; dead references show that nothing else still holds the
 * old objects.
 */
using System.Runtime.CompilerServices;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Flow;

/// <summary>A player who restarts again and again: the main scene loaded through the loading screen many times in one run.</summary>
public class ReloadTests
{
    [Fact]
    public void Loading_the_main_scene_again_and_again_leaves_nothing_of_the_loads_before()
    {
        using var run = GameScript.Run("Loading", "until scene MainScene 10\nwait 0.2");
        Assert.Empty(run.Failures);
        var rt = run.Runtime;
        var (objects, bodies, renderers) = Counts(rt);
        var (firstCamera, firstRock) = Watch(rt);
        for (int i = 0; i < 4; i++) Reload(rt);
        Collect();
        Assert.Equal((objects, bodies, renderers), Counts(rt));
        Assert.False(firstCamera.TryGetTarget(out _), "the first load's camera is still held somewhere");
        Assert.False(firstRock.TryGetTarget(out _), "a merged object of the first load is still held somewhere");
    }

    static (int objects, int bodies, int renderers) Counts(Runtime rt)
        => (rt.Objects.Count, rt.Physics.BodyCount, rt.Render.Renderers.Count);

    static void Reload(Runtime rt)
    {
        rt.Scenes.Load("Loading");
        // This frame lets the requested load begin, so that the loop does not stop at once on the
        // main scene still open from before.
        rt.Frame(1f / 60f);
        for (int frames = 0; !rt.Scenes.IsOpen("MainScene"); frames++)
        {
            Assert.True(frames < 600, "the main scene did not open");
            rt.Frame(1f / 60f);
        }
        // Twelve frames of 1/60 s make the same 0.2 s the script waits after the first load, so
        // both counts are taken at a like moment.
        for (int k = 0; k < 12; k++) rt.Frame(1f / 60f);
    }

    // Kept out of the test's own frame, so no local of the test keeps them alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference<SceneObject> camera, WeakReference<SceneObject> merged) Watch(Runtime rt)
    {
        var camera = rt.Render.MainCamera;
        Assert.NotNull(camera);
        Renderer merged = null;
        foreach (var r in rt.Render.Renderers) if (r.Static && !r.Transparent) { merged = r; break; }
        Assert.NotNull(merged);
        return (new WeakReference<SceneObject>(camera.Object), new WeakReference<SceneObject>(merged.Object));
    }

    static void Collect()
    {
        // The second pass reclaims what only became unreachable once the finalizers queued by the
        // first had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
