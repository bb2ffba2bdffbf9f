/*
 * Translates between the engine's key and pad button numbers and raylib's through arrays indexed
 * by enum value, so a lookup is a single array read. The tables are filled once, when the type is
 * initialised. Static initialisers run in textual order, so the forward key table must stay
 * declared above the inverse built from it.
 */
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>The keyboard keys and gamepad buttons of the engine and the raylib ones they come from.</summary>
internal static class KeyTable
{
    /// <summary>Raylib key for each game key (Null where there is none).</summary>
    public static readonly KeyboardKey[] ToRaylib = Build();

    /// <summary>Game key for each raylib key code (None where the game has none).</summary>
    public static readonly Key[] FromRaylib = Invert(ToRaylib);

    static KeyboardKey[] Build()
    {
        // New elements are zero, which is KeyboardKey.Null, so a key not assigned below reads as
        // having no raylib counterpart.
        var t = new KeyboardKey[(int)Key.Count];
        // The three loops rely on both enums numbering these runs consecutively in the same order:
        // i = 2 pairs Key.A + 2 with raylib's 65 + 2 = 67, its C.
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
        // Indexed by raylib key code, so each mapped code must be below 512; the highest used here
        // is RightAlt, 346. A larger one would throw during type initialisation.
        var inv = new Key[512];
        // Index 0 is skipped because zero marks an empty slot in the result. If two keys shared a
        // raylib code, the later would win.
        for (int i = 1; i < table.Length; i++)
            if (table[i] != KeyboardKey.Null) inv[(int)table[i]] = (Key)i;
        return inv;
    }

    /// <summary>Raylib gamepad button for each of the engine's pad buttons (Unknown where there is none).</summary>
    public static readonly GamepadButton[] PadToRaylib = BuildPad();

    static GamepadButton[] BuildPad()
    {
        var t = new GamepadButton[(int)PadButton.Count];
        t[(int)PadButton.FaceBottom] = GamepadButton.RightFaceDown;
        t[(int)PadButton.FaceRight] = GamepadButton.RightFaceRight;
        t[(int)PadButton.FaceLeft] = GamepadButton.RightFaceLeft;
        t[(int)PadButton.FaceTop] = GamepadButton.RightFaceUp;
        // Raylib calls the shoulder buttons Trigger1 and the analogue triggers Trigger2.
        t[(int)PadButton.LeftShoulder] = GamepadButton.LeftTrigger1;
        t[(int)PadButton.RightShoulder] = GamepadButton.RightTrigger1;
        t[(int)PadButton.LeftTrigger] = GamepadButton.LeftTrigger2;
        t[(int)PadButton.RightTrigger] = GamepadButton.RightTrigger2;
        t[(int)PadButton.Select] = GamepadButton.MiddleLeft;
        t[(int)PadButton.Start] = GamepadButton.MiddleRight;
        t[(int)PadButton.LeftStick] = GamepadButton.LeftThumb;
        t[(int)PadButton.RightStick] = GamepadButton.RightThumb;
        t[(int)PadButton.DirectionUp] = GamepadButton.LeftFaceUp;
        t[(int)PadButton.DirectionDown] = GamepadButton.LeftFaceDown;
        t[(int)PadButton.DirectionLeft] = GamepadButton.LeftFaceLeft;
        t[(int)PadButton.DirectionRight] = GamepadButton.LeftFaceRight;
        return t;
    }
}
