/*
 * Turns the counters, error lines and samples gathered during a soak run into a list of failures,
 * a short text report and an optional JSON report. Finish drives it all: it takes the closing
 * readings first, fixes one point in time that parts the first visits from the rest, judges growth
 * against that point, and only then writes. The list and level helpers just read the shared state
 * (samples, loads, errors, storeProblems), so both reports describe the same finished run. An
 * empty failure list is the verdict "passed", and the text and the JSON both derive theirs from
 * it.
 */
using System.Text.Json;

namespace Quorvale.Platform;

public sealed partial class SoakRun
{
    /// <summary>
    /// Ends the run: a last sample, the store saved and read back, the crash logs counted; then every check
    /// is judged. Prints a few summary lines to <paramref name="output"/> and, when <paramref name="jsonPath"/>
    /// is given, writes every figure and sample there. Returns the failed checks (none: the run passed).
    /// <paramref name="crash"/> is the error that ended the run, if one did.
    /// </summary>
    public List<string> Finish(TextWriter? output, string? jsonPath, Exception? crash = null)
    {
        output ??= TextWriter.Null;
        // The filter catches only when a crash already ended the run, since a broken game may not
        // bear another sample and the report must still come out. Without a crash the exception
        // leaves Finish. The line goes to the list without raising errorCount; the crash itself
        // fails the run below.
        try { Sample(); }
        catch (Exception e) when (crash != null) { errors.Add("no last sample after the crash: " + e.Message); }
        // The flush has to come first: with afterFlush set, CheckStore compares the file with the
        // store's snapshot key by key, and values not yet written would count as differences.
        try { runtime.Store.Flush(); CheckStore(afterFlush: true); }
        catch (Exception e) when (crash != null) { storeProblems.Add("no final save after the crash: " + e.Message); }

        int crashLogs = CrashLogs(runtime.Options.DataDir);
        // Computed once and handed to the object, memory and report steps, so they agree on which
        // samples set the level and which are held against it.
        double baselineEnd = BaselineEnd();
        var grown = ObjectGrowth(baselineEnd);
        var heap = Memory(samples, baselineEnd, static s => s.HeapMB);
        var workingSet = Memory(samples, baselineEnd, static s => s.WorkingSetMB);
        var unvisited = new List<string>();
        foreach (var name in scenes) if (!loads.ContainsKey(name)) unvisited.Add(name);
        // False when the run ended at or before the baseline. The memory peaks after it then have
        // nothing to stand on, and the closing line says so instead of claiming a plain pass.
        bool judged = time > baselineEnd;

        var failures = new List<string>();
        if (crash != null) failures.Add($"crashed at {time:0.00}s (frame {Frames}) in {runtime.Scenes.Active?.Name}: {crash.GetType().Name}: {crash.Message}");
        // errors[0] is there whenever errorCount is above zero, because ReadLog raises the count
        // and keeps the line together until the list is full.
        if (errorCount > 0) failures.Add($"errors logged: {errorCount}, the first: {errors[0]}");
        if (crashLogs > 0) failures.Add($"crash logs in the data folder: {crashLogs}");
        if (storeProblems.Count > 0) failures.Add($"store checks failed: {storeProblems.Count} of {storeChecks}, the first: {storeProblems[0]}");
        if (grown.Count > 0) failures.Add($"live objects grew: {grown[0]}");
        // Grew allows 15 % plus 16 MiB over the first visits' peak: from a level of 100 MiB the
        // limit is about 131, so a later peak of 130 passes and 132 fails. One sample above it is
        // enough, even if memory falls again.
        if (judged && Grew(heap)) failures.Add($"managed heap grew from {heap.level:0.0} MiB to {heap.after:0.0} MiB");
        if (judged && Grew(workingSet)) failures.Add($"working set grew from {workingSet.level:0.0} MiB to {workingSet.after:0.0} MiB");
        if (unvisited.Count > 0) failures.Add("scenes never reached: " + string.Join(", ", unvisited));

        double wall = WallSeconds;
        output.WriteLine($"soak: seed {Seed}, {time:0.0} s of play in {Frames} frames, {wall:0.0} s of wall time; " +
                         $"{player.Actions} actions ({player.ControlClicks} on controls, {player.KeyPresses} keys), {Jumps} scene jumps, {Restarts} restarts");
        output.WriteLine($"soak: {errorCount} errors, {warningCount} warnings, {crashLogs} crash logs, {storeChecks} store checks with {storeProblems.Count} failed");
        output.WriteLine("soak: scene loads (and play time open) " + LoadList());
        output.WriteLine("soak: objects kept across loads at the end " + SurvivorList());
        var unclicked = Unclicked();
        output.WriteLine($"soak: shortcuts taken {ShortcutList()}; {HeldSeconds:0} s held; controls clicked {player.ControlsClicked.Count} of {player.ControlsSeen.Count} seen" +
                         (unclicked.Count == 0 ? "" : ", never: " + string.Join(", ", unclicked)));
        output.WriteLine($"soak: after {baselineEnd:0} s: working set {workingSet.level:0} -> max {workingSet.after:0} (last {workingSet.last:0}) MiB, " +
                         $"managed heap {heap.level:0.0} -> max {heap.after:0.0} (last {heap.last:0.0}) MiB, live objects {ObjectLevels(baselineEnd)}");
        foreach (var f in failures) output.WriteLine("soak failed: " + f);
        if (failures.Count == 0) output.WriteLine(judged ? "soak: passed" : "soak: passed (too short to judge growth)");

        // Comes last, when the failure list is complete. An error while writing leaves Finish as
        // an exception, but the summary has been printed by then.
        if (jsonPath != null)
            WriteJson(jsonPath, wall, crashLogs, baselineEnd, grown, heap, workingSet, unvisited, failures);
        return failures;
    }

