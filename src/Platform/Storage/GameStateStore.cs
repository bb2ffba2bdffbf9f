namespace Quorvale.Platform;

/// <summary>
/// The game state store: integers and strings by exact, case-sensitive key, kept in one file in the data
/// folder (<see cref="FileName"/>) and read back at the next start.
/// <para>
/// Every change is written through at once: the whole file is rewritten to a temporary file beside it, synced to
/// the disk and renamed over the old one, so a crash or power cut at any moment leaves either the old store or
/// the new one, and whatever the game wrote before it crashed is already on disk. The game writes a few keys per
/// screen; a save costs about 0.7 ms on the development machine (most of it the two syncs) and rewriting a value
/// already stored costs nothing, so nothing is deferred and there is nothing to lose between a write and a crash. A file that cannot be read is set aside with
/// a warning and the game starts empty; a disk that refuses a save is reported once and the values stay in memory
/// until a later save succeeds.
/// </para>
/// </summary>
public sealed class GameStateStore
{
    /// <summary>Name of the store's file in the data folder.</summary>
    public const string FileName = "store.json";

    readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    readonly StoreFile file;
    bool unsaved;

    GameStateStore(StoreFile file) => this.file = file;

    /// <summary>
    /// Opens the store kept at <paramref name="path"/> (a missing file is an empty store), or an in-memory one that
    /// writes no file when <paramref name="path"/> is null. Problems are reported through <paramref name="log"/>.
    /// </summary>
    public static GameStateStore Open(string path, GameLog log)
    {
        if (path == null) return new GameStateStore(null);
        var store = new GameStateStore(new StoreFile(path, log ?? new GameLog()));
        store.file.Load(store.values);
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
        if (values.Remove(key)) Save();
        else if (unsaved) Save();
    }

    /// <summary>
    /// Saves now if an earlier save failed; otherwise everything is already on disk. The runtime calls it at exit.
    /// </summary>
    public void Flush()
    {
        if (unsaved) Save();
    }

    /// <summary>Every key with its value (an int or a string), sorted by key in ordinal order, for the state dump.</summary>
    public IReadOnlyDictionary<string, object> Snapshot()
    {
        var copy = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var pair in values) copy.Add(pair.Key, pair.Value.Boxed);
        return copy;
    }

    void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Games often store the same value every frame; only a change (or a save still owed) touches the disk.
        if (values.TryGetValue(key, out var old) && old.Equals(value) && !unsaved) return;
        values[key] = value;
        Save();
    }

    void Save() => unsaved = file != null && !file.Save(values);
}
