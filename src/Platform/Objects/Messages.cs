/*
 * Calls a method by name on each enabled component of a live object, fitting the argument to its
 * first parameter and caching the reflection search per type and name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvale.Platform;

/// <summary>Delivers named messages to whichever components have a method of that name.</summary>
internal static class Messages
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo> methods = new();
    /// <summary>
    /// Cached in place of a method when the search fails, so repeated misses cost one look-up.
    /// </summary>
    static readonly MethodInfo none = typeof(Messages).GetMethod(nameof(Nothing), BindingFlags.NonPublic | BindingFlags.Static)!;

    static void Nothing() { }

    public static void Deliver(SceneObject target, string message, object? argument)
    {
        if (target.destroyed || !target.isLive) return;
        var list = target.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.removed || !c.enabled) continue;
            var m = methods.GetOrAdd((c.GetType(), message), Find);
            if (ReferenceEquals(m, none)) continue;
            var ps = m.GetParameters();
            m.Invoke(c, ps.Length == 0 ? null : new[] { Convert(argument, ps[0].ParameterType) });
        }
    }

    static object? Convert(object? value, Type type)
    {
        if (value == null || type.IsInstanceOfType(value)) return value;
        // For an int parameter "5" arrives as 5, while "abc" fails to convert and arrives as 0; a
        // reference type gets null.
        try { return System.Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture); }
        catch (Exception) { return type.IsValueType ? Activator.CreateInstance(type) : null; }
    }

    static MethodInfo Find((Type type, string name) key)
    {
        // Walks from the most derived type up, so a derived method wins over a base one. Going
        // level by level also reaches private methods of base classes, which a search on the
        // derived type alone omits.
        for (var t = key.type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == key.name && m.GetParameters().Length <= 1) return m;
        }
        return none;
    }
}
