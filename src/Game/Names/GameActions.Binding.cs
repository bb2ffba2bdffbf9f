using Quorvale.Platform;

namespace Quorvale.Game.Names;

// Rebinding: which keys the game keeps, which actions listen at the same time, and how a key changes hands.
public static partial class GameActions
{
    /// <summary>Keys the game keeps for itself (the back key, the test shortcuts, the map and camera, the window's own keys): no action can be given one.</summary>
    public static readonly IReadOnlyList<Key> FixedKeys = Array.AsReadOnly(new[]
    {
        Key.Escape, Key.L, Key.C, Key.M, Key.K, Key.P, Key.R, Key.T, Key.H, Key.F1, Key.F3, Key.F11, Key.F12,
    });

    /// <summary>Pad buttons that work the menus and the pause whatever the bindings say (Start, the direction pad).</summary>
    public static readonly IReadOnlyList<PadButton> FixedPadButtons = Array.AsReadOnly(new[]
    {
        PadButton.Start, PadButton.DirectionUp, PadButton.DirectionDown, PadButton.DirectionLeft, PadButton.DirectionRight,
    });

    const int OnFoot = 1, AtTheWheel = 2, InTheAir = 4, UnderWater = 8, Always = OnFoot | AtTheWheel | InTheAir | UnderWater;

    // The forms the hero takes listen one at a time, so the walking, driving, flying and diving rows may
    // share keys; an action of all forms (the pause, the map, the camera) shares with none. Getting in and
    // out is heard wherever a car may be, which is never under water, so riding a fish may share its key.
    static int Forms(string action) => action switch
    {
        Move => OnFoot | InTheAir | UnderWater,
        Throttle or Reverse or SteerLeft or SteerRight or Handbrake => AtTheWheel,
        Faster or Slower or Weapon or Shoot => InTheAir,
        Rise or Sink or Ride => UnderWater,
        GetInOut => OnFoot | AtTheWheel | InTheAir,
        Pause or Minimap or Camera => Always,
        _ => OnFoot,
    };

    /// <summary>True for a key the game keeps.</summary>
    public static bool IsFixed(Key key)
    {
        for (int i = 0; i < FixedKeys.Count; i++) if (FixedKeys[i] == key) return true;
        return false;
    }

    /// <summary>True for a pad button the game keeps.</summary>
    public static bool IsFixed(PadButton button)
    {
        for (int i = 0; i < FixedPadButtons.Count; i++) if (FixedPadButtons[i] == button) return true;
        return false;
    }

    /// <summary>True when the action's keys cannot change: one of them is a key the game keeps (the pause's Esc, the map's M).</summary>
    public static bool IsLocked(ActionMap map, string action)
    {
        var keys = map.Keys(action);
        for (int i = 0; i < keys.Count; i++) if (IsFixed(keys[i])) return true;
        return false;
    }

    /// <summary>
    /// The action that would hear <paramref name="key"/> together with <paramref name="action"/>: one
    /// of a form that listens at the same time, or the action itself at another of its keys, with the
    /// key's place in its keys. Null when the key is free for it.
    /// </summary>
    public static string? KeyHolder(ActionMap map, string action, int index, Key key, out int at)
    {
        int forms = Forms(action);
        for (int r = 0; r < map.Count; r++)
        {
            var other = map.NameAt(r);
            bool self = other == action;
            if (!self && (Forms(other) & forms) == 0) continue;
            var keys = map.Keys(other);
            for (int i = 0; i < keys.Count; i++)
            {
                if (keys[i] != key || (self && i == index)) continue;
                at = i;
                return other;
            }
        }
        at = -1;
        return null;
    }

    /// <summary>The action of a form that listens with <paramref name="action"/> whose pad button is <paramref name="button"/>; null when none is.</summary>
    public static string? PadHolder(ActionMap map, string action, PadButton button)
    {
        if (button == PadButton.None) return null;
        int forms = Forms(action);
        for (int r = 0; r < map.Count; r++)
        {
            var other = map.NameAt(r);
            if (other != action && (Forms(other) & forms) != 0 && map.Pad(other) == button) return other;
        }
        return null;
    }

