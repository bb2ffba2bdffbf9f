namespace Quorvale.Platform;

/// <summary>Every live scene object of a runtime, with the look-ups the game makes by name, tag and type.</summary>
public sealed class ObjectRegistry
{
    readonly List<SceneObject> all = new(1024);
    readonly List<(SceneObject obj, double at)> timed = new();
    readonly Runtime runtime;

    internal ObjectRegistry(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Number of live (not destroyed) objects.</summary>
    public int Count => all.Count;

    /// <summary>Every live object, active or not. Do not change the list.</summary>
    public IReadOnlyList<SceneObject> All => all;

    internal void Register(SceneObject obj) => all.Add(obj);

    internal void Unregister(SceneObject obj)
    {
        // Swap-remove keeps destruction cheap; order of the registry is not meaningful.
        int i = all.IndexOf(obj);
        if (i < 0) return;
        int last = all.Count - 1;
        all[i] = all[last];
        all.RemoveAt(last);
    }

    internal void DestroyLater(SceneObject obj, float delay) => timed.Add((obj, runtime.Clock.Time + delay));

    internal void RunTimedDestroys()
    {
        if (timed.Count == 0) return;
        var now = runtime.Clock.Time;
        for (int i = timed.Count - 1; i >= 0; i--)
        {
            if (timed[i].at > now) continue;
            var o = timed[i].obj;
            timed.RemoveAt(i);
            o.Destroy();
        }
    }

    /// <summary>The first active object named <paramref name="name"/>, or null. A path "A/B" walks down from a root named A.</summary>
    public SceneObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        if (slash > 0)
        {
            var root = Find(name.Substring(0, slash));
            var found = root?.Child(name.Substring(slash + 1));
            return found != null && found.isLive ? found : null;
        }
        foreach (var o in all)
            if (o.isLive && o.Name == name) return o;
        return null;
    }

    /// <summary>The first object named <paramref name="name"/>, active or not.</summary>
    public SceneObject? FindAny(string name)
    {
        foreach (var o in all)
            if (o.Name == name) return o;
        return null;
    }

    /// <summary>The first active object with tag <paramref name="tag"/>, or null.</summary>
    public SceneObject? FindTagged(string tag)
    {
        foreach (var o in all)
            if (o.isLive && o.Tag == tag) return o;
        return null;
    }

    /// <summary>Every active object with tag <paramref name="tag"/>.</summary>
    public List<SceneObject> FindAllTagged(string tag, List<SceneObject>? into = null)
    {
        into ??= new List<SceneObject>();
        foreach (var o in all)
            if (o.isLive && o.Tag == tag) into.Add(o);
        return into;
    }

    /// <summary>The first live component of type T on an active object (inactive ones too when asked).</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in all)
        {
            if (!includeInactive && !o.isLive) continue;
            var c = o.Get<T>();
            if (c != null && (includeInactive || ((Component)(object)c).enabled)) return c;
        }
        return null;
    }

    /// <summary>The first component of the given type on an active object.</summary>
    public Component? FindComponent(Type type, bool includeInactive = false)
    {
        foreach (var o in all)
        {
            if (!includeInactive && !o.isLive) continue;
            var c = o.Get(type);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Every live component of type T on active objects.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        foreach (var o in all)
        {
            if (!includeInactive && !o.isLive) continue;
            o.GetAll(into);
        }
        return into;
    }
}
