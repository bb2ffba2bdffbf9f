namespace Quorvale.Platform;

/// <summary>Keyboard keys the game and its play scripts name.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Escape, Space, Enter, Tab, Backspace, Up, Down, Left, Right,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Count,
}

/// <summary>Key names as play scripts write them ("Escape", "A", "0", "F1", "LeftShift").</summary>
public static class KeyNames
{
    /// <summary>Parses a script key name; false for an unknown one.</summary>
    public static bool TryParse(string text, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(text)) return false;
        if (text.Length == 1 && text[0] >= '0' && text[0] <= '9') { key = Key.Digit0 + (text[0] - '0'); return true; }
        if (text.StartsWith("Digit", StringComparison.Ordinal)) return false;
        return Enum.TryParse(text, ignoreCase: false, out key) && key != Key.None && key != Key.Count;
    }

    /// <summary>
    /// The key's name as the keyboard prints it and a player reads it: "J", "1", "F1", "Space",
    /// "Esc", "Shift" (either one), "Ctrl", "Alt"; empty for <see cref="Key.None"/>.
    /// </summary>
    public static string Display(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => Digits[key - Key.Digit0],
        Key.Escape => "Esc",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.None or Key.Count => "",
        _ => Written[(int)key] ??= key.ToString(),
    };

    static readonly string[] Digits = { "0", "1", "2", "3", "4", "5", "6", "7", "8", "9" };
    static readonly string?[] Written = new string?[(int)Key.Count];
}
