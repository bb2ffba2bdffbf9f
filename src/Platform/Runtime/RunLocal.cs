namespace Quorvale.Platform;

/// <summary>
/// A value that lives as long as one run of the game and is never saved: it starts at its initial
/// value when a runtime starts and keeps what was last written across every scene load of that run.
/// The value itself lives in the runtime's <see cref="Runtime.State"/>: this is only the key to it,
/// so a static one holds no state of its own and two runtimes side by side never share a value.
/// </summary>
public sealed class RunLocal<T>
{
    readonly int slot = RunState.TakeSlot();
    readonly T initial;

    /// <summary>A value that every run starts at <paramref name="initial"/>.</summary>
    public RunLocal(T initial = default!) => this.initial = initial;

    /// <summary>The value in the runtime of the calling thread (there must be one).</summary>
    public T Value
    {
        get => Runtime.Current.State.BoxOf(slot, initial).value;
        set => Runtime.Current.State.BoxOf(slot, initial).value = value;
    }

    /// <summary>The value in <paramref name="runtime"/>.</summary>
    public T Get(Runtime runtime) => runtime.State.BoxOf(slot, initial).value;

    /// <summary>Sets the value in <paramref name="runtime"/>.</summary>
    public void Set(Runtime runtime, T value) => runtime.State.BoxOf(slot, initial).value = value;
}
