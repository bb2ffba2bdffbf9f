using Quorvale.Platform;
using Quorvale.Samples;

namespace Quorvale.Bench;

/// <summary>
/// The stress case: the BenchStress scene run headless at 1/60 s frames against the physics library
/// stepping the same bodies alone. Both warm up, then take turns over several runs.
/// </summary>
public static class StressCase
{
    const float FrameStep = 1f / 60f;
    const int WarmFrames = 3000;
    const int Frames = 300;
    const int Runs = 7;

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
        long bytes = 0;
        long steps = runtime.Clock.StepCount;
        long library = runtime.Physics.LibraryAllocatedBytes;
        for (int r = 0; r < Runs; r++)
        {
            var (ms, allocated) = Measure.MsPerFrame(ours, Frames);
            oursMs.Add(ms);
            bytes += allocated;
            floorMs.Add(Measure.MsPerFrame(alone, Frames).ms);
        }
        steps = runtime.Clock.StepCount - steps;
        library = runtime.Physics.LibraryAllocatedBytes - library;
        int frames = Runs * Frames;
        string extra = $"steps/frame={steps / (double)frames:F2} objects={runtime.Objects.Count} physics-bodies={runtime.Physics.BodyCount} threads={(multiThreaded ? "many" : "one")} library-bytes={library} total-bytes={bytes}";
        return Measure.Line(Measure.Median(oursMs), Measure.Median(floorMs), bytes / (double)frames, extra);
    }
}
