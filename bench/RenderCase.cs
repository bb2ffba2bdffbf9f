using System.Numerics;
using Quorvale.Desktop;
using Quorvale.Platform;
using Quorvale.Samples;

namespace Quorvale.Bench;

/// <summary>
/// The drawing case: the BenchRender scene run in the game's own window host through the game's
/// loop at 1280×720 without vsync, against raylib alone from the same camera poses in the same
/// window, twice: drawing every triangle of the scene as a few merged meshes (<c>render</c>), and
/// drawing the scene merged by square areas, only the areas the same view sees (<c>render-culled</c>,
/// the work of drawing what is in view). They take turns in blocks of frames; each floor block
/// replays the camera poses and views of the block of ours before it.
/// </summary>
public static class RenderCase
{
    const int Width = 1280, Height = 720;
    const float FrameStep = 1f / 60f;
    const int WarmFrames = 300;
    const int Frames = 200;
    const int Runs = 7;

    static (string all, string culled)? results;

    /// <summary>The line of <c>render</c>: against every triangle drawn.</summary>
    public static string Run() => (results ??= Measure2()).all;

    /// <summary>The line of <c>render-culled</c>: against what the view sees, drawn merged by area (measured in the same run as <c>render</c>).</summary>
    public static string RunCulled() => (results ??= Measure2()).culled;

    static (string, string) Measure2()
    {
        var line = Measure1();
        return line.culled == null ? (line.all, line.all) : line;
    }

    static (string all, string culled) Measure1()
    {
        if (!CommandLine.HasDisplay(Environment.GetEnvironmentVariable)) return ("skipped: no display", null);
        var options = new RuntimeOptions { Seed = 1, Width = Width, Height = Height, Headless = false };
        var launch = new LaunchOptions { Width = Width, Height = Height, NoVsync = true };
        using var runtime = new Runtime(options);
        runtime.Scenes.RegisterAll(typeof(BenchRenderScene).Assembly);
        var host = WindowHostFactory.TryCreate(runtime, launch, out var error);
        if (host == null) return ($"skipped: no display ({error})", null);
        using (host)
        {
            runtime.Scenes.LoadNow("BenchRender");
            var camera = runtime.Render.MainCamera;
            using var all = new FloorRenderer(runtime.Render, camera, Width, Height);
            // Areas as large as our own merged static areas.
            using var culled = new FloorRenderer(runtime.Render, camera, Width, Height, runtime.Render.Batches.CellSize);
            if (!all.IsReady || !culled.IsReady) return ("skipped: no display (the floor's shader did not compile)", null);
            return Compare(runtime, host, all, culled);
        }
    }

    static (string, string) Compare(Runtime runtime, IGameHost host, FloorRenderer all, FloorRenderer culled)
    {
        var loop = new GameLoop(runtime, host) { FixedStep = FrameStep };
        var eyes = new Vector3[Math.Max(WarmFrames, Frames)];
        var turns = new Quaternion[eyes.Length];
        var views = new Frustum[eyes.Length];
        int recorded = 0, replayed = 0;
        long drawCalls = 0, triangles = 0;
        Action ours = () =>
        {
            loop.RunFrame();
            var camera = runtime.Render.MainCamera;
            eyes[recorded] = camera.Transform.Position;
            turns[recorded] = camera.Transform.Rotation;
            views[recorded++] = camera.Frustum;
            var (d, tr) = host.LastFrameCost;
            drawCalls += d;
            triangles += tr;
        };
        // Shows our last frame, so each block pays for every frame it drew.
        Action present = () => host.BeginFrame(runtime);
        Action everything = () => { all.Frame(eyes[replayed], turns[replayed]); replayed++; };
        Action seen = () => { culled.Frame(eyes[replayed], turns[replayed], views[replayed]); replayed++; };

        for (int i = 0; i < WarmFrames; i++) ours();
        present();
        for (int i = 0; i < WarmFrames; i++) everything();
        replayed = 0;
        for (int i = 0; i < WarmFrames; i++) seen();

        var oursMs = new List<double>(Runs);
        var allMs = new List<double>(Runs);
        var seenMs = new List<double>(Runs);
        var allRatios = new List<double>(Runs);
        var seenRatios = new List<double>(Runs);
        long bytes = 0, seenCalls = culled.DrawnCalls, seenTriangles = culled.DrawnTriangles;
        drawCalls = triangles = 0;
        for (int r = 0; r < Runs; r++)
        {
            recorded = replayed = 0;
            var (ms, allocated) = Measure.MsPerFrame(ours, Frames, present);
            oursMs.Add(ms);
            bytes += allocated;
            var allRun = Measure.MsPerFrame(everything, Frames).ms;
            replayed = 0;
            var seenRun = Measure.MsPerFrame(seen, Frames).ms;
            allMs.Add(allRun);
            seenMs.Add(seenRun);
            allRatios.Add(ms / allRun);
            seenRatios.Add(ms / seenRun);
        }
        int frames = Runs * Frames;
        seenCalls = culled.DrawnCalls - seenCalls;
        seenTriangles = culled.DrawnTriangles - seenTriangles;
        var c = System.Globalization.CultureInfo.InvariantCulture;
        string ourFigures = string.Format(c, "draws={0:F0} tris={1:F0} objects={2} runs={3}x{4}",
            drawCalls / (double)frames, triangles / (double)frames, runtime.Objects.Count, Runs, Frames);
        string allLine = Measure.Line(Measure.Median(oursMs), Measure.Median(allMs), bytes / (double)frames, string.Format(c,
            "{0} floor-draws={1} floor-tris={2} ratio-min={3:F2} ratio-max={4:F2} total-bytes={5}",
            ourFigures, all.DrawCalls, all.Triangles, Min(allRatios), Max(allRatios), bytes));
        string seenLine = Measure.Line(Measure.Median(oursMs), Measure.Median(seenMs), bytes / (double)frames, string.Format(c,
            "{0} floor-draws={1:F0} floor-tris={2:F0} floor-areas={3} ratio-min={4:F2} ratio-max={5:F2} total-bytes={6}",
            ourFigures, seenCalls / (double)frames, seenTriangles / (double)frames, culled.DrawCalls, Min(seenRatios), Max(seenRatios), bytes));
        return (allLine, seenLine);
    }

    static double Min(List<double> v) { double m = double.MaxValue; foreach (var x in v) m = Math.Min(m, x); return m; }
    static double Max(List<double> v) { double m = double.MinValue; foreach (var x in v) m = Math.Max(m, x); return m; }
}
