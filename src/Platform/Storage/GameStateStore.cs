namespace Quorvale.Platform;

/// <summary>
/// The game state store: integers and strings by exact, case-sensitive key, kept in one file in the data
/// folder (<see cref="FileName"/>) and read back at the next start.
/// <para>
/// Changes are gathered during a frame and saved once at its end (<see cref="EndFrame"/>), on a background
/// writer, so the frame never waits for the disk: the whole file is written to a temporary file beside it, synced
/// and renamed over the old one, one save at a time. A crash or power cut at any moment leaves either the old
/// store or a newer one, whole, and loses at most the changes whose save was still under way (normally those of
/// the last frame); quitting, closing and a crash that the game catches wait for everything to be saved
/// (<see cref="Flush"/>). A file that cannot be read is set aside with a warning and the game starts empty; a
/// disk that refuses a save is reported once and the values stay in memory until a later save succeeds.
/// </para>
/// </summary>
public sealed class GameStateStore
{
    /// <summary>Name of the store's file in the data folder.</summary>
    public const string FileName = "store.json";

    readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    readonly StoreFile? file;
    bool changed;

    GameStateStore(StoreFile? file) => this.file = file;

    /// <summary>
    /// Opens the store kept at <paramref name="path"/> (a missing file is an empty store), or an in-memory one that
    /// writes no file when <paramref name="path"/> is null. Problems are reported through <paramref name="log"/>.
    /// </summary>
    public static GameStateStore Open(string? path, GameLog log)
    {
        if (path == null) return new GameStateStore(null);
        var file = new StoreFile(path, log ?? new GameLog());
        var store = new GameStateStore(file);
        // A file that lost values on the way in is saved without them at the first frame's end, so the next start
        // reads it cleanly instead of setting the same values aside again.
        store.changed = file.Load(store.values);
        return store;
    }

    /// <summary>The integer stored at <paramref name="key"/>; 0 when absent or holding a string.</summary>
    public int ReadInt(string key) => values.TryGetValue(key, out var v) && !v.IsText ? v.Number : 0;

    /// <summary>The string stored at <paramref name="key"/>; "" when absent or holding an integer.</summary>
    public string ReadString(string key) => values.TryGetValue(key, out var v) && v.IsText ? v.Text : "";

    /// <summary>Stores an integer at <paramref name="key"/>, replacing whatever it held.</summary>
    public void WriteInt(string key, int value) => Set(key, StoredValue.Of(value));

    /// <summary>Stores a string at <paramref name="key"/> (null as ""), replacing whatever it held.</summary>
    public void WriteString(string key, string value) => Set(key, StoredValue.Of(value));

    /// <summary>True when <paramref name="key"/> holds a value of either kind.</summary>
    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>Removes <paramref name="key"/>; nothing happens when it is absent.</summary>
    public void Delete(string key)
    {
        if (values.Remove(key) || SaveOwed) changed = true;
    }

    /// <summary>Saves that reached the disk since the store was opened (0 for an in-memory store).</summary>
    public int SavesWritten => file?.SavesWritten ?? 0;

    /// <summary>
    /// Hands the frame's changes to the writer, if there were any, and reports how earlier saves went; returns
    /// without waiting for the disk. The runtime calls it at the end of every frame.
    /// </summary>
    public void EndFrame()
    {
        if (file == null) return;
        file.ReportOutcomes();
        if (!changed) return;
        changed = false;
        file.Submit(values);
    }

    /// <summary>
    /// Saves every change now, or again if the last save failed, and waits until it is on disk. The runtime
    /// calls it when the game quits, closes or crashes.
    /// </summary>
    public void Flush()
    {
        if (file == null) return;
        if (SaveOwed) changed = true;
        EndFrame();
        file.WaitForSaves();
    }

    /// <summary>Every key with its value (an int or a string), sorted by key in ordinal order, for the state dump.</summary>
    public IReadOnlyDictionary<string, object> Snapshot()
    {
        var copy = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var pair in values) copy.Add(pair.Key, pair.Value.Boxed);
        return copy;
    }

    // A save the disk refused is tried again at the next write, even of a value already held.
    bool SaveOwed => file != null && file.LastSaveFailed;

    void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Games often store the same value every frame; only a change (or a save still owed) is saved.
        if (values.TryGetValue(key, out var old) && old.Equals(value) && !SaveOwed) return;
        values[key] = value;
        changed = true;
    }
}
