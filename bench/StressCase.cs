using System.Globalization;
using Quorvale.Platform;
using Quorvale.Samples;

namespace Quorvale.Bench;

/// <summary>
/// The stress case: the BenchStress scene run headless at 1/60 s frames against the physics library
/// stepping the same bodies alone. Both warm up, then take turns over several runs.
/// </summary>
/// <remarks>
/// The ratio compares the two in a game's rhythm: every frame is followed by a millisecond of other work on the
/// main thread that the timing leaves out, standing for the rest of a game frame (drawing, waiting for the
/// display), because a game never steps its physics back to back, so the library's worker threads come to each
/// step from the rest they take between frames. The figures of both stepped back to back, frame after frame
/// with nothing between, are printed beside it (<c>back-to-back-*</c>): there the library's workers are still
/// spinning from the step before, which no game frame gives them.
/// </remarks>
public static class StressCase
{
    const float FrameStep = 1f / 60f;
    const int WarmFrames = 3000;
    const int Frames = 100;
    const int Runs = 21;
    // Long enough for the library's workers to finish spinning and rest, far shorter than a 60 Hz frame.
    const double OtherWorkMs = 1.0;

    public static string Run(bool multiThreaded)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.RegisterAll(typeof(BenchStressScene).Assembly);
        runtime.Physics.MultiThreaded = multiThreaded;
        runtime.Scenes.LoadNow("BenchStress");
        using var floor = new FloorWorld(multiThreaded);
        Action ours = () => runtime.Frame(FrameStep);
        Action alone = floor.Frame;

        for (int i = 0; i < WarmFrames; i++) { ours(); alone(); }

        var oursMs = new List<double>(Runs);
        var floorMs = new List<double>(Runs);
        var ratios = new List<double>(Runs);
        var oursTightMs = new List<double>(Runs);
        var floorTightMs = new List<double>(Runs);
        var tightRatios = new List<double>(Runs);
        long bytes = 0;
        long steps = runtime.Clock.StepCount;
        long library = runtime.Physics.LibraryAllocatedBytes;
        for (int r = 0; r < Runs; r++)
        {
            // Each run's two sides are timed moments apart, in turns, so a load that comes and goes on the machine
            // weighs on both; the ratio is the median of the runs' own ratios.
            bool oursFirst = r % 2 == 0;
            double floorRun = 0;
            if (!oursFirst) floorRun = Measure.MsPerFrameBetweenWork(alone, Frames, OtherWorkMs).ms;
            var (ms, allocated) = Measure.MsPerFrameBetweenWork(ours, Frames, OtherWorkMs);
            if (oursFirst) floorRun = Measure.MsPerFrameBetweenWork(alone, Frames, OtherWorkMs).ms;
            oursMs.Add(ms);
            floorMs.Add(floorRun);
            ratios.Add(ms / floorRun);
            bytes += allocated;

            if (!oursFirst) floorRun = Measure.MsPerFrame(alone, Frames).ms;
            (ms, allocated) = Measure.MsPerFrame(ours, Frames);
            if (oursFirst) floorRun = Measure.MsPerFrame(alone, Frames).ms;
            oursTightMs.Add(ms);
            floorTightMs.Add(floorRun);
            tightRatios.Add(ms / floorRun);
            bytes += allocated;
        }
        steps = runtime.Clock.StepCount - steps;
        library = runtime.Physics.LibraryAllocatedBytes - library;
        int frames = 2 * Runs * Frames;
        string extra = string.Format(CultureInfo.InvariantCulture,
            "back-to-back-ms={0:F3} back-to-back-floor={1:F3} back-to-back-ratio={2:F2} steps/frame={3:F2} objects={4} physics-bodies={5} threads={6} library-bytes={7} total-bytes={8}",
            Measure.Median(oursTightMs), Measure.Median(floorTightMs), Measure.Median(tightRatios), steps / (double)frames,
            runtime.Objects.Count, runtime.Physics.BodyCount, multiThreaded ? "many" : "one", library, bytes);
        return Measure.Line(Measure.Median(oursMs), Measure.Median(floorMs), Measure.Median(ratios), bytes / (double)frames, extra);
    }
}
