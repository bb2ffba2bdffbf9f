using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// The one table from the player's hands to the game's actions: each action (named by the game, with
/// the name a player reads) has its keys, its gamepad button and, where it has one, the on-screen touch
/// button of the same action. Each frame, before the game reads its input, an action's touch button is
/// held while any of its keys or its pad button is, so the on-screen button, the action, a window and a
/// play script all agree. The help and the hints read the key names from here, so they name what works.
/// </summary>
public sealed class ActionMap
{
    sealed class Row
    {
        public string Name = "", DisplayName = "";
        public Key[] Keys = Array.Empty<Key>();
        public PadButton Pad;
        public string? TouchButton;
        public int TouchSlot = -1;
        public bool Held;
    }

    readonly Runtime runtime;
    readonly Dictionary<string, Row> rows = new(StringComparer.Ordinal);
    readonly List<Row> order = new();
    Row? steering;

    internal ActionMap(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Goes up by one with every change of the table, so a reader that keeps texts made from it knows when to make them again.</summary>
    public int Version { get; private set; }

    /// <summary>Number of actions in the table.</summary>
    public int Count => order.Count;

    /// <summary>The name of the action at <paramref name="index"/>, in the order they were added.</summary>
    public string NameAt(int index) => order[index].Name;

    /// <summary>
    /// Adds an action: its name (how the game asks for it), the name a player reads, the on-screen
    /// button it holds (null for none), its gamepad button and its keys. Adding a name twice replaces
    /// the first.
    /// </summary>
    public void Add(string name, string displayName, string? touchButton, PadButton pad, params Key[] keys)
    {
        ArgumentNullException.ThrowIfNull(name);
        var row = new Row { Name = name, DisplayName = displayName ?? name, TouchButton = touchButton };
        if (touchButton != null) row.TouchSlot = runtime.Touch.SlotIndex(touchButton);
        if (rows.TryGetValue(name, out var old))
        {
            order.Remove(old);
            if (steering == old) steering = row;
        }
        rows[name] = row;
        order.Add(row);
        Bind(name, pad, keys);
    }

    /// <summary>
    /// Makes <paramref name="name"/> the action whose keys walk the movement stick, four to a set in the
    /// order forward, left, back, right (W A S D, then Up Left Down Right). Without one, keys walk nothing.
    /// </summary>
    public void SteerWith(string name)
    {
        steering = Find(name);
        Version++;
    }

    /// <summary>Gives the action new keys and a new gamepad button: the one way a binding changes.</summary>
    public void Bind(string name, PadButton pad, params Key[] keys)
    {
        var row = Find(name);
        row.Keys = keys == null ? Array.Empty<Key>() : (Key[])keys.Clone();
        row.Pad = pad;
        Version++;
    }

    /// <summary>True when the table has an action of that name.</summary>
    public bool Has(string name) => rows.ContainsKey(name);

    /// <summary>The action's keys, in the order given.</summary>
    public IReadOnlyList<Key> Keys(string name) => Find(name).Keys;

    /// <summary>The action's gamepad button (<see cref="PadButton.None"/> for none).</summary>
    public PadButton Pad(string name) => Find(name).Pad;

    /// <summary>The on-screen button the action holds, or null.</summary>
    public string? TouchButton(string name) => Find(name).TouchButton;

    /// <summary>The action's name as a player reads it ("Bite", "Dodge roll").</summary>
    public string DisplayName(string name) => Find(name).DisplayName;

    // ---- read by the game ----

    /// <summary>
    /// The action is held: one of its keys (a key something on top has taken reads as up), its pad
    /// button or its on-screen button. False for a name the table does not have.
    /// </summary>
    public bool Held(string name)
    {
        if (!rows.TryGetValue(name, out var row)) return false;
        var input = runtime.Input;
        var keys = row.Keys;
        for (int i = 0; i < keys.Length; i++) if (input.Held(keys[i])) return true;
        return input.PadHeld(row.Pad) || (row.TouchSlot >= 0 && runtime.Touch.HeldAt(row.TouchSlot));
    }

    /// <summary>The action went down in this frame, by any of its keys, its pad button or its on-screen button.</summary>
    public bool Pressed(string name)
    {
        if (!rows.TryGetValue(name, out var row)) return false;
        var input = runtime.Input;
        var keys = row.Keys;
        for (int i = 0; i < keys.Length; i++) if (input.Pressed(keys[i])) return true;
        return input.PadPressed(row.Pad) || (row.TouchSlot >= 0 && runtime.Touch.PressedAt(row.TouchSlot));
    }

    /// <summary>The action was let go in this frame: something that held it went up and nothing holds it still.</summary>
    public bool Released(string name)
    {
        if (!rows.TryGetValue(name, out var row) || Held(name)) return false;
        var input = runtime.Input;
        var keys = row.Keys;
        for (int i = 0; i < keys.Length; i++) if (input.Released(keys[i])) return true;
        return input.PadReleased(row.Pad) || (row.TouchSlot >= 0 && runtime.Touch.ReleasedAt(row.TouchSlot));
    }

    /// <summary>
    /// The axes the steering keys hold this frame (x right, y forward), each −1, 0 or 1; zero without a
    /// steering action.
    /// </summary>
    public Vector2 KeyAxes()
    {
        if (steering == null) return Vector2.Zero;
        var input = runtime.Input;
        var keys = steering.Keys;
        bool forward = false, left = false, back = false, right = false;
        for (int i = 0; i < keys.Length; i++)
        {
            if (!input.Held(keys[i])) continue;
            switch (i % 4)
            {
                case 0: forward = true; break;
                case 1: left = true; break;
                case 2: back = true; break;
                default: right = true; break;
            }
        }
        return new Vector2((right ? 1f : 0f) - (left ? 1f : 0f), (forward ? 1f : 0f) - (back ? 1f : 0f));
    }

    // ---- names a player reads ----

    /// <summary>
    /// The action's keys as a player reads them: one key by its name ("J", "Shift", "Esc"), several in a
    /// row with spaces ("W A S D"), the four arrow keys together as "arrows" after a slash
    /// ("W A S D / arrows"). Empty for an action without keys or a name the table does not have.
    /// </summary>
    public string KeyName(string name)
    {
        if (!rows.TryGetValue(name, out var row) || row.Keys.Length == 0) return "";
        var keys = row.Keys;
        if (keys.Length == 1) return KeyNames.Display(keys[0]);
        bool arrows = Array.IndexOf(keys, Key.Up) >= 0 && Array.IndexOf(keys, Key.Down) >= 0
            && Array.IndexOf(keys, Key.Left) >= 0 && Array.IndexOf(keys, Key.Right) >= 0;
        var parts = new List<string>(keys.Length);
        for (int i = 0; i < keys.Length; i++)
        {
            if (arrows && keys[i] is Key.Up or Key.Down or Key.Left or Key.Right) continue;
            var shown = KeyNames.Display(keys[i]);
            if (!parts.Contains(shown)) parts.Add(shown);
        }
        var text = string.Join(" ", parts);
        return !arrows ? text : text.Length == 0 ? "arrows" : text + " / arrows";
    }

    /// <summary>The name of the action's key at <paramref name="index"/> in its keys ("W" for the first key of W A S D); empty where there is none.</summary>
    public string KeyName(string name, int index)
        => rows.TryGetValue(name, out var row) && (uint)index < (uint)row.Keys.Length ? KeyNames.Display(row.Keys[index]) : "";

    /// <summary>The name of the action's gamepad button ("A", "RB"); empty for none.</summary>
    public string PadName(string name) => rows.TryGetValue(name, out var row) ? PadButtonNames.Display(row.Pad) : "";

    // ---- each frame ----

    /// <summary>Holds each action's on-screen button while its keys or pad button hold it (two actions may share one).</summary>
    internal void Update()
    {
        var input = runtime.Input;
        var touch = runtime.Touch;
        touch.ClearActionHolds();
        for (int r = 0; r < order.Count; r++)
        {
            var row = order[r];
            if (row.TouchSlot < 0) continue;
            bool held = input.PadHeld(row.Pad), pressed = input.PadPressed(row.Pad);
            var keys = row.Keys;
            for (int i = 0; i < keys.Length; i++)
            {
                held |= input.Held(keys[i]);
                pressed |= input.Pressed(keys[i]);
            }
            pressed |= held && !row.Held;
            row.Held = held;
            touch.HoldForAction(row.TouchSlot, held, pressed);
        }
    }

    Row Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return rows.TryGetValue(name, out var row) ? row : throw new ArgumentException($"no action named \"{name}\"", nameof(name));
    }
}
