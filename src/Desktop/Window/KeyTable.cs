using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>The keyboard keys of the game and the raylib keys they come from.</summary>
internal static class KeyTable
{
    /// <summary>Raylib key for each game key (Null where there is none).</summary>
    public static readonly KeyboardKey[] ToRaylib = Build();

    /// <summary>Game key for each raylib key code (None where the game has none).</summary>
    public static readonly Key[] FromRaylib = Invert(ToRaylib);

    static KeyboardKey[] Build()
    {
        var t = new KeyboardKey[(int)Key.Count];
        for (int i = 0; i < 26; i++) t[(int)Key.A + i] = KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) t[(int)Key.Digit0 + i] = KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) t[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        t[(int)Key.Escape] = KeyboardKey.Escape;
        t[(int)Key.Space] = KeyboardKey.Space;
        t[(int)Key.Enter] = KeyboardKey.Enter;
        t[(int)Key.Tab] = KeyboardKey.Tab;
        t[(int)Key.Backspace] = KeyboardKey.Backspace;
        t[(int)Key.Up] = KeyboardKey.Up;
        t[(int)Key.Down] = KeyboardKey.Down;
        t[(int)Key.Left] = KeyboardKey.Left;
        t[(int)Key.Right] = KeyboardKey.Right;
        t[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        t[(int)Key.RightShift] = KeyboardKey.RightShift;
        t[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        t[(int)Key.RightControl] = KeyboardKey.RightControl;
        t[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        t[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return t;
    }

    static Key[] Invert(KeyboardKey[] table)
    {
        var inv = new Key[512];
        for (int i = 1; i < table.Length; i++)
            if (table[i] != KeyboardKey.Null) inv[(int)table[i]] = (Key)i;
        return inv;
    }

    /// <summary>Keys that hold the on-screen buttons of the same name (K is the game's own, so Fire2 sits on U).</summary>
    public static readonly (KeyboardKey key, string button)[] TouchButtons =
    {
        (KeyboardKey.Space, "Jump"), (KeyboardKey.J, "Fire1"), (KeyboardKey.U, "Fire2"), (KeyboardKey.I, "Fire3"),
        (KeyboardKey.O, "Fire4"), (KeyboardKey.Y, "Fire5"), (KeyboardKey.F, "Shoot"), (KeyboardKey.B, "Brake"),
    };

    /// <summary>
    /// The gamepad's buttons for the same on-screen buttons, by position in <see cref="TouchButtons"/>
    /// (<c>Unknown</c>: none): the bottom face button jumps, the left one bites, the right and top ones
    /// are the two skills, the right shoulder the furious attack.
    /// </summary>
    public static readonly GamepadButton[] PadButtons =
    {
        GamepadButton.RightFaceDown, GamepadButton.RightFaceLeft, GamepadButton.RightFaceRight, GamepadButton.RightFaceUp,
        GamepadButton.RightTrigger1, GamepadButton.Unknown, GamepadButton.Unknown, GamepadButton.Unknown,
    };
}