    string LoadList()
    {
        var names = new List<string>(loads.Keys);
        // A dictionary promises no order; sorting by ordinal keeps the lines of two runs
        // comparable.
        names.Sort(StringComparer.Ordinal);
        var parts = new List<string>(names.Count);
        foreach (var n in names) parts.Add($"{n} {loads[n]} ({played.GetValueOrDefault(n):0} s)");
        return parts.Count == 0 ? "none" : string.Join(", ", parts);
    }

    string ShortcutList()
    {
        var parts = new List<string>();
        // Goes by the offered shortcuts, not the taken ones, so a shortcut that was never used
        // shows up with 0.
        if (Shortcuts != null)
            foreach (var s in Shortcuts) parts.Add($"{s.Name} {shortcutsTaken.GetValueOrDefault(s.Name)}");
        return parts.Count == 0 ? "none" : string.Join(", ", parts);
    }

    List<string> Unclicked()
    {
        var list = new List<string>();
        // Controls are told apart by name alone: two buttons that share a name count as one, and a
        // click on either takes the name off this list.
        foreach (var name in player.ControlsSeen) if (!player.ControlsClicked.Contains(name)) list.Add(name);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    // What outlives every load, by name: the first place to look when every scene's count creeps up together.
    string SurvivorList()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        // Roots of the same name are merged, so three live ones called "Music" read "Music ×3"; a
        // rising number points at something created again on each load.
        foreach (var root in runtime.Scenes.Survivors.Roots)
            if (!root.IsDestroyed) counts[root.Name] = counts.GetValueOrDefault(root.Name) + 1;
        var parts = new List<string>(counts.Count);
        foreach (var (name, n) in counts) parts.Add(n == 1 ? name : $"{name} ×{n}");
        return parts.Count == 0 ? "none" : string.Join(", ", parts);
    }

    // The busiest scene's objects before and after the first visits: the figure that moves first when scenes leak.
    string ObjectLevels(double baselineEnd)
    {
        string? busiest = null;
        // Starting at -1 lets a scene sampled with 0 objects still be chosen; on a tie the earlier
        // sample wins.
        int most = -1;
        foreach (var s in samples) if (s.Scene != null && s.Objects > most) { most = s.Objects; busiest = s.Scene; }
        if (busiest == null) return "none sampled";
        int before = 0, after = 0, last = 0, kept = 0;
        foreach (var s in samples)
        {
            if (s.Scene != busiest) continue;
            // These totals include the kept objects, whereas ObjectGrowth subtracts them, so a
            // rise here need not be a failure there. With 100 and 120 up to the baseline, then 130
            // and 125, the text reads "120 -> max 130 (last 125". Without a later sample of this
            // scene the max stays 0.
            if (s.Time <= baselineEnd) before = Math.Max(before, s.Objects);
            else after = Math.Max(after, s.Objects);
            last = s.Objects;
            kept = s.Kept;
        }
        return $"{busiest} {before} -> max {after} (last {last}, {kept} of them kept across loads)";
    }

