namespace Quorvale.Platform;

/// <summary>
/// The game state of one run that is never saved: a slot for each <see cref="RunLocal{T}"/>, made at
/// its initial value the first time the run reads it and kept across every scene load. Each runtime
/// has its own, so two games in one process (tests side by side) never share a value.
/// </summary>
public sealed class RunState
{
    static int slotsTaken;

    object[] boxes = new object[32];

    internal sealed class Box<T>
    {
        public required T value;
    }

    /// <summary>A slot number that no other <see cref="RunLocal{T}"/> of the process holds.</summary>
    internal static int TakeSlot() => Interlocked.Increment(ref slotsTaken) - 1;

    internal Box<T> BoxOf<T>(int slot, T initial)
    {
        if (slot >= boxes.Length) Array.Resize(ref boxes, Math.Max(slot + 1, boxes.Length * 2));
        if (boxes[slot] is Box<T> box) return box;
        box = new Box<T> { value = initial };
        boxes[slot] = box;
        return box;
    }
}
