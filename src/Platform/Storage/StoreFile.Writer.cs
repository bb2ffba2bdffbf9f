using System.Buffers;

namespace Quorvale.Platform;

internal sealed partial class StoreFile : IThreadPoolWorkItem
{
    // Three buffers change hands under the gate: the game fills `spare` and swaps it with `pending`; the writer
    // swaps `pending` with `writing` and writes that outside the gate. So the game never waits for the disk, and
    // a save that is still waiting is simply replaced by a newer one.
    readonly object gate = new();
    ArrayBufferWriter<byte> spare = new(4096), pending = new(4096), writing = new(4096);
    bool hasPending, writerRunning, lastSaveFailed;
    int savesWritten;

    // What the writer met, reported on the game's thread: the log is not shared between threads.
    readonly List<(string? kind, string? message)> outcomes = new();
    readonly List<(string? kind, string? message)> outcomesTaken = new();
    // Kinds of save failure already reported, so a full disk does not log a line per save.
    readonly HashSet<string> reportedFailures = new(StringComparer.Ordinal);

    /// <summary>Saves that reached the disk since the store opened.</summary>
    public int SavesWritten { get { lock (gate) return savesWritten; } }

    /// <summary>True when the latest save that ended was refused by the disk.</summary>
    public bool LastSaveFailed { get { lock (gate) return lastSaveFailed; } }

    /// <summary>Encodes <paramref name="values"/> now and hands them to the writer; returns at once.</summary>
    public void Submit(Dictionary<string, StoredValue> values)
    {
        spare.ResetWrittenCount();
        StoreFormat.Encode(values, text, spare);
        bool start;
        lock (gate)
        {
            (spare, pending) = (pending, spare);
            hasPending = true;
            start = !writerRunning;
            writerRunning = true;
        }
        // The writer runs on the thread pool while there is something to save, so one save never overlaps another.
        if (start) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Waits until every save handed over has ended, then reports what happened.</summary>
    public void WaitForSaves()
    {
        lock (gate)
        {
            while (writerRunning) Monitor.Wait(gate);
        }
        ReportOutcomes();
    }

    /// <summary>Writes what the writer met into the log: each kind of failure once, and the first save that works again.</summary>
    public void ReportOutcomes()
    {
        lock (gate)
        {
            if (outcomes.Count == 0) return;
            outcomesTaken.AddRange(outcomes);
            outcomes.Clear();
        }
        foreach (var (kind, message) in outcomesTaken)
        {
            if (kind == null)
            {
                if (reportedFailures.Count == 0) continue;
                reportedFailures.Clear();
                log.Write($"The game state store {path} is saved again.");
            }
            else if (reportedFailures.Add(kind))
            {
                log.Warn($"cannot save the game state store {path} ({message}); keeping the values in memory and trying again at the next change");
            }
        }
        outcomesTaken.Clear();
    }

    void IThreadPoolWorkItem.Execute()
    {
        bool idle = false;
        try
        {
            while (true)
            {
                lock (gate)
                {
                    // Checked and given up under one lock, so a save handed over meanwhile starts a new writer.
                    if (!hasPending)
                    {
                        idle = true;
                        StopWriter();
                        return;
                    }
                    (pending, writing) = (writing, pending);
                    hasPending = false;
                }
                var failure = Write(writing.WrittenSpan);
                lock (gate)
                {
                    if (failure.kind == null) savesWritten++;
                    if (failure.kind != null || lastSaveFailed) outcomes.Add(failure);
                    lastSaveFailed = failure.kind != null;
                }
            }
        }
        finally
        {
            if (!idle) lock (gate) StopWriter();
        }
    }

    void StopWriter()
    {
        writerRunning = false;
        Monitor.PulseAll(gate);
    }

    /// <summary>One save: the temporary file written and synced, renamed over the store, the folder synced.</summary>
    (string? kind, string? message) Write(ReadOnlySpan<byte> content)
    {
        try
        {
            if (folder != null) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, path, overwrite: true);
            if (folder != null) FolderSync.Sync(folder);
            return (null, null);
        }
        catch (Exception e)
        {
            // Whatever goes wrong here must not end the game from a pool thread: the values are still in memory.
            TryDelete(tempPath);
            return (e.GetType().Name + "/" + e.HResult, e.Message);
        }
    }
}
