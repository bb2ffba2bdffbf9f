namespace Quorvale.Platform;

public sealed partial class SoakRun
{
    /// <summary>Live objects of a scene may rise this share above their level in the first visits …</summary>
    public const double ObjectMargin = 0.10;

    /// <summary>… plus this many (a few creatures or effects more at one moment).</summary>
    public const int ObjectSlack = 25;

    /// <summary>The managed heap and the working set may rise this share above their peak of the first visits …</summary>
    public const double MemoryMargin = 0.15;

    /// <summary>… plus this many MiB.</summary>
    public const double MemorySlackMB = 16;

    const int KeptLines = 20;

    readonly List<string> errors = new();
    readonly Dictionary<string, int> warnings = new(StringComparer.Ordinal);
    readonly List<string> storeProblems = new();
    int errorCount, warningCount, storeChecks;

    /// <summary>Error lines logged so far (every line that says "Error:" or names an exception).</summary>
    public int ErrorCount => errorCount;

    /// <summary>The first error lines, as logged.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>Reads of the store file so far, and what was wrong with those that failed.</summary>
    public int StoreChecks => storeChecks;

    public IReadOnlyList<string> StoreProblems => storeProblems;

    void ReadLog()
    {
        var log = runtime.Log;
        if (log.Count == logSeen) return;
        foreach (var line in log.Since(logSeen))
        {
            if (line.StartsWith("Error:", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal))
            {
                errorCount++;
                if (errors.Count < KeptLines) errors.Add($"{time:0.00}s {line}");
            }
            else if (line.StartsWith("Warning:", StringComparison.Ordinal))
            {
                warningCount++;
                if (warnings.Count < KeptLines || warnings.ContainsKey(line)) warnings[line] = warnings.GetValueOrDefault(line) + 1;
            }
        }
        logSeen = log.Count;
    }

    /// <summary>Reads the store file as the next start would; after a flush it must also hold exactly what the game holds.</summary>
    void CheckStore(bool afterFlush)
    {
        if (storePath == null) return;
        storeChecks++;
        string? problem = null;
        try
        {
            if (File.Exists(storePath))
            {
                var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
                var dropped = new List<string>();
                if (!StoreFormat.TryDecode(File.ReadAllBytes(storePath), values, dropped, out problem)) { }
                else if (dropped.Count > 0) problem = "values that do not read back: " + string.Join(", ", dropped);
                else if (afterFlush) problem = Differences(values);
            }
            else if (afterFlush && runtime.Store.Snapshot().Count > 0) problem = "no store file after the final save";
            foreach (var file in Directory.EnumerateFiles(Path.GetDirectoryName(storePath)!, GameStateStore.FileName + ".corrupt-*"))
                problem ??= "the store was set aside: " + Path.GetFileName(file);
        }
        catch (IOException e) { problem = "unreadable: " + e.Message; }
        catch (UnauthorizedAccessException e) { problem = "unreadable: " + e.Message; }
        if (problem != null && storeProblems.Count < KeptLines) storeProblems.Add($"{time:0.00}s {problem}");
    }

    string? Differences(Dictionary<string, StoredValue> onDisk)
    {
        var held = runtime.Store.Snapshot();
        foreach (var (key, value) in held)
            if (!onDisk.TryGetValue(key, out var disk) || !Equals(disk.Boxed, value)) return $"the file differs from the game at \"{key}\"";
        foreach (var key in onDisk.Keys)
            if (!held.ContainsKey(key)) return $"the file holds \"{key}\", which the game deleted";
        return null;
    }

    static int CrashLogs(string? dataDir) =>
        dataDir == null || !Directory.Exists(dataDir) ? 0 : Directory.GetFiles(dataDir, "crash-*.log").Length;

    /// <summary>
    /// Where the first visits end and flatness begins: after the warm-up and after the first load of every
    /// scene the run must reach, so the heaviest scene sets the level rather than breaking it; at the
    /// latest halfway through the run, so growth is always judged (a scene still missing by then fails on
    /// its own).
    /// </summary>
    double BaselineEnd()
    {
        double end = WarmupSeconds;
        foreach (var name in scenes)
            if (firstLoaded.TryGetValue(name, out var t)) end = Math.Max(end, t);
        return Math.Min(end, Math.Max(WarmupSeconds, Seconds / 2));
    }

    /// <summary>
    /// Samples whose objects rose above their level of the first visits: each scene's own (the live objects
    /// less those kept across loads) against that scene's, and the kept ones against theirs, since a thing
    /// the game keeps once (its music, its advert panels) may first appear after a scene's first visit.
    /// </summary>
    List<string> ObjectGrowth(double baselineEnd)
    {
        var level = new Dictionary<string, int>(StringComparer.Ordinal);
        var firstLoad = new Dictionary<string, int>(StringComparer.Ordinal);
        int keptLevel = 0;
        foreach (var s in samples)
        {
            if (s.Time <= baselineEnd) keptLevel = Math.Max(keptLevel, s.Kept);
            if (s.Scene == null) continue;
            if (!firstLoad.ContainsKey(s.Scene)) firstLoad[s.Scene] = s.Load;
            if (s.Time <= baselineEnd || s.Load == firstLoad[s.Scene]) level[s.Scene] = Math.Max(level.GetValueOrDefault(s.Scene), s.Objects - s.Kept);
        }
        var grown = new List<string>();
        foreach (var s in samples)
        {
            if (s.Time <= baselineEnd || grown.Count >= KeptLines) continue;
            if (s.Kept > Limit(keptLevel))
                grown.Add($"{s.Time:0.0}s {s.Kept} objects kept across loads, their level {keptLevel}");
            else if (s.Scene != null && s.Load != firstLoad[s.Scene] && s.Objects - s.Kept > Limit(level[s.Scene]))
                grown.Add($"{s.Time:0.0}s {s.Scene}: {s.Objects - s.Kept} live objects of its own, its level {level[s.Scene]}");
        }
        return grown;
    }

    static int Limit(int level) => (int)(level * (1 + ObjectMargin)) + ObjectSlack;

    static (double level, double after, double last) Memory(List<SoakSample> samples, double baselineEnd, Func<SoakSample, double> of)
    {
        double level = 0, after = 0, last = 0;
        foreach (var s in samples)
        {
            var v = of(s);
            if (s.Time <= baselineEnd) level = Math.Max(level, v);
            else after = Math.Max(after, v);
            last = v;
        }
        return (level, after, last);
    }

    static bool Grew((double level, double after, double last) m) => m.after > m.level * (1 + MemoryMargin) + MemorySlackMB;
}
