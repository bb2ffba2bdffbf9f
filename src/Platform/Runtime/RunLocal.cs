using System.Runtime.CompilerServices;

namespace Quorvale.Platform;

/// <summary>
/// A value that lives as long as one run of the game and is never saved: it starts at its initial
/// value when a runtime starts and keeps what was last written across every scene load of that run.
/// Each runtime has its own, so two games in one process (tests side by side) never share it. Read
/// outside any runtime, it is one value kept for code that runs without a game.
/// </summary>
public sealed class RunLocal<T>
{
    sealed class Box { public T value; }

    readonly ConditionalWeakTable<Runtime, Box> boxes = new();
    readonly T initial;
    readonly Box detached;

    /// <summary>A value that every run starts at <paramref name="initial"/>.</summary>
    public RunLocal(T initial = default)
    {
        this.initial = initial;
        detached = new Box { value = initial };
    }

    /// <summary>The value in the runtime of the calling thread.</summary>
    public T Value
    {
        get => BoxOf(Runtime.CurrentOrNull).value;
        set => BoxOf(Runtime.CurrentOrNull).value = value;
    }

    /// <summary>The value in <paramref name="runtime"/>.</summary>
    public T Get(Runtime runtime) => BoxOf(runtime).value;

    /// <summary>Sets the value in <paramref name="runtime"/>.</summary>
    public void Set(Runtime runtime, T value) => BoxOf(runtime).value = value;

    Box BoxOf(Runtime runtime)
    {
        if (runtime == null) return detached;
        if (boxes.TryGetValue(runtime, out var box)) return box;
        return boxes.GetValue(runtime, _ => new Box { value = initial });
    }
}
