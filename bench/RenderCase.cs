using System.Numerics;
using Quorvale.Desktop;
using Quorvale.Platform;

namespace Quorvale.Bench;

/// <summary>
/// The drawing case: the BenchRender scene run in the game's own window host through the game's
/// loop at 1280×720 without vsync, against raylib drawing the same triangles as a few merged meshes
/// from the same camera poses, in the same window. They take turns in blocks of frames; each floor
/// block replays the camera poses of the block of ours before it.
/// </summary>
public static class RenderCase
{
    const int Width = 1280, Height = 720;
    const float FrameStep = 1f / 60f;
    const int WarmFrames = 300;
    const int Frames = 200;
    const int Runs = 7;

    public static string Run()
    {
        if (!CommandLine.HasDisplay(Environment.GetEnvironmentVariable)) return "skipped: no display";
        var options = new RuntimeOptions { Seed = 1, Width = Width, Height = Height, Headless = false };
        var launch = new LaunchOptions { Width = Width, Height = Height, NoVsync = true };
        using var runtime = new Runtime(options);
        runtime.Scenes.RegisterAll(typeof(BenchRenderScene).Assembly);
        var host = WindowHostFactory.TryCreate(runtime, launch, out var error);
        if (host == null) return $"skipped: no display ({error})";
        using (host)
        {
            runtime.Scenes.LoadNow("BenchRender");
            using var floor = new FloorRenderer(runtime.Render, runtime.Render.MainCamera, Width, Height);
            if (!floor.IsReady) return "skipped: no display (the floor's shader did not compile)";
            return Compare(runtime, host, floor);
        }
    }

    static string Compare(Runtime runtime, IGameHost host, FloorRenderer floor)
    {
        var loop = new GameLoop(runtime, host) { FixedStep = FrameStep };
        var eyes = new Vector3[Math.Max(WarmFrames, Frames)];
        var turns = new Quaternion[eyes.Length];
        int recorded = 0, replayed = 0;
        long drawCalls = 0, triangles = 0;
        Action ours = () =>
        {
            loop.RunFrame();
            var t = runtime.Render.MainCamera.Transform;
            eyes[recorded] = t.Position;
            turns[recorded++] = t.Rotation;
            var (d, tr) = host.LastFrameCost;
            drawCalls += d;
            triangles += tr;
        };
        // Shows our last frame, so each block pays for every frame it drew.
        Action present = () => host.BeginFrame(runtime);
        Action alone = () => { floor.Frame(eyes[replayed], turns[replayed]); replayed++; };

        for (int i = 0; i < WarmFrames; i++) ours();
        present();
        for (int i = 0; i < WarmFrames; i++) alone();

        var oursMs = new List<double>(Runs);
        var floorMs = new List<double>(Runs);
        var ratios = new List<double>(Runs);
        long bytes = 0;
        drawCalls = triangles = 0;
        for (int r = 0; r < Runs; r++)
        {
            recorded = replayed = 0;
            var (ms, allocated) = Measure.MsPerFrame(ours, Frames, present);
            oursMs.Add(ms);
            bytes += allocated;
            var floorRun = Measure.MsPerFrame(alone, Frames).ms;
            floorMs.Add(floorRun);
            ratios.Add(ms / floorRun);
        }
        int frames = Runs * Frames;
        var c = System.Globalization.CultureInfo.InvariantCulture;
        string extra = string.Format(c,
            "draws={0:F0} tris={1:F0} floor-draws={2} floor-tris={3} objects={4} runs={5}x{6} ratio-min={7:F2} ratio-max={8:F2} total-bytes={9}",
            drawCalls / (double)frames, triangles / (double)frames, floor.DrawCalls, floor.Triangles, runtime.Objects.Count,
            Runs, Frames, Min(ratios), Max(ratios), bytes);
        return Measure.Line(Measure.Median(oursMs), Measure.Median(floorMs), bytes / (double)frames, extra);
    }

    static double Min(List<double> v) { double m = double.MaxValue; foreach (var x in v) m = Math.Min(m, x); return m; }
    static double Max(List<double> v) { double m = double.MinValue; foreach (var x in v) m = Math.Max(m, x); return m; }
}
