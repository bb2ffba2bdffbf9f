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
    readonly bool[] padButtonDown = new bool[(int)PadButton.Count];
    bool padStick, cursorCaptured;
    Vector2 lastMouse = new(float.NaN, float.NaN);

    readonly bool[] keyEdged = new bool[(int)Key.Count], keyTap = new bool[(int)Key.Count], keyTapBefore = new bool[(int)Key.Count];
    readonly bool[] buttonEdged = new bool[3], buttonTap = new bool[3], buttonTapBefore = new bool[3];
    WindowEvents? events;

    void FeedInput(Runtime runtime)
    {
        var input = runtime.Input;
        Array.Clear(tapped);
        if (ui.HelpVisible && events != null)
        {
            KeepForHelp(input, events);
            // A play script's presses wait in the input too: the help answers them and the game under it never sees them.
            if (input.PressWaiting(Key.F1) || input.PressWaiting(Key.Escape)) ui.HelpVisible = false;
            input.HoldBackPresses();
            return;
        }
        bool pressFed = events != null ? FeedQueued(input, events) : FeedPolled(input);
        HostKeys(runtime);
        FeedPointerMoves(input, pressFed);
        FeedGamepad(input, runtime.Touch);
        FeedLook(input, Raylib.IsGamepadAvailable(0));
        FollowSettings(runtime);
    }

    /// <summary>
    /// Feeds the window's queued events in order, as many as this frame can show without merging two
    /// of them: per key or button a press, a release, or a press and its release (a tap, seen down this
    /// frame and up the next); one press a frame, so each is hit-tested where it happened. The rest wait
    /// for the next frames. True when a press was fed.
    /// </summary>
    bool FeedQueued(InputState input, WindowEvents events)
    {
        Array.Clear(keyEdged);
        Array.Clear(buttonEdged);
        // A tap is seen down in one frame and up in the next: a new press waits for that frame to pass.
        Array.Copy(keyTap, keyTapBefore, keyTap.Length);
        Array.Copy(buttonTap, buttonTapBefore, buttonTap.Length);
        Array.Clear(keyTap);
        Array.Clear(buttonTap);
        bool pressFed = false;
        var pressAt = Vector2.Zero;
        for (; events.Count > 0; events.Dequeue())
        {
            var e = events.Peek();
            if (e.IsKey)
            {
                var key = (uint)e.Code < (uint)KeyTable.FromRaylib.Length ? KeyTable.FromRaylib[e.Code] : Key.None;
                if (key == Key.None || keyDown[(int)key] == e.Down) continue;
                int k = (int)key;
                if (keyEdged[k] && (e.Down || !tapped[k])) break;
                if (e.Down && keyTapBefore[k]) break;
                keyTap[k] = !e.Down && keyEdged[k];
                keyEdged[k] = true;
                keyDown[k] = e.Down;
                if (e.Down) { input.FeedKeyDown(key); tapped[k] = true; }
                else input.FeedKeyUp(key);
                continue;
            }
            int b = e.Code;
            if (buttonDown[b] == e.Down) continue;
            if (e.Down && (pressFed || buttonEdged[b] || buttonTapBefore[b])) break;
            if (!e.Down && pressFed && e.Position != pressAt) break;
            buttonTap[b] = !e.Down && buttonEdged[b];
            buttonEdged[b] = true;
            buttonDown[b] = e.Down;
            input.FeedPointer(e.Position);
            lastMouse = e.Position;
            input.FeedButton(b, e.Down);
            if (e.Down) { pressFed = true; pressAt = e.Position; }
        }
        return pressFed;
    }

    /// <summary>
    /// While the help shows, the game gets no new presses (the help covers it): only releases go
    /// through, so nothing stays held, and F1 or Escape closes the help.
    /// </summary>
    void KeepForHelp(InputState input, WindowEvents events)
    {
        for (; events.Count > 0; events.Dequeue())
        {
            var e = events.Peek();
            if (e.IsKey)
            {
                var key = (uint)e.Code < (uint)KeyTable.FromRaylib.Length ? KeyTable.FromRaylib[e.Code] : Key.None;
                if (key == Key.None || keyDown[(int)key] == e.Down) continue;
                keyDown[(int)key] = e.Down;
                if (!e.Down) input.FeedKeyUp(key);
                else if (key is Key.F1 or Key.Escape) ui.HelpVisible = false;
                continue;
            }
            if (buttonDown[e.Code] == e.Down) continue;
            buttonDown[e.Code] = e.Down;
            if (!e.Down) input.FeedButton(e.Code, false);
        }
    }

    /// <summary>Reads the keys and buttons as raylib last polled them (where the window's events cannot be queued).</summary>
    bool FeedPolled(InputState input)
    {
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
        bool pressFed = false;
        var mouse = Raylib.GetMousePosition();
        for (int b = 0; b < 3; b++)
        {
            bool down = Raylib.IsMouseButtonDown((MouseButton)b);
            if (down == buttonDown[b]) continue;
            input.FeedPointer(mouse);
            lastMouse = mouse;
            input.FeedButton(b, down);
            buttonDown[b] = down;
            pressFed |= down;
        }
        return pressFed;
    }

    /// <summary>
    /// The window's own keys: the help, the performance overlay, full screen and the screenshot. A
    /// long random run leaves them to the player: the help would cover the game for minutes at a time.
    /// </summary>
    internal static readonly Key[] OwnKeys = { Key.F1, Key.F3, Key.F11, Key.F12 };

    // Read from the input the game gets, after the keyboard has been fed: a play script's press of
    // these keys works them as the player's does.
    void HostKeys(Runtime runtime)
    {
        var input = runtime.Input;
        if (input.PressWaiting(Key.F11)) ToggleFullscreen(runtime);
        if (input.PressWaiting(Key.F12)) screenshotWanted = true;
        if (input.PressWaiting(Key.F3)) overlay = !overlay;
        if (input.PressWaiting(Key.F1)) ui.ToggleHelp();
    }

    void FeedPointerMoves(InputState input, bool pressFed)
    {
        if (input.PointerLocked != cursorCaptured)
        {
            cursorCaptured = input.PointerLocked;
            if (cursorCaptured) Raylib.DisableCursor(); else Raylib.EnableCursor();
        }
        // Only what the mouse really did is fed (a move, or a button at the mouse's place), so a play
        // script's pointer is not pulled back to wherever the idle mouse happens to rest. A press fed
        // this frame keeps its own place, and events still queued move the pointer when their turn comes.
        var mouse = Raylib.GetMousePosition();
        bool moved = !float.IsNaN(lastMouse.X) && mouse != lastMouse;
        if (float.IsNaN(lastMouse.X)) lastMouse = mouse;
        if (!moved || pressFed || (events != null && events.Count > 0)) return;
        lastMouse = mouse;
        input.FeedPointer(mouse);
    }

    // The gamepad's face and direction buttons work the menus as the keyboard does: A is Enter, B the
    // back key. Start is the back key everywhere; in play B is a skill, so there only Start pauses.
    static readonly (GamepadButton button, Key key)[] padKeys =
    {
        (GamepadButton.RightFaceDown, Key.Enter), (GamepadButton.RightFaceRight, Key.Escape),
        (GamepadButton.LeftFaceUp, Key.Up), (GamepadButton.LeftFaceDown, Key.Down),
        (GamepadButton.LeftFaceLeft, Key.Left), (GamepadButton.LeftFaceRight, Key.Right),
        (GamepadButton.MiddleRight, Key.Escape),
    };
    const int PadBackButton = 1;
    readonly bool[] padHeld = new bool[7];

    void FeedGamepad(InputState input, TouchInput touch)
    {
        bool pad = Raylib.IsGamepadAvailable(0);
        bool playing = false;
        var sticks = touch.Joysticks;
        for (int i = 0; i < sticks.Count; i++) if (sticks[i].IsLive) playing = true;
        for (int i = 0; i < padKeys.Length; i++)
        {
            bool held = pad && Raylib.IsGamepadButtonDown(0, padKeys[i].button) && !(playing && i == PadBackButton);
            if (held == padHeld[i]) continue;
            padHeld[i] = held;
            // The keyboard's own key, held, is left to the keyboard.
            if (keyDown[(int)padKeys[i].key]) continue;
            if (held) input.FeedKeyDown(padKeys[i].key);
            else input.FeedKeyUp(padKeys[i].key);
        }
        // Every button as it is: the game's action map makes them its actions (and their on-screen buttons).
        for (int b = 1; b < padButtonDown.Length; b++)
        {
            bool down = pad && Raylib.IsGamepadButtonDown(0, KeyTable.PadToRaylib[b]);
            if (down == padButtonDown[b]) continue;
            padButtonDown[b] = down;
            input.FeedPadButton((PadButton)b, down);
        }
        var stick = Vector2.Zero;
        if (pad)
        {
            stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            if (stick.Length() < StickDeadZone) stick = Vector2.Zero;
        }
        bool moving = stick != Vector2.Zero;
        if (moving || padStick) input.FeedStick(stick);
        padStick = moving;
    }
}
