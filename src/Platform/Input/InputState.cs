using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Keys, gamepad buttons, pointer, touches and axes for the current frame. The host (window, play script or test)
/// feeds it between frames through the Feed methods; a change fed between two frames is seen by
/// the next frame, and a key pressed and released before that frame still counts as pressed once.
/// </summary>
public sealed class InputState
{
    const int KeyCount = (int)Key.Count;
    readonly Runtime runtime;
    readonly bool[] held = new bool[KeyCount];
    readonly bool[] fedHeld = new bool[KeyCount];
    readonly bool[] fedPressed = new bool[KeyCount];
    readonly bool[] pressed = new bool[KeyCount];
    readonly bool[] released = new bool[KeyCount];
    readonly bool[] taken = new bool[KeyCount];
    readonly bool[] buttons = new bool[3], fedButtons = new bool[3], buttonPressed = new bool[3], buttonReleased = new bool[3];
    readonly bool[] fedButtonPressed = new bool[3];
    const int PadCount = (int)PadButton.Count;
    readonly bool[] pad = new bool[PadCount], fedPad = new bool[PadCount], fedPadPressed = new bool[PadCount];
    readonly bool[] padPressed = new bool[PadCount], padReleased = new bool[PadCount];
    Vector2 fedPointer, pointer, pointerDelta, fedStick, stick;
    Vector3 fedAcceleration;
    Vector2 fedLook, look;
    float fedWheel, wheel;

    internal InputState(Runtime runtime) { this.runtime = runtime; }

    // ---- read by the game ----

    /// <summary>The key went down in this frame.</summary>
    public bool Pressed(Key key) => pressed[(int)key] && !taken[(int)key];
    /// <summary>The key is held down.</summary>
    public bool Held(Key key) => held[(int)key] && !taken[(int)key];
    /// <summary>The key went up in this frame.</summary>
    public bool Released(Key key) => released[(int)key] && !taken[(int)key];

    /// <summary>
    /// Keeps a key that something on top has answered from everything else: it reads as up until it
    /// is let go (and pressed again).
    /// </summary>
    public void Take(Key key)
    {
        if (held[(int)key] || pressed[(int)key]) taken[(int)key] = true;
    }

    /// <summary>The gamepad button is held down.</summary>
    public bool PadHeld(PadButton button) => pad[(int)button];
    /// <summary>The gamepad button went down in this frame.</summary>
    public bool PadPressed(PadButton button) => padPressed[(int)button];
    /// <summary>The gamepad button went up in this frame.</summary>
    public bool PadReleased(PadButton button) => padReleased[(int)button];

    /// <summary>Pointer position in pixels, top-left origin.</summary>
    public Vector2 Pointer => pointer;

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public Vector2 PointerDelta => pointerDelta;

    /// <summary>Pointer button held (0 left, 1 right, 2 middle).</summary>
    public bool ButtonHeld(int button) => buttons[button];
    /// <summary>Pointer button went down this frame.</summary>
    public bool ButtonPressed(int button) => buttonPressed[button];
    /// <summary>Pointer button went up this frame.</summary>
    public bool ButtonReleased(int button) => buttonReleased[button];

    /// <summary>
    /// True since the gamepad was last used (a button or a stick) and neither a key nor the mouse has
    /// been since: what the game names its controls by.
    /// </summary>
    public bool PadInUse { get; private set; }

    /// <summary>Mouse wheel notches turned this frame, away from the player positive.</summary>
    public float Wheel => wheel;

    /// <summary>The gamepad's right stick (x right, y up), each −1..1, zero in its dead zone.</summary>
    public Vector2 LookStick => look;

    /// <summary>Number of touches: the left pointer button is the single touch.</summary>
    public int TouchCount => buttons[0] || buttonReleased[0] ? 1 : 0;

    /// <summary>The one touch there can be: its position and phase.</summary>
    public TouchPoint Touch(int index)
    {
        if (index != 0 || TouchCount == 0) throw new ArgumentOutOfRangeException(nameof(index));
        var phase = buttonPressed[0] ? TouchPhase.Began : buttonReleased[0] ? TouchPhase.Ended : pointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new TouchPoint(0, pointer, pointerDelta, phase);
    }

    /// <summary>Device acceleration; zero on a desktop.</summary>
    public Vector3 Acceleration { get; private set; }

    /// <summary>True while the pointer is hidden and captured.</summary>
    public bool PointerLocked { get; set; }

    /// <summary>
    /// A named axis in −1..1: "Horizontal" (the steering keys of the action map, gamepad stick x),
    /// "Vertical" (the same keys, stick y), "Mouse X" and "Mouse Y" (pointer movement, a tenth per pixel,
    /// y up). Unknown names read 0.
    /// </summary>
    public float Axis(string name) => name switch
    {
        "Horizontal" => Math.Clamp(runtime.Actions.KeyAxes().X + stick.X, -1f, 1f),
        "Vertical" => Math.Clamp(runtime.Actions.KeyAxes().Y + stick.Y, -1f, 1f),
        "Mouse X" => pointerDelta.X * 0.1f,
        "Mouse Y" => -pointerDelta.Y * 0.1f,
        _ => 0f,
    };

