using System.Reflection;

namespace Quorvale.Platform;

/// <summary>
/// Calls scheduled by method name after a delay of game time, once or repeating. They keep running
/// while the object is inactive and end when the component is removed or its object destroyed. A
/// name that is no parameterless method of the component is refused at once, where it was written.
/// </summary>
public sealed class ScheduledCalls
{
    sealed class Entry
    {
        public Component target = null!;
        public string method = "";
        public Action call = null!;
        public double at;
        public float interval;
        public bool cancelled;
    }

    readonly Runtime runtime;
    readonly List<Entry> entries = new();

    // Finished entries kept with their delegates: a call scheduled again on the same component (a
    // skill's cool-down each time it is used) makes nothing new.
    readonly List<Entry> spare = new(16);
    const int SpareLimit = 64;
    readonly Dictionary<(Type, string), MethodInfo?> methods = new();

    internal ScheduledCalls(Runtime runtime) { this.runtime = runtime; }

    internal void Schedule(Component target, string method, float delay, float interval)
    {
        var key = (target.GetType(), method);
        if (!methods.TryGetValue(key, out var info))
        {
            info = target.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            methods[key] = info;
        }
        if (info == null)
            throw new ArgumentException($"{target.GetType().Name} has no parameterless method named \"{method}\" to call later; name the method with nameof.", nameof(method));
        var e = Rent(target, method, info);
        e.at = runtime.Clock.Time + Math.Max(0f, delay);
        e.interval = interval;
        e.cancelled = false;
        entries.Add(e);
    }

    Entry Rent(Component target, string method, MethodInfo info)
    {
        for (int i = spare.Count - 1; i >= 0; i--)
        {
            var s = spare[i];
            if (s.target != target || s.method != method) continue;
            spare[i] = spare[^1];
            spare.RemoveAt(spare.Count - 1);
            return s;
        }
        return new Entry { target = target, method = method, call = (Action)Delegate.CreateDelegate(typeof(Action), target, info) };
    }

    internal void Cancel(Component target, string? method)
    {
        foreach (var e in entries)
            if (e.target == target && (method == null || e.method == method)) e.cancelled = true;
    }

    internal bool IsPending(Component target, string? method)
    {
        foreach (var e in entries)
            if (!e.cancelled && e.target == target && (method == null || e.method == method)) return true;
        return false;
    }

    internal void Run()
    {
        if (entries.Count == 0 && spare.Count == 0) return;
        var now = runtime.Clock.Time;
        // Calls scheduled from inside a call are appended and wait for a later frame.
        int n = entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            if (e.cancelled || e.target.removed || e.at > now + 1e-9) continue;
            if (e.interval > 0f) e.at += e.interval;
            else e.cancelled = true;
            e.call();
        }
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.cancelled && !e.target.removed) { entries[kept++] = e; continue; }
            if (!e.target.removed && spare.Count < SpareLimit) spare.Add(e);
        }
        entries.RemoveRange(kept, entries.Count - kept);
        // What waits for a component gone for good is let go.
        for (int i = spare.Count - 1; i >= 0; i--)
            if (spare[i].target.removed) { spare[i] = spare[^1]; spare.RemoveAt(spare.Count - 1); }
    }
}
