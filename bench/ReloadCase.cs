using System.Diagnostics;
using System.Globalization;
using Quorvale.Desktop;
using Quorvale.Game;
using Quorvale.Platform;

namespace Quorvale.Bench;

/// <summary>
/// The reload case: the main scene loaded through the loading screen again and again in one run, as
/// a player restarting quests does, headless or in the window. After the first load and after the
/// last it takes the figures that must not grow: live objects, physics bodies, the meshes on the
/// graphics card, the managed heap after a full collection and the working set.
/// </summary>
public static class ReloadCase
{
    const float FrameStep = 0.02f;
    const string Loading = "Loading", Main = "MainScene";

    /// <summary>What one run measured after its first and its last load.</summary>
    public readonly record struct Figures(int Objects, int Bodies, int Meshes, long HeapBytes, long WorkingSet);

    public static string Run(bool window, int loads)
    {
        if (window && !CommandLine.HasDisplay(Environment.GetEnvironmentVariable)) return "skipped: no display";
        var dataDir = Path.Combine(Path.GetTempPath(), "quorvale-reload-" + Guid.NewGuid().ToString("N"));
        var options = new RuntimeOptions { Seed = 1, DataDir = dataDir, Headless = !window };
        try
        {
            using var runtime = new Runtime(options);
            runtime.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
            GameBoot.Install(runtime, warmUp: false);
            IGameHost host = new HeadlessHost(FrameStep);
            if (window)
            {
                host = WindowHostFactory.TryCreate(runtime, new LaunchOptions { NoVsync = true }, out var error);
                if (host == null) return $"skipped: no display ({error})";
            }
            using (host)
            {
                var loop = new GameLoop(runtime, host) { FixedStep = FrameStep };
                Func<int> meshes = host is WindowHost w ? () => w.World.Meshes.Count : () => 0;
                var (first, last, ms) = Reload(runtime, loop, loads, meshes);
                var c = CultureInfo.InvariantCulture;
                string extra = string.Format(c,
                    "host={0} loads={1} objects={2}->{3} bodies={4}->{5} gpu-meshes={6}->{7} heap-mb={8:F1}->{9:F1} ws-mb={10:F0}->{11:F0} peak-ws-mb={12:F0}",
                    window ? "window" : "headless", loads, first.Objects, last.Objects, first.Bodies, last.Bodies, first.Meshes, last.Meshes,
                    first.HeapBytes / 1048576.0, last.HeapBytes / 1048576.0, first.WorkingSet / 1048576.0, last.WorkingSet / 1048576.0,
                    Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0);
                return Measure.Line(ms, 0, 0, extra);
            }
        }
        finally
        {
            try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Loads the main scene through the loading screen <paramref name="loads"/> times; the median milliseconds of a load, request to open.</summary>
    public static (Figures first, Figures last, double ms) Reload(Runtime runtime, GameLoop loop, int loads, Func<int> meshes)
    {
        Figures first = default, last = default;
        var times = new List<double>(loads);
        runtime.Scenes.LoadNow(Loading);
        for (int i = 0; i < loads; i++)
        {
            if (i > 0) runtime.Scenes.Load(Loading);
            long start = Stopwatch.GetTimestamp();
            // The loading screen itself, then the main scene beside it.
            loop.RunFrame();
            int frames = 0;
            while (!runtime.Scenes.IsOpen(Main))
            {
                if (++frames > 2000) throw new InvalidOperationException("the main scene did not open");
                loop.RunFrame();
            }
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // A few frames in the scene, so whatever it starts has started.
            for (int k = 0; k < 10; k++) loop.RunFrame();
            if (i == 0 || i == loads - 1)
            {
                var f = Take(runtime, meshes);
                if (i == 0) first = f;
                last = f;
            }
        }
        return (first, last, Measure.Median(times));
    }

    static Figures Take(Runtime runtime, Func<int> meshes)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return new Figures(runtime.Objects.Count, runtime.Physics.BodyCount, meshes(), GC.GetTotalMemory(false), self.WorkingSet64);
    }
}
