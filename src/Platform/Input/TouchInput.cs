using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// The touch input layer: on-screen buttons read by name ("Jump", "Fire1" … "Fire5", "Shoot",
/// "Brake", any name), the movement joystick, and touch start, hold and end events carrying what
/// was touched. A button goes down when the host feeds it (a play script), when the pointer holds a
/// <see cref="TouchButton"/> widget bound to it, or when a key or gamepad button of the action it
/// belongs to is held (<see cref="ActionMap"/>). As with keys, a press and release
/// fed between two frames is seen whole: down in one frame, up in the next.
/// </summary>
public sealed partial class TouchInput
{
    sealed class Slot
    {
        public bool fedHeld, fedPressed, widgetPressed, actionHeld, actionPressed;
        public int widgetHolds;
        public bool held, pressed, released;
    }

    readonly Runtime runtime;
    readonly Dictionary<string, Slot> slots = new(StringComparer.Ordinal);
    readonly List<Slot> slotList = new();

    /// <summary>The on-screen buttons the game reads; they exist from the start so the first press costs nothing.</summary>
    public static readonly string[] StandardButtons = { "Jump", "Fire1", "Fire2", "Fire3", "Fire4", "Fire5", "Shoot", "Brake" };

    internal TouchInput(Runtime runtime)
    {
        this.runtime = runtime;
        foreach (var name in StandardButtons) SlotFor(name);
    }

    /// <summary>The on-screen button is held down.</summary>
    public bool Held(string name) => slots.TryGetValue(name, out var s) && s.held;

    /// <summary>The on-screen button went down this frame.</summary>
    public bool Pressed(string name) => slots.TryGetValue(name, out var s) && s.pressed;

    /// <summary>The on-screen button went up this frame.</summary>
    public bool Released(string name) => slots.TryGetValue(name, out var s) && s.released;

    /// <summary>Holds or releases the on-screen button <paramref name="name"/> from the host (a key, a script).</summary>
    public void FeedButton(string name, bool held)
    {
        var s = SlotFor(name);
        if (held && !s.fedHeld) s.fedPressed = true;
        s.fedHeld = held;
    }

    internal void WidgetDown(string name)
    {
        var s = SlotFor(name);
        if (s.widgetHolds++ == 0) s.widgetPressed = true;
    }

    internal void WidgetUp(string name)
    {
        if (slots.TryGetValue(name, out var s) && s.widgetHolds > 0) s.widgetHolds--;
    }

    /// <summary>The place of the button <paramref name="name"/> among the buttons, made when it is new: the action map holds buttons by it.</summary>
    internal int SlotIndex(string name) => slotList.IndexOf(SlotFor(name));

    /// <summary>Lets go of every hold of the action map, which then holds again what its actions hold this frame.</summary>
    internal void ClearActionHolds()
    {
        for (int i = 0; i < slotList.Count; i++) slotList[i].actionHeld = false;
    }

    /// <summary>Held (and pressed) by an action of the action map, apart from the host's and the widgets' holds.</summary>
    internal void HoldForAction(int slot, bool held, bool pressed)
    {
        var s = slotList[slot];
        s.actionHeld |= held;
        s.actionPressed |= pressed;
    }

    /// <summary>The button at <paramref name="slot"/> is held, pressed or released this frame.</summary>
    internal bool HeldAt(int slot) => slotList[slot].held;
    internal bool PressedAt(int slot) => slotList[slot].pressed;
    internal bool ReleasedAt(int slot) => slotList[slot].released;

    Slot SlotFor(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!slots.TryGetValue(name, out var s))
        {
            s = new Slot();
            slots.Add(name, s);
            slotList.Add(s);
        }
        return s;
    }

    internal void BeginFrame()
    {
        for (int i = 0; i < slotList.Count; i++)
        {
            var s = slotList[i];
            var was = s.held;
            s.pressed = s.fedPressed || s.widgetPressed || s.actionPressed;
            s.held = s.pressed || s.fedHeld || s.widgetHolds > 0 || s.actionHeld;
            s.released = was && !s.held;
            s.fedPressed = s.widgetPressed = s.actionPressed = false;
        }
        LatchStick();
        RunTouches();
    }

    internal void EndFrame() { }
}