    /// <summary>True when any key or button went down this frame.</summary>
    public bool AnyPressed
    {
        get
        {
            for (int i = 0; i < KeyCount; i++) if (pressed[i]) return true;
            return buttonPressed[0] || buttonPressed[1] || buttonPressed[2];
        }
    }

    // ---- fed by the host ----

    /// <summary>A key went down.</summary>
    public void FeedKeyDown(Key key)
    {
        if (!fedHeld[(int)key]) fedPressed[(int)key] = true;
        fedHeld[(int)key] = true;
    }

    /// <summary>A key went up.</summary>
    public void FeedKeyUp(Key key) => fedHeld[(int)key] = false;

    /// <summary>The pointer moved to a pixel position (top-left origin).</summary>
    public void FeedPointer(Vector2 position) => fedPointer = position;

    /// <summary>A pointer button went down or up.</summary>
    public void FeedButton(int button, bool down)
    {
        if (down && !fedButtons[button]) fedButtonPressed[button] = true;
        fedButtons[button] = down;
    }

    /// <summary>A gamepad button went down or up.</summary>
    public void FeedPadButton(PadButton button, bool down)
    {
        if (button == PadButton.None) return;
        if (down && !fedPad[(int)button]) fedPadPressed[(int)button] = true;
        fedPad[(int)button] = down;
    }

    /// <summary>The gamepad's left stick (x right, y forward), each −1..1.</summary>
    public void FeedStick(Vector2 value) => fedStick = value;

    /// <summary>The mouse wheel turned by <paramref name="notches"/> (added up until the next frame).</summary>
    public void FeedWheel(float notches)
    {
        if (float.IsFinite(notches)) fedWheel += notches;
    }

    /// <summary>The gamepad's right stick (x right, y up), each −1..1.</summary>
    public void FeedLookStick(Vector2 value) => fedLook = Vector2.Clamp(value, -Vector2.One, Vector2.One);

    /// <summary>Device acceleration, where a device has it.</summary>
    public void FeedAcceleration(Vector3 value) => fedAcceleration = value;

    /// <summary>
    /// A press of the key has been fed since the last frame (by a device or a play script) and the
    /// next frame will see it: how the host answers its own keys from the same input the game gets.
    /// </summary>
    public bool PressWaiting(Key key) => fedPressed[(int)key];

    /// <summary>
    /// Keeps every key and button press fed since the last frame from the game, as if it never came:
    /// for what covers the game and answers its own keys first. Releases still go through, and a key
    /// already held stays held.
    /// </summary>
    public void HoldBackPresses()
    {
        for (int i = 0; i < KeyCount; i++)
        {
            if (!fedPressed[i]) continue;
            fedPressed[i] = false;
            if (!held[i]) fedHeld[i] = false;
        }
        for (int b = 0; b < 3; b++)
        {
            if (!fedButtonPressed[b]) continue;
            fedButtonPressed[b] = false;
            if (!buttons[b]) fedButtons[b] = false;
        }
        for (int b = 0; b < PadCount; b++)
        {
            if (!fedPadPressed[b]) continue;
            fedPadPressed[b] = false;
            if (!pad[b]) fedPad[b] = false;
        }
    }

    internal void BeginFrame()
    {
        // A tap fed between two frames is seen whole: down (and held) in one frame, up in the next.
        for (int i = 0; i < KeyCount; i++)
        {
            var was = held[i];
            // A taken key is given back once it has been let go; a new press is seen again.
            if (taken[i] && (fedPressed[i] || !was)) taken[i] = false;
            pressed[i] = fedPressed[i];
            held[i] = fedPressed[i] || fedHeld[i];
            fedPressed[i] = false;
            released[i] = was && !held[i];
        }
        for (int b = 0; b < 3; b++)
        {
            var was = buttons[b];
            buttonPressed[b] = fedButtonPressed[b];
            buttons[b] = fedButtonPressed[b] || fedButtons[b];
            fedButtonPressed[b] = false;
            buttonReleased[b] = was && !buttons[b];
        }
        for (int b = 0; b < PadCount; b++)
        {
            var was = pad[b];
            padPressed[b] = fedPadPressed[b];
            pad[b] = fedPadPressed[b] || fedPad[b];
            fedPadPressed[b] = false;
            padReleased[b] = was && !pad[b];
        }
        bool padUsed = fedStick != Vector2.Zero || fedLook != Vector2.Zero;
        for (int b = 1; b < PadCount && !padUsed; b++) padUsed = padPressed[b];
        if (padUsed) PadInUse = true;
        else if (fedPointer != pointer || fedWheel != 0f || buttonPressed[0] || buttonPressed[1] || buttonPressed[2]) PadInUse = false;
        // The function keys are the window's own (the help among them): they leave the pad in use.
        else for (int i = 1; i < KeyCount; i++) if (pressed[i] && (i < (int)Key.F1 || i > (int)Key.F12)) { PadInUse = false; break; }
        pointerDelta = fedPointer - pointer;
        pointer = fedPointer;
        stick = fedStick;
        look = fedLook;
        wheel = fedWheel;
        fedWheel = 0f;
        Acceleration = fedAcceleration;
    }

    internal void EndFrame() { }
}

/// <summary>How a touch moved this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>One touch: its id, position (pixels, top-left origin), movement and phase.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
