/*
 * Run boots the game headed with a fresh store in a temporary folder, loads the main scene, and
 * drives it by hand through one GameLoop. It first times 60 plain frames for the floor, then loops
 * over the dives, reading the clock through Timed and the thread's allocation counter around each
 * swap. Frames run between the swaps fall outside both readings. Measure turns the collected lists
 * into the result line, and a machine with no display gets a "skipped" line instead.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quorvale.Desktop;
using Quorvale.Game;
using Quorvale.Game.Hero;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Bench;

/// <summary>
/// The dive case: in the window, quest 2's hero afloat off its beach dives and surfaces again and
/// again. Each swap is timed from the call to the end of the frame that first draws the other world,
/// against the median of an ordinary frame there (the floor); the first dive, which brings the
/// underwater world's meshes to the graphics card, is given apart, and the bytes are those of the
/// swaps after it.
/// </summary>
public static class DiveCase
{
    const float FrameStep = 1f / 60f;
    /// <summary>
    /// Must stay above 1, because the bytes are divided by 2 * (Dives - 1).
    /// </summary>
    const int Dives = 12;
    static readonly Vector3 Afloat = new(-30f, 0f, -514f);

    public static string Run()
    {
        if (!CommandLine.HasDisplay(Environment.GetEnvironmentVariable)) return "skipped: no display";
        var dataDir = Path.Combine(Path.GetTempPath(), "quorvale-dive-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1, DataDir = dataDir });
            runtime.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
            GameBoot.Install(runtime, warmUp: false);
            // Written before the scene loads, so that anything reading the quest during loading
            // already finds 2.
            runtime.Store.WriteInt(StoreKeys.Quest, 2);
            using var host = WindowHostFactory.TryCreate(runtime, new LaunchOptions { NoVsync = true }, out var error);
            if (host == null) return $"skipped: no display ({error})";
            var loop = new GameLoop(runtime, host) { FixedStep = FrameStep };
            runtime.Scenes.LoadNow("MainScene");
            for (int i = 0; i < 30; i++) loop.RunFrame();
            var water = runtime.Objects.FindComponent<UnderwaterSetting>()!;
            var hero = water.player!;
            hero.Transform.Position = Afloat;
            for (int i = 0; i < 120; i++) loop.RunFrame();

            var frames = new List<double>();
            for (int i = 0; i < 60; i++) frames.Add(Timed(() => loop.RunFrame()));
            var swaps = new List<double>();
            double first = 0;
            long bytes = 0;
            for (int d = 0; d < Dives; d++)
            {
                // Each round starts from the same spot, however far the last one moved the hero,
                // and the 10 frames let the move settle untimed.
                hero.Transform.Position = Afloat;
                for (int i = 0; i < 10; i++) loop.RunFrame();
                // The counter covers this thread alone, so allocations made on other threads are
                // not in the bytes.
                long before = GC.GetAllocatedBytesForCurrentThread();
                double down = Timed(() => { water.EnableUnderWater(); loop.RunFrame(); });
                long afterDown = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 90; i++) loop.RunFrame();
                long beforeUp = GC.GetAllocatedBytesForCurrentThread();
                double up = Timed(() => { water.DisableUnderWater(); loop.RunFrame(); });
                long afterUp = GC.GetAllocatedBytesForCurrentThread();
                // An extra dive, made after the round's readings are taken, prints how many bytes
                // fall in the call and how many in the frame after it; it adds nothing to the
                // figures.
                if (Environment.GetEnvironmentVariable("DIVE_SPLIT") == "1")
                {
                    long a0 = GC.GetAllocatedBytesForCurrentThread(); water.EnableUnderWater(); long a1 = GC.GetAllocatedBytesForCurrentThread(); loop.RunFrame(); long a2 = GC.GetAllocatedBytesForCurrentThread();
                    for (int i = 0; i < 90; i++) loop.RunFrame();
                    long b0 = GC.GetAllocatedBytesForCurrentThread(); water.DisableUnderWater(); long b1 = GC.GetAllocatedBytesForCurrentThread(); loop.RunFrame(); long b2 = GC.GetAllocatedBytesForCurrentThread();
                    Console.WriteLine($"split: down call {a1 - a0} frame {a2 - a1}; up call {b1 - b0} frame {b2 - b1}");
                    hero.Transform.Position = Afloat;
                    for (int i = 0; i < 10; i++) loop.RunFrame();
                }
                // The first round gives its descent to first and only its ascent to swaps, so 12
                // dives leave 1 + 11 * 2 = 23 timings.
                if (d == 0) { first = down; swaps.Add(up); continue; }
                swaps.Add(down);
                swaps.Add(up);
                // Sums the two swaps' own differences, leaving out the 90 frames between them.
                bytes += afterDown - before + afterUp - beforeUp;
            }
            double floor = Measure.Median(frames);
            string extra = string.Format(CultureInfo.InvariantCulture, "first-dive-ms={0:F1} worst-swap-ms={1:F1} swaps={2} bytes-after-first={3}",
                first, swaps.Max(), swaps.Count, bytes);
            // The bytes come from 11 rounds of two swaps, hence 22 and not swaps.Count: 22,000
            // bytes would give 1,000 a swap.
            return Measure.Line(Measure.Median(swaps), floor, bytes / (double)(2 * (Dives - 1)), extra);
        }
        finally
        {
            // Runs after the host and runtime are disposed; a folder that is missing or still
            // locked must not replace the result with an exception.
            try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static double Timed(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