    /// <summary>
    /// Gives <paramref name="action"/> the key <paramref name="key"/> in place of its key at
    /// <paramref name="index"/>. A key the game keeps is refused, and so is every key of an action that
    /// holds one. A key another action listening at the same time has is never doubled: without
    /// <paramref name="swap"/> nothing changes and <paramref name="other"/> names the holder; with it the
    /// holder takes the old key, unless that key is a third action's (then nothing changes either).
    /// </summary>
    public static RebindOutcome Rebind(ActionMap map, string action, int index, Key key, bool swap, out string? other)
    {
        other = null;
        var keys = map.Keys(action);
        if ((uint)index >= (uint)keys.Count) throw new ArgumentOutOfRangeException(nameof(index));
        if (key is Key.None or Key.Count || IsFixed(key) || IsLocked(map, action)) return RebindOutcome.Fixed;
        var old = keys[index];
        if (old == key) return RebindOutcome.Unchanged;
        other = KeyHolder(map, action, index, key, out int at);
        if (other == null)
        {
            Replace(map, action, index, key);
            return RebindOutcome.Bound;
        }
        if (!swap) return RebindOutcome.Conflict;
        if (other != action)
        {
            // The holder hears the old key instead: it must be free for the holder too, the key being given up aside.
            if (!FreeFor(map, other, at, old, action, index)) return RebindOutcome.Refused;
            // And the key must be free of every other action that hears it with this one, not only the first found.
            if (!FreeFor(map, action, index, key, other, at)) return RebindOutcome.Refused;
        }
        Replace(map, other, at, old);
        Replace(map, action, index, key);
        return RebindOutcome.Swapped;
    }

    /// <summary>
    /// Gives <paramref name="action"/> the pad button <paramref name="button"/>, by the same rules as
    /// <see cref="Rebind"/>: the buttons the game keeps are refused, a button held by another action
    /// listening at the same time is swapped (with <paramref name="swap"/>) or left alone.
    /// </summary>
    public static RebindOutcome RebindPad(ActionMap map, string action, PadButton button, bool swap, out string? other)
    {
        other = null;
        if (button is PadButton.None or PadButton.Count || IsFixed(button) || IsFixed(map.Pad(action)) || IsLocked(map, action)) return RebindOutcome.Fixed;
        var old = map.Pad(action);
        if (old == button) return RebindOutcome.Unchanged;
        other = PadHolder(map, action, button);
        if (other == null)
        {
            map.Bind(action, button, Copy(map.Keys(action)));
            return RebindOutcome.Bound;
        }
        if (!swap) return RebindOutcome.Conflict;
        if (!PadFreeFor(map, other, old, action) || !PadFreeFor(map, action, button, other)) return RebindOutcome.Refused;
        map.Bind(other, old, Copy(map.Keys(other)));
        map.Bind(action, button, Copy(map.Keys(action)));
        return RebindOutcome.Swapped;
    }

    /// <summary>Puts every action back on the keys and pad buttons the game ships with.</summary>
    public static void RestoreDefaults(Runtime runtime) => Install(runtime);

    // True when no action listening with `who` has `key`, leaving out who's own key at whoIndex and the key at (leaving, leavingIndex).
    static bool FreeFor(ActionMap map, string who, int whoIndex, Key key, string leaving, int leavingIndex)
    {
        int forms = Forms(who);
        for (int r = 0; r < map.Count; r++)
        {
            var other = map.NameAt(r);
            if (other != who && (Forms(other) & forms) == 0) continue;
            var keys = map.Keys(other);
            for (int i = 0; i < keys.Count; i++)
            {
                if (keys[i] != key) continue;
                if ((other == who && i == whoIndex) || (other == leaving && i == leavingIndex)) continue;
                return false;
            }
        }
        return true;
    }

    static bool PadFreeFor(ActionMap map, string who, PadButton button, string leaving)
    {
        if (button == PadButton.None) return true;
        int forms = Forms(who);
        for (int r = 0; r < map.Count; r++)
        {
            var other = map.NameAt(r);
            if (other == who || other == leaving || (Forms(other) & forms) == 0) continue;
            if (map.Pad(other) == button) return false;
        }
        return true;
    }

    static void Replace(ActionMap map, string action, int index, Key key)
    {
        var keys = Copy(map.Keys(action));
        keys[index] = key;
        map.Bind(action, map.Pad(action), keys);
    }

    static Key[] Copy(IReadOnlyList<Key> keys)
    {
        var copy = new Key[keys.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = keys[i];
        return copy;
    }
}
