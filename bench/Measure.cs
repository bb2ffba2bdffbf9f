using System.Diagnostics;
using System.Globalization;

namespace Quorvale.Bench;

/// <summary>Timing helpers: several runs of a number of frames, the median, and the line's figures.</summary>
public static class Measure
{
    /// <summary>
    /// Milliseconds per frame of <paramref name="frames"/> calls of <paramref name="frame"/>, and the managed bytes they allocated;
    /// <paramref name="finish"/>, when given, runs once inside the timing (a window host shows its last frame there).
    /// </summary>
    public static (double ms, long bytes) MsPerFrame(Action frame, int frames, Action finish = null)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) frame();
        finish?.Invoke();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
        return (ms, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Milliseconds per frame of <paramref name="frames"/> calls of <paramref name="frame"/>, each followed by
    /// <paramref name="gapMs"/> of other work on this thread that the timing leaves out (a game's drawing and the
    /// rest of its frame), and the managed bytes the frames allocated.
    /// </summary>
    public static (double ms, long bytes) MsPerFrameBetweenWork(Action frame, int frames, double gapMs)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long gapTicks = (long)(gapMs * Stopwatch.Frequency / 1000.0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long inside = 0;
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            long end = Stopwatch.GetTimestamp();
            inside += end - start;
            // Busy, as a drawing main thread is; a sleep would hand the core to the library's workers.
            while (Stopwatch.GetTimestamp() - end < gapTicks) Thread.SpinWait(20);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (inside * 1000.0 / Stopwatch.Frequency / frames, bytes);
    }

    public static double Median(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2.0;
    }

    public static string Line(double ms, double floor, double allocPerFrame, string extra = "")
        => Line(ms, floor, floor > 0 ? ms / floor : 0, allocPerFrame, extra);

    /// <summary>The line with a ratio of its own (the median of paired runs' ratios, say).</summary>
    public static string Line(double ms, double floor, double ratio, double allocPerFrame, string extra)
    {
        var c = CultureInfo.InvariantCulture;
        // Any allocation at all shows as at least one byte.
        long alloc = allocPerFrame <= 0 ? 0 : (long)Math.Ceiling(allocPerFrame);
        var line = string.Format(c, "ms={0:F3} floor={1:F3} ratio={2:F2} alloc={3}", ms, floor, ratio, alloc);
        return extra.Length == 0 ? line : line + " " + extra;
    }
}
