using System.Numerics;
using Quorvale.Platform;
using Raylib_cs;

namespace Quorvale.Desktop;

internal sealed partial class WindowHost
{
    const float StickDeadZone = 0.15f;
    readonly bool[] keyDown = new bool[(int)Key.Count];
    readonly bool[] tapped = new bool[(int)Key.Count];
    readonly bool[] buttonDown = new bool[3];
    readonly bool[] touchHeld = new bool[KeyTable.TouchButtons.Length];
    bool stickHeld, padStick, cursorCaptured;
    Vector2 lastMouse = new(float.NaN, float.NaN);

    void FeedInput(Runtime runtime)
    {
        var input = runtime.Input;
        Array.Clear(tapped);
        // The queue keeps a press even when the key was let go again before this frame.
        int code;
        while ((code = Raylib.GetKeyPressed()) != 0)
        {
            if ((uint)code >= (uint)KeyTable.FromRaylib.Length) continue;
            var key = KeyTable.FromRaylib[code];
            if (key == Key.None) continue;
            input.FeedKeyDown(key);
            tapped[(int)key] = true;
        }
        var table = KeyTable.ToRaylib;
        for (int i = 1; i < table.Length; i++)
        {
            if (table[i] == KeyboardKey.Null) continue;
            bool down = Raylib.IsKeyDown(table[i]);
            if (down && !keyDown[i]) { input.FeedKeyDown((Key)i); tapped[i] = true; }
            else if (!down && (keyDown[i] || tapped[i])) input.FeedKeyUp((Key)i);
            keyDown[i] = down;
        }
        HostKeys();
        FeedPointer(input);
        FeedGamepad(input);
        FeedTouch(runtime.Touch);
    }

    void HostKeys()
    {
        if (tapped[(int)Key.F11]) Raylib.ToggleBorderlessWindowed();
        if (tapped[(int)Key.F12]) screenshotWanted = true;
        if (tapped[(int)Key.F3]) overlay = !overlay;
        if (tapped[(int)Key.F1]) ui.ToggleHelp();
    }

    void FeedPointer(InputState input)
    {
        if (input.PointerLocked != cursorCaptured)
        {
            cursorCaptured = input.PointerLocked;
            if (cursorCaptured) Raylib.DisableCursor(); else Raylib.EnableCursor();
        }
        // Only what the mouse really did is fed (a move, or a button at the mouse's place), so a play
        // script's pointer is not pulled back to wherever the idle mouse happens to rest.
        var mouse = Raylib.GetMousePosition();
        bool moved = !float.IsNaN(lastMouse.X) && mouse != lastMouse;
        lastMouse = mouse;
        if (moved) input.FeedPointer(mouse);
        for (int b = 0; b < 3; b++)
        {
            bool down = Raylib.IsMouseButtonDown((MouseButton)b);
            if (down == buttonDown[b]) continue;
            if (!moved) input.FeedPointer(mouse);
            input.FeedButton(b, down);
            buttonDown[b] = down;
        }
    }

    void FeedGamepad(InputState input)
    {
        var stick = Vector2.Zero;
        if (Raylib.IsGamepadAvailable(0))
        {
            stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            if (stick.Length() < StickDeadZone) stick = Vector2.Zero;
        }
        bool moving = stick != Vector2.Zero;
        if (moving || padStick) input.FeedStick(stick);
        padStick = moving;
    }

    void FeedTouch(TouchInput touch)
    {
        var buttons = KeyTable.TouchButtons;
        bool pad = Raylib.IsGamepadAvailable(0);
        for (int i = 0; i < buttons.Length; i++)
        {
            var key = buttons[i].key;
            var game = KeyTable.FromRaylib[(int)key];
            var padButton = i < KeyTable.PadButtons.Length ? KeyTable.PadButtons[i] : GamepadButton.Unknown;
            bool held = Raylib.IsKeyDown(key) || tapped[(int)game] || (pad && padButton != GamepadButton.Unknown && Raylib.IsGamepadButtonDown(0, padButton));
            if (held == touchHeld[i]) continue;
            touch.FeedButton(buttons[i].button, held);
            touchHeld[i] = held;
        }
        float x = Held(Key.D, Key.Right) - Held(Key.A, Key.Left);
        float y = Held(Key.W, Key.Up) - Held(Key.S, Key.Down);
        if (x != 0f || y != 0f)
        {
            var axes = new Vector2(x, y);
            touch.FeedStick(axes.LengthSquared() > 1f ? Vector2.Normalize(axes) : axes);
            stickHeld = true;
        }
        else if (stickHeld)
        {
            touch.ReleaseStick();
            stickHeld = false;
        }
    }

    float Held(Key a, Key b) => keyDown[(int)a] || keyDown[(int)b] || tapped[(int)a] || tapped[(int)b] ? 1f : 0f;
}
