using System.Diagnostics;
using System.Text.Json;

namespace Quorvale.Platform;

/// <summary>
/// What each frame cost: wall-clock milliseconds of the whole frame, managed bytes allocated, and
/// the host's draw calls and triangles. Recording fills preallocated rings, so it allocates nothing;
/// percentiles cover the last <see cref="Capacity"/> frames, the mean and maximum every frame.
/// </summary>
public sealed class FrameStats
{
    readonly float[] frameMs;
    readonly long[] allocAtStart;
    long frames, firstTicks, lastTicks, lastAllocEnd, drawCallSum, triangleSum;
    double msSum;
    float msMax;

    public FrameStats(int capacity = 1 << 16)
    {
        if (capacity < 1) throw new ArgumentOutOfRangeException(nameof(capacity));
        frameMs = new float[capacity];
        allocAtStart = new long[capacity];
    }

    /// <summary>Frames kept for the percentiles and the allocation figure.</summary>
    public int Capacity => frameMs.Length;

    /// <summary>Frames recorded.</summary>
    public long Frames => frames;

    /// <summary>Wall-clock seconds from the start of the first frame to the end of the last.</summary>
    public double Seconds => frames == 0 ? 0 : (lastTicks - firstTicks) / (double)Stopwatch.Frequency;

    /// <summary>Mean milliseconds per frame over every frame.</summary>
    public double MeanMs => frames == 0 ? 0 : msSum / frames;

    /// <summary>The longest frame in milliseconds.</summary>
    public double MaxMs => msMax;

    /// <summary>Mean draw calls per frame.</summary>
    public double DrawCallsPerFrame => frames == 0 ? 0 : drawCallSum / (double)frames;

    /// <summary>Mean triangles per frame.</summary>
    public double TrianglesPerFrame => frames == 0 ? 0 : triangleSum / (double)frames;

    /// <summary>Records one frame that began at <paramref name="startTicks"/> with <paramref name="startAlloc"/> bytes allocated on this thread.</summary>
    public void Record(long startTicks, long startAlloc, int drawCalls, int triangles)
    {
        long now = Stopwatch.GetTimestamp();
        if (frames == 0) firstTicks = startTicks;
        lastTicks = now;
        lastAllocEnd = GC.GetAllocatedBytesForCurrentThread();
        float ms = (float)((now - startTicks) * 1000.0 / Stopwatch.Frequency);
        int slot = (int)(frames % frameMs.Length);
        frameMs[slot] = ms;
        allocAtStart[slot] = startAlloc;
        msSum += ms;
        if (ms > msMax) msMax = ms;
        drawCallSum += drawCalls;
        triangleSum += triangles;
        frames++;
    }

    /// <summary>The frame time at percentile <paramref name="p"/> (0..100) over the kept frames, nearest rank.</summary>
    public double PercentileMs(double p)
    {
        int n = (int)Math.Min(frames, frameMs.Length);
        if (n == 0) return 0;
        var sorted = new float[n];
        Array.Copy(frameMs, sorted, n);
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(p / 100.0 * n) - 1;
        return sorted[Math.Clamp(rank, 0, n - 1)];
    }

    /// <summary>Managed bytes allocated per frame over the last half of the run (the part still kept).</summary>
    public double AllocBytesPerFrame
    {
        get
        {
            if (frames == 0) return 0;
            long from = Math.Max(frames / 2, frames - frameMs.Length);
            return (lastAllocEnd - allocAtStart[(int)(from % frameMs.Length)]) / (double)(frames - from);
        }
    }

    /// <summary>The process's peak working set in MiB so far.</summary>
    public static double PeakWorkingSetMB()
    {
        long bytes = 0;
        try
        {
            using var self = Process.GetCurrentProcess();
            self.Refresh();
            bytes = self.PeakWorkingSet64;
        }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException or NotSupportedException) { }
        if (bytes <= 0) bytes = Environment.WorkingSet;
        return bytes / (1024.0 * 1024.0);
    }

    /// <summary>Writes the figures as one JSON object, with the time each scene load took when <paramref name="sceneLoads"/> is given.</summary>
    public void Write(Utf8JsonWriter w, IReadOnlyList<SceneDirector.LoadRecord>? sceneLoads = null)
    {
        w.WriteStartObject();
        w.WriteNumber("frames", frames);
        w.WriteNumber("seconds", Math.Round(Seconds, 4));
        w.WriteNumber("frameMsMean", Math.Round(MeanMs, 4));
        w.WriteNumber("frameMsP50", Math.Round(PercentileMs(50), 4));
        w.WriteNumber("frameMsP99", Math.Round(PercentileMs(99), 4));
        w.WriteNumber("frameMsMax", Math.Round(MaxMs, 4));
        w.WriteNumber("allocBytesPerFrame", Math.Round(AllocBytesPerFrame, 1));
        w.WriteNumber("peakWorkingSetMB", Math.Round(PeakWorkingSetMB(), 1));
        w.WriteNumber("drawCalls", Math.Round(DrawCallsPerFrame, 1));
        w.WriteNumber("triangles", Math.Round(TrianglesPerFrame, 1));
        if (sceneLoads != null)
        {
            // Milliseconds from the request to the first frame with the scene loaded: wall-clock, so
            // they live here and not in the state dump, which two runs of one seed write alike.
            w.WriteStartArray("sceneLoads");
            foreach (var load in sceneLoads)
            {
                w.WriteStartObject();
                w.WriteString("scene", load.Scene);
                w.WriteNumber("ms", load.Ms);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    /// <summary>Writes the figures to a JSON file, creating its folder.</summary>
    public void WriteFile(string path, IReadOnlyList<SceneDirector.LoadRecord>? sceneLoads = null)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        Write(w, sceneLoads);
    }
}
