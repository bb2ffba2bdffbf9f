using System.Collections;

namespace Quorvale.Platform;

/// <summary>
/// A behaviour attached to a scene object. Public fields hold scene references and tuning values;
/// the runtime calls the virtual hooks below at the points of the frame their names say.
/// </summary>
public abstract partial class Component
{
    // Set when the component is attached, before anything can reach it.
    internal SceneObject owner = null!;
    internal bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool enabledCalled;
    internal bool removed;
    internal ComponentHooks hooks;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Object => owner;

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => owner.Transform;

    /// <summary>The object's name (the same as <c>Object.Name</c>).</summary>
    public string Name { get => owner.Name; set => owner.Name = value; }

    /// <summary>The object's tag.</summary>
    public string Tag { get => owner.Tag; set => owner.Tag = value; }

    /// <summary>True once the component has been removed or its object destroyed.</summary>
    public bool IsRemoved => removed;

    /// <summary>True when the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsLive => enabled && !removed && owner.isLive;

    /// <summary>The component's own enabled flag; a disabled component gets no frame, step or interface calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || removed) return;
            enabled = value;
            if (!owner.isLive) return;
            if (value) owner.runtime.ComponentBecameLive(this);
            else owner.runtime.ComponentBecameDead(this);
        }
    }

    /// <summary>The runtime this component lives in.</summary>
    protected Runtime Runtime => owner.runtime;

    /// <summary>Called once, when the component first exists on an active object.</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Called each time the component becomes live (enabled on an active object).</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called each time the component stops being live.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called once before the component's first frame or physics step.</summary>
    protected internal virtual void OnBegin() { }
    /// <summary>Called once per frame.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Called on every physics step (0.02 s of game time).</summary>
    protected internal virtual void OnStep() { }
    /// <summary>Called once per frame after every per-frame call and timed sequence.</summary>
    protected internal virtual void OnLateFrame() { }
    /// <summary>Called in the immediate-mode interface pass.</summary>
    protected internal virtual void OnInterface() { }
    /// <summary>Called when the component is removed or its object destroyed.</summary>
    protected internal virtual void OnRemove() { }
    /// <summary>The engine's own last word on a component gone for good, made or not: what it holds outside itself is let go.</summary>
    internal virtual void Free() { }
    /// <summary>Another collider entered a trigger volume of this object, or this object's collider entered one.</summary>
    protected internal virtual void OnVolumeEnter(Collider other) { }
    /// <summary>Another collider left a trigger volume of this object, or this object left one.</summary>
    protected internal virtual void OnVolumeLeave(Collider other) { }
    /// <summary>A solid collider of this object touched another one.</summary>
    protected internal virtual void OnContact(Contact contact) { }

    /// <summary>
    /// Called on a fresh template copy, attached but not yet active, after its authored fields were
    /// carried over: repeat here any setup the template got through methods rather than fields.
    /// </summary>
    protected internal virtual void OnCopy(Component template, CopyMap map) { }

    /// <summary>Runs <paramref name="routine"/> as a timed sequence owned by this component.</summary>
    public TimedSequence Run(IEnumerator routine) => owner.runtime.Sequences.Start(this, routine);

    /// <summary>Stops one timed sequence started by this component.</summary>
    public void Halt(TimedSequence sequence) => owner.runtime.Sequences.Stop(sequence);

    /// <summary>Stops every timed sequence this component started.</summary>
    public void HaltAll() => owner.runtime.Sequences.StopAll(this);

    /// <summary>
    /// Calls the public or private parameterless method named <paramref name="method"/> after
    /// <paramref name="delay"/> seconds of game time; a name that is no such method throws here.
    /// </summary>
    public void CallLater(string method, float delay) => owner.runtime.Calls.Schedule(this, method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds and then every <paramref name="interval"/> seconds.</summary>
    public void CallRepeating(string method, float delay, float interval) => owner.runtime.Calls.Schedule(this, method, delay, interval);

    /// <summary>Cancels scheduled calls of <paramref name="method"/> (all of this component's when null).</summary>
    public void CancelCalls(string? method = null) => owner.runtime.Calls.Cancel(this, method);

    /// <summary>True while a call of <paramref name="method"/> (any when null) is scheduled on this component.</summary>
    public bool IsCallPending(string? method = null) => owner.runtime.Calls.IsPending(this, method);

    /// <summary>The first component of type T on this object.</summary>
    public T? Get<T>() where T : class => owner.Get<T>();

    public override string ToString() => owner == null ? GetType().Name : $"{owner.Name} ({GetType().Name})";
}
