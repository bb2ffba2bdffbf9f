using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvale.Desktop;

/// <summary>
/// Every mouse-button and key event of the window, in the order the window system delivered them,
/// each button event with the pointer's place at that moment. Raylib only keeps the state the buttons
/// are in when it polls, so a click pressed and released between two frames (a touchpad tap, a quick
/// click) would be lost; this queue sits in front of raylib's own handlers (which still run) and keeps
/// them all. <see cref="TryHook"/> returns null where the window layer's functions cannot be reached;
/// the window then polls as raylib does.
/// </summary>
internal sealed unsafe class WindowEvents
{
    /// <summary>One event: a button (0 left, 1 right, 2 middle) or a raylib key code going down or up.</summary>
    public readonly record struct Event(bool IsKey, int Code, bool Down, Vector2 Position);

    const int Capacity = 512;
    const int Release = 0, Press = 1;
    static WindowEvents? current;

    readonly Event[] ring = new Event[Capacity];
    int head, count;
    delegate* unmanaged<IntPtr, int, int, int, void> previousButton;
    delegate* unmanaged<IntPtr, int, int, int, int, void> previousKey;

    WindowEvents() { }

    /// <summary>Events waiting to be fed.</summary>
    public int Count => count;

    /// <summary>The oldest waiting event.</summary>
    public Event Peek() => ring[head];

    /// <summary>Drops the oldest waiting event.</summary>
    public void Dequeue()
    {
        head = (head + 1) % Capacity;
        count--;
    }

    /// <summary>Puts this queue in front of the open window's button and key handlers; null when that cannot be done here.</summary>
    public static WindowEvents? TryHook()
    {
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)) return null;
        if (!LibrarySymbols.TryFind(library, "InitWindow", new[] { "glfwSetMouseButtonCallback", "glfwSetKeyCallback" }, out var found)) return null;
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero) return null;
        var events = new WindowEvents();
        current = events;
        var setButton = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)found[0];
        var setKey = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, int, void>>)found[1];
        events.previousButton = setButton(window, &OnButton);
        events.previousKey = setKey(window, &OnKey);
        return events;
    }

    void Add(in Event e)
    {
        // A queue that nobody drains (frames stalled for a long time) keeps the oldest events.
        if (count == Capacity) return;
        ring[(head + count) % Capacity] = e;
        count++;
    }

    [UnmanagedCallersOnly]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        var events = current;
        if (events == null) return;
        if (events.previousButton != null) events.previousButton(window, button, action, mods);
        if (button is < 0 or > 2 || action is not (Press or Release)) return;
        events.Add(new Event(false, button, action == Press, Raylib.GetMousePosition()));
    }

    [UnmanagedCallersOnly]
    static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
    {
        var events = current;
        if (events == null) return;
        if (events.previousKey != null) events.previousKey(window, key, scancode, action, mods);
        // Repeats of a held key are not new presses.
        if (action is not (Press or Release)) return;
        events.Add(new Event(true, key, action == Press, default));
    }
}
