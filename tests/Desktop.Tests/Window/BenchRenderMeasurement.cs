/*
 * Loads the render stress scene into a real window, draws 720 frames and reduces the last 600 to
 * one line of timings, draw calls, triangles and allocated bytes. The line goes to the test
 * output, and to a file when an environment variable names one. Timings are only reported; the
 * test fails on the scene's triangle count or on allocation per frame.
 */
using System.Diagnostics;
using Quorvale.Platform;
using Quorvale.Samples;
using Xunit.Abstractions;

namespace Quorvale.Desktop.Tests;

/// <summary>Runs the render stress scene in the window and reports what a frame costs.</summary>
[Collection(WindowCollection.Name)]
public sealed class BenchRenderMeasurement
{
    readonly ITestOutputHelper output;

    public BenchRenderMeasurement(ITestOutputHelper output) { this.output = output; }

    [DisplayFact]
    public void The_render_bench_runs_without_allocating_and_reports_its_cost()
    {
        const int warmUp = 120, measured = 600;
        using var run = new WindowRun();
        run.Runtime.Scenes.Register("BenchRender", BenchRenderScene.Build);
        run.Runtime.Scenes.LoadNow("BenchRender");
        var ms = new double[measured];
        long allocated = 0;
        int drawCalls = 0, triangles = 0;
        for (int i = 0; i < warmUp + measured; i++)
        {
            long start = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            run.Frame();
            // The first 120 frames are drawn but not counted, which keeps first-use costs out of
            // the figures.
            if (i < warmUp) continue;
            ms[i - warmUp] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            drawCalls += run.Host.LastFrameCost.drawCalls;
            triangles += run.Host.LastFrameCost.triangles;
        }
        Array.Sort(ms);
        int sceneTriangles = 0;
        foreach (var r in run.Runtime.Render.Renderers) sceneTriangles += r.Mesh.TriangleCount;
        var line = $"BenchRender objects={run.Runtime.Objects.Count} sceneTriangles={sceneTriangles} " +
                   $"msP50={ms[measured / 2]:F2} msP99={ms[measured * 99 / 100]:F2} msMax={ms[^1]:F2} " +
                   $"drawCalls={drawCalls / measured} triangles={triangles / measured} allocBytesPerFrame={allocated / measured}";
        output.WriteLine(line);
        if (Environment.GetEnvironmentVariable("QUORVALE_BENCH_OUT") is { } path) File.AppendAllText(path, line + Environment.NewLine);
        if (Environment.GetEnvironmentVariable("QUORVALE_KEEP_SHOTS") is { } dir) run.Capture(Path.Combine(dir, "bench.png"));
        Assert.InRange(sceneTriangles, 250_000, 350_000);
        // Whole-number division: 38,399 bytes over 600 frames gives 63 and passes, 38,400 gives 64
        // and fails.
        Assert.True(allocated / measured < 64, $"{allocated / measured} bytes allocated per frame");
    }
}