    void WriteJson(string path, double wall, int crashLogs, double baselineEnd, List<string> grown,
        (double level, double after, double last) heap, (double level, double after, double last) workingSet,
        List<string> unvisited, List<string> failures)
    {
        // A bare name such as "soak.json" has an empty directory part, which CreateDirectory
        // rejects; the full path supplies a real one.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        // Declared after the stream and so disposed before it: the writer flushes its buffered
        // text while the file is still open.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("seed", Seed);
        w.WriteNumber("seconds", Math.Round(time, 3));
        w.WriteNumber("frames", Frames);
        w.WriteNumber("wallSeconds", Math.Round(wall, 2));
        w.WriteBoolean("passed", failures.Count == 0);
        Strings(w, "failures", failures);
        w.WriteNumber("errors", errorCount);
        Strings(w, "errorLines", errors);
        w.WriteNumber("warnings", warningCount);
        w.WriteStartObject("warningLines");
        // ReadLog keeps at most 20 different warning lines, so these counts can add up to less
        // than the "warnings" total.
        foreach (var (line, n) in warnings) w.WriteNumber(line, n);
        w.WriteEndObject();
        w.WriteNumber("crashLogs", crashLogs);
        w.WriteNumber("storeChecks", storeChecks);
        Strings(w, "storeProblems", storeProblems);
        w.WriteNumber("actions", player.Actions);
        w.WriteNumber("controlClicks", player.ControlClicks);
        w.WriteNumber("keyPresses", player.KeyPresses);
        w.WriteNumber("heldSeconds", Math.Round(HeldSeconds, 1));
        w.WriteStartObject("shortcuts");
        foreach (var (name, n) in shortcutsTaken) w.WriteNumber(name, n);
        w.WriteEndObject();
        w.WriteNumber("controlsSeen", player.ControlsSeen.Count);
        Strings(w, "controlsNeverClicked", Unclicked());
        w.WriteNumber("jumps", Jumps);
        w.WriteNumber("restarts", Restarts);
        w.WriteStartObject("sceneLoads");
        foreach (var (name, n) in loads) w.WriteNumber(name, n);
        w.WriteEndObject();
        w.WriteStartObject("sceneSeconds");
        foreach (var (name, s) in played) w.WriteNumber(name, Math.Round(s, 1));
        w.WriteEndObject();
        Strings(w, "unvisited", unvisited);
        w.WriteNumber("baselineEndSeconds", Math.Round(baselineEnd, 1));
        Strings(w, "objectGrowth", grown);
        Levels(w, "heapMB", heap);
        Levels(w, "workingSetMB", workingSet);
        w.WriteStartArray("samples");
        foreach (var s in samples)
        {
            w.WriteStartObject();
            w.WriteNumber("t", s.Time);
            w.WriteNumber("frame", s.Frame);
            // A sample taken with no scene writes a JSON null here, which readers of the report
            // have to accept.
            w.WriteString("scene", s.Scene);
            w.WriteNumber("load", s.Load);
            w.WriteNumber("objects", s.Objects);
            w.WriteNumber("kept", s.Kept);
            w.WriteNumber("bodies", s.Bodies);
            w.WriteNumber("heapMB", s.HeapMB);
            w.WriteNumber("workingSetMB", s.WorkingSetMB);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    static void Strings(Utf8JsonWriter w, string name, List<string> list)
    {
        // Writes a named array, so it must be called while an object is open; the writer throws
        // otherwise.
        w.WriteStartArray(name);
        foreach (var s in list) w.WriteStringValue(s);
        w.WriteEndArray();
    }

    static void Levels(Utf8JsonWriter w, string name, (double level, double after, double last) m)
    {
        w.WriteStartObject(name);
        // Rounded for the file only; Grew judged the full values. "maxAfter" is 0 when no sample
        // lies past the baseline.
        w.WriteNumber("firstVisits", Math.Round(m.level, 2));
        w.WriteNumber("maxAfter", Math.Round(m.after, 2));
        w.WriteNumber("last", Math.Round(m.last, 2));
        w.WriteEndObject();
    }
}
