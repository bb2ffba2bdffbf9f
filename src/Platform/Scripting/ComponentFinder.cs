using System.Collections;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Quorvale.Platform;

/// <summary>
/// Finds components and types by the names scripts write (a type's short or full name) and reads
/// or calls their public members. Type matches are cached by name.
/// </summary>
internal sealed class ComponentFinder
{
    const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    readonly Runtime runtime;
    readonly Dictionary<(Type, string), bool> matches = new();
    readonly Dictionary<string, Type?> types = new(StringComparer.Ordinal);

    public ComponentFinder(Runtime runtime) { this.runtime = runtime; }

    /// <summary>The first live component whose type (or a base type) is named <paramref name="typeName"/>.</summary>
    public Component? FindLive(string typeName)
    {
        foreach (var o in runtime.Objects.All)
        {
            if (!o.IsLive) continue;
            foreach (var c in o.components)
                if (c.IsLive && Matches(c.GetType(), typeName)) return c;
        }
        return null;
    }

    bool Matches(Type type, string name)
    {
        if (matches.TryGetValue((type, name), out var hit)) return hit;
        hit = false;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            if (t.Name == name || t.FullName == name) { hit = true; break; }
        matches[(type, name)] = hit;
        return hit;
    }

    /// <summary>A loaded type named <paramref name="typeName"/> (full name first, then short name; components preferred), or null.</summary>
    public Type? ResolveType(string typeName)
    {
        if (types.TryGetValue(typeName, out var found)) return found;
        Type? byShort = null;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var t in TypesOf(assembly))
            {
                if (t.FullName == typeName) { found = t; break; }
                if (t.Name == typeName && (byShort == null || !byShort.IsSubclassOf(typeof(Component)) && t.IsSubclassOf(typeof(Component)))) byShort = t;
            }
            if (found != null) break;
        }
        found ??= byShort;
        types[typeName] = found;
        return found;
    }

    static Type[] TypesOf(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.OfType<Type>().ToArray(); }
    }

    /// <summary>Reads a public field or property of the first live <paramref name="typeName"/> (a static one from the type itself).</summary>
    public bool TryRead(string typeName, string memberName, out object? value, [System.Diagnostics.CodeAnalysis.NotNullWhen(false)] out string? problem)
    {
        value = null;
        var instance = FindLive(typeName);
        var type = instance?.GetType() ?? ResolveType(typeName);
        if (type == null) { problem = "no type named " + typeName; return false; }
        var member = FindMember(type, memberName);
        if (member == null) { problem = $"no public field or property {memberName} on {typeName}"; return false; }
        bool isStatic = member is FieldInfo f ? f.IsStatic : ((PropertyInfo)member).GetMethod is { IsStatic: true };
        if (!isStatic && instance == null) { problem = "no live " + typeName; return false; }
        var target = isStatic ? null : instance;
        try { value = member is FieldInfo field ? field.GetValue(target) : ((PropertyInfo)member).GetValue(target); }
        catch (TargetInvocationException e) { ExceptionDispatchInfo.Capture(e.InnerException ?? e).Throw(); }
        problem = null;
        return true;
    }

    static MemberInfo? FindMember(Type type, string name)
    {
        var field = type.GetField(name, Members);
        if (field != null) return field;
        foreach (var p in type.GetProperties(Members))
            if (p.Name == name && p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0) return p;
        return null;
    }

    /// <summary>Calls the public method <paramref name="methodName"/> taking these arguments on the first live <paramref name="typeName"/>.</summary>
    public bool TryCall(string typeName, string methodName, object[] args, [System.Diagnostics.CodeAnalysis.NotNullWhen(false)] out string? problem)
    {
        var instance = FindLive(typeName);
        var type = instance?.GetType() ?? ResolveType(typeName);
        if (type == null) { problem = "no live " + typeName; return false; }
        bool named = false;
        foreach (var m in type.GetMethods(Members))
        {
            if (m.Name != methodName) continue;
            named = true;
            var ps = m.GetParameters();
            if (ps.Length != args.Length || m.IsGenericMethodDefinition) continue;
            if (!m.IsStatic && instance == null) continue;
            var converted = new object?[args.Length];
            if (!ScriptArguments.TryConvert(args, ps, converted)) continue;
            Invoke(m, m.IsStatic ? null : instance, converted);
            problem = null;
            return true;
        }
        problem = instance == null ? "no live " + typeName
            : named ? $"no public operation {methodName} on {typeName} taking {ScriptArguments.Describe(args)}"
            : $"no public operation {methodName} on {typeName}";
        return false;
    }

    static void Invoke(MethodInfo method, Component? target, object?[] args)
    {
        object? result = null;
        try { result = method.Invoke(target, args); }
        catch (TargetInvocationException e) { ExceptionDispatchInfo.Capture(e.InnerException ?? e).Throw(); }
        // An operation that returns a timed sequence is started, as a wired control would start it.
        if (result is IEnumerator routine && target != null) target.Run(routine);
    }
}
