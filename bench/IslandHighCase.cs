using System.Globalization;
using System.Numerics;
using Quorvale.Desktop;
using Quorvale.Game;
using Quorvale.Platform;

namespace Quorvale.Bench;

/// <summary>
/// The island from the air (<c>island-high</c>): the main scene in the game's own window host at
/// 1280×720 without vsync, its camera 80 units over the island's middle turning once round, looking
/// down over the land to the coast, against raylib alone drawing the same views of the same
/// renderers at full detail, merged by square area and only the areas in view (the floor of
/// <c>render-culled</c>). Ours draws far areas with their coarse copies. Given a folder in
/// QUORVALE_SCREENS, it saves one view of each side by side there.
/// </summary>
public static class IslandHighCase
{
    const int Width = 1280, Height = 720;
    const float FrameStep = 1f / 60f;
    const int SettleFrames = 1000;
    const string Start = "wait 6.1\nclick hideInfoBox\nwait 0.5\ncall WorldViewpoints.Look 0.0 80.0 0.0 0.0 0.0 170.0\nwait 1\nwait 1000\n";
    const int Frames = 240;
    const int Runs = 7;
    const float Height80 = 80f, LookAhead = 170f;

    public static string Run()
    {
        if (!CommandLine.HasDisplay(Environment.GetEnvironmentVariable)) return "skipped: no display";
        var dataDir = Path.Combine(Path.GetTempPath(), "quorvale-island-" + Guid.NewGuid().ToString("N"));
        var options = new RuntimeOptions { Seed = 1, DataDir = dataDir, Width = Width, Height = Height, Headless = false };
        try
        {
            using var runtime = new Runtime(options);
            runtime.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
            GameBoot.Install(runtime, warmUp: false);
            var host = WindowHostFactory.TryCreate(runtime, new LaunchOptions { Width = Width, Height = Height, NoVsync = true }, out var error);
            if (host == null) return $"skipped: no display ({error})";
            using (host)
            {
                runtime.Scenes.LoadNow("MainScene");
                var loop = new GameLoop(runtime, host) { FixedStep = FrameStep };
                // As a player finds the island once the quest's intro flight is over and its box closed;
                // the viewpoint holds the camera, which would otherwise follow the hero.
                // The script's last wait only keeps it from ending, which would stop the loop.
                var script = PlayScript.Parse(Start, "island-high");
                var start = new ScriptRunner(script, runtime, host, TextWriter.Null);
                loop.Script = start;
                for (int i = 0; i < SettleFrames && start.Current != script.Lines[^1] && loop.RunFrame(); i++) { }
                loop.Script = null;
                if (start.Current != script.Lines[^1] || start.Failures.Count > 0) return "failed: the main scene did not start as a player finds it";
                var camera = runtime.Render.MainCamera;
                if (camera == null) return "skipped: the main scene has no camera";
                using var floor = new FloorRenderer(runtime.Render, camera, Width, Height, runtime.Render.Batches.CellSize);
                if (!floor.IsReady) return "skipped: no display (the floor's shader did not compile)";
                return Compare(runtime, host, loop, camera, floor);
            }
        }
        finally
        {
            try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>The camera's pose at <paramref name="frame"/>: over the middle, turned a share of the way round.</summary>
    static (Vector3 eye, Vector3 target) Pose(int frame)
    {
        float a = frame * MathF.Tau / Frames;
        return (new Vector3(0f, Height80, 0f), new Vector3(MathF.Sin(a) * LookAhead, 0f, MathF.Cos(a) * LookAhead));
    }

    static string Compare(Runtime runtime, IGameHost host, GameLoop loop, Camera camera, FloorRenderer floor)
    {
        var eyes = new Vector3[Frames];
        var turns = new Quaternion[Frames];
        var views = new Frustum[Frames];
        int recorded = 0, replayed = 0;
        long drawCalls = 0, triangles = 0;
        Action ours = () =>
        {
            var (eye, target) = Pose(recorded);
            camera.Transform.Position = eye;
            camera.Transform.Face(target);
            loop.RunFrame();
            eyes[recorded] = camera.Transform.Position;
            turns[recorded] = camera.Transform.Rotation;
            views[recorded++] = camera.Frustum;
            var (d, tr) = host.LastFrameCost;
            drawCalls += d;
            triangles += tr;
        };
        Action present = () => host.BeginFrame(runtime);
        Action seen = () => { floor.Frame(eyes[replayed], turns[replayed], views[replayed]); replayed++; };

        for (int i = 0; i < Frames; i++) ours();
        present();
        for (int i = 0; i < Frames; i++) seen();
        Screens(runtime, host, floor, ours, eyes, turns, views, ref recorded);

        var oursMs = new List<double>(Runs);
        var seenMs = new List<double>(Runs);
        var ratios = new List<double>(Runs);
        long bytes = 0, seenCalls = floor.DrawnCalls, seenTriangles = floor.DrawnTriangles;
        drawCalls = triangles = 0;
        for (int r = 0; r < Runs; r++)
        {
            recorded = replayed = 0;
            var (ms, allocated) = Measure.MsPerFrame(ours, Frames, present);
            bytes += allocated;
            var floorMs = Measure.MsPerFrame(seen, Frames).ms;
            oursMs.Add(ms);
            seenMs.Add(floorMs);
            ratios.Add(ms / floorMs);
        }
        int frames = Runs * Frames;
        seenCalls = floor.DrawnCalls - seenCalls;
        seenTriangles = floor.DrawnTriangles - seenTriangles;
        ratios.Sort();
        var c = CultureInfo.InvariantCulture;
        return Measure.Line(Measure.Median(oursMs), Measure.Median(seenMs), bytes / (double)frames, string.Format(c,
            "draws={0:F0} tris={1:F0} floor-draws={2:F0} floor-tris={3:F0} objects={4} runs={5}x{6} ratio-min={7:F2} ratio-max={8:F2} total-bytes={9}",
            drawCalls / (double)frames, triangles / (double)frames, seenCalls / (double)frames, seenTriangles / (double)frames,
            runtime.Objects.Count, Runs, Frames, ratios[0], ratios[^1], bytes));
    }

    // One view, the city side, saved from ours and from the floor, when a folder is named.
    static void Screens(Runtime runtime, IGameHost host, FloorRenderer floor, Action ours, Vector3[] eyes, Quaternion[] turns, Frustum[] views, ref int recorded)
    {
        var dir = Environment.GetEnvironmentVariable("QUORVALE_SCREENS");
        if (string.IsNullOrEmpty(dir) || host is not WindowHost window) return;
        foreach (int frame in new[] { Frames * 3 / 8, Frames * 7 / 8 })
        {
            recorded = frame;
            ours();
            string name = frame < Frames / 2 ? "city" : "west";
            window.SaveScreenshot(runtime, Path.Combine(dir, $"island-high-{name}-ours.png"));
            host.BeginFrame(runtime);
            floor.Frame(eyes[frame], turns[frame], views[frame], Path.Combine(dir, $"island-high-{name}-floor.png"));
        }
    }
}
