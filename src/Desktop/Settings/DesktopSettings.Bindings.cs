using System.Text.Json;
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Desktop;

// The key bindings in the file: per action its keys (as play scripts name them) and its pad button.
internal sealed partial class DesktopSettings
{
    readonly record struct Binding(Key[] Keys, PadButton Pad)
    {
        public bool Same(Binding other)
        {
            if (Pad != other.Pad || Keys.Length != other.Keys.Length) return false;
            for (int i = 0; i < Keys.Length; i++) if (Keys[i] != other.Keys[i]) return false;
            return true;
        }
    }

    /// <summary>The keys of <paramref name="action"/> as the file has them; null when the file has none for it.</summary>
    public IReadOnlyList<Key>? KeysOf(string action) => bindings.TryGetValue(action, out var b) ? b.Keys : null;

    /// <summary>The pad button of <paramref name="action"/> as the file has it; null when the file has none for it.</summary>
    public PadButton? PadOf(string action) => bindings.TryGetValue(action, out var b) ? b.Pad : null;

    /// <summary>
    /// Gives the runtime's action map the file's bindings (after the game filled it). An action the map
    /// does not have, a key that cannot be read or is one the game keeps, or a row with a different
    /// number of keys keeps the game's own with one line; bindings that double a key (two actions that
    /// listen at the same time on one key) are all set back to the game's with one line.
    /// </summary>
    public void ApplyBindings(Runtime runtime)
    {
        var map = runtime.Actions;
        foreach (var (action, b) in bindings)
        {
            if (!map.Has(action) || GameActions.IsLocked(map, action)) continue;
            if (b.Keys.Length != map.Keys(action).Count)
            {
                log?.Warn($"settings file {path}: bindings {action} has {b.Keys.Length} keys, not {map.Keys(action).Count}; using the game's keys for it");
                continue;
            }
            // A pad button the game keeps for an action (the dive's direction pad) stays with it whatever the file says.
            var pad = GameActions.IsFixed(map.Pad(action)) ? map.Pad(action) : b.Pad;
            if (Array.Exists(b.Keys, GameActions.IsFixed) || (pad != map.Pad(action) && GameActions.IsFixed(pad)))
            {
                log?.Warn($"settings file {path}: bindings {action} takes a key the game keeps; using the game's keys for it");
                continue;
            }
            map.Bind(action, pad, b.Keys);
        }
        if (Doubled(map) is { } doubled)
        {
            log?.Warn($"settings file {path}: bindings give {doubled} to two actions at once; using the game's keys");
            GameActions.RestoreDefaults(runtime);
        }
        bindingsFrom = -1;
        holding = true;
        try { TakeBindings(map); }
        finally { holding = false; }
        changedWhileHolding = false;
    }

    static string? Doubled(ActionMap map)
    {
        for (int r = 0; r < map.Count; r++)
        {
            var action = map.NameAt(r);
            var keys = map.Keys(action);
            for (int i = 0; i < keys.Count; i++)
                if (GameActions.KeyHolder(map, action, i, keys[i], out _) != null) return KeyNames.Display(keys[i]);
            if (GameActions.PadHolder(map, action, map.Pad(action)) != null) return "pad " + map.PadName(action);
        }
        return null;
    }

    void TakeBindings(ActionMap map)
    {
        if (map.Version == bindingsFrom) return;
        bindingsFrom = map.Version;
        bool changed = false;
        for (int r = 0; r < map.Count; r++)
        {
            var action = map.NameAt(r);
            var keys = map.Keys(action);
            var now = new Binding(new Key[keys.Count], map.Pad(action));
            for (int i = 0; i < keys.Count; i++) now.Keys[i] = keys[i];
            if (bindings.TryGetValue(action, out var was) && was.Same(now)) continue;
            bindings[action] = now;
            changed = true;
        }
        if (!changed) return;
        if (holding) changedWhileHolding = true;
        else Save();
    }

    void ReadBindings(JsonElement root)
    {
        if (!root.TryGetProperty("bindings", out var all)) return;
        if (all.ValueKind != JsonValueKind.Object)
        {
            Bad("bindings", all, "an object of actions", false);
            return;
        }
        foreach (var row in all.EnumerateObject())
        {
            if (row.Value.ValueKind != JsonValueKind.Object
                || !row.Value.TryGetProperty("keys", out var keys) || keys.ValueKind != JsonValueKind.Array
                || !row.Value.TryGetProperty("pad", out var pad) || pad.ValueKind != JsonValueKind.String
                || !Enum.TryParse<PadButton>(pad.GetString(), ignoreCase: false, out var button) || !Enum.IsDefined(button) || button == PadButton.Count)
            {
                Bad("bindings " + row.Name, row.Value, "keys and a pad button", false);
                continue;
            }
            var read = new Key[keys.GetArrayLength()];
            bool ok = true;
            int n = 0;
            foreach (var k in keys.EnumerateArray())
                ok &= k.ValueKind == JsonValueKind.String && KeyNames.TryParse(k.GetString()!, out read[n++]);
            if (!ok)
            {
                Bad("bindings " + row.Name, row.Value, "keys and a pad button", false);
                continue;
            }
            bindings[row.Name] = new Binding(read, button);
        }
    }

    void WriteBindings(Utf8JsonWriter w)
    {
        if (bindings.Count == 0) return;
        w.WriteStartObject("bindings");
        foreach (var (action, b) in bindings)
        {
            w.WriteStartObject(action);
            w.WriteStartArray("keys");
            foreach (var k in b.Keys) w.WriteStringValue(k is >= Key.Digit0 and <= Key.Digit9 ? KeyNames.Display(k) : k.ToString());
            w.WriteEndArray();
            w.WriteString("pad", b.Pad.ToString());
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }
}
