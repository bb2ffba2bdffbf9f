namespace Quorvale.Platform;

/// <summary>PLACEHOLDER: the persistent key/value store (being written).</summary>
public sealed class GameStateStore
{
    public const string FileName = "store.json";
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public static GameStateStore Open(string path, GameLog log) => new();

    public int ReadInt(string key) => values.TryGetValue(key, out var v) && v is int i ? i : 0;
    public string ReadString(string key) => values.TryGetValue(key, out var v) && v is string s ? s : "";
    public void WriteInt(string key, int value) => values[key] = value;
    public void WriteString(string key, string value) => values[key] = value ?? "";
    public bool Has(string key) => values.ContainsKey(key);
    public void Delete(string key) => values.Remove(key);
    public void Flush() { }
    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(values);
}
