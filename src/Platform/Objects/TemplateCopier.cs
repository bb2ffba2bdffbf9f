/*
 * Clones a scene object tree in passes that share one map from template instances to their
 * counterparts. Copy builds the whole hierarchy inactive, then creates a blank component for each
 * one not removed, and only then copies fields, so Remap can resolve a reference to something
 * later in the tree. Components are attached once filled, OnCopy runs when all are attached, and
 * activation comes last. FieldsOf picks which component fields take part and caches the choice per
 * type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvale.Platform;

/// <summary>
/// Deep copies of object trees. Every object and component of the template is copied; authored field
/// values are carried over, and references that point inside the template are pointed into the copy.
/// References to things outside the template (other scene objects, meshes, clips) are shared.
/// </summary>
internal static class TemplateCopier
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static SceneObject Copy(SceneObject template, Transform? parent, System.Numerics.Vector3? position = null, System.Numerics.Quaternion? rotation = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var rt = template.runtime;
        var root = CopyTree(rt, template, parent, map, isRoot: true);
        // Components are made and filled while the copy is inactive, so their first hooks see the finished copy.
        var pairs = new List<(Component from, Component to)>();
        CollectComponents(template, map, pairs);
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        foreach (var (from, to) in pairs)
        {
            to.enabled = from.enabled;
            ((SceneObject)map[from.owner]).Attach(to);
        }
        // Setup made through methods (clips, states, tweens) is repeated on the still inactive copy.
        foreach (var (from, to) in pairs) to.OnCopy(from, new CopyMap(map));
        // Both setters take world values. Without them the copy keeps the template's local
        // placement under the new parent: local (1, 0, 0) under an unturned, unscaled parent at
        // (5, 0, 0) lands at world (6, 0, 0).
        if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        if (position.HasValue) root.Transform.Position = position.Value;
        // The root's flag is still false here, so Activate(true) gets past its early return and
        // walks down the tree; for an inactive template it returns at once.
        root.Activate(template.activated);
        return root;
    }

    static SceneObject CopyTree(Runtime rt, SceneObject src, Transform? parent, Dictionary<object, object> map, bool isRoot)
    {
        var dst = new SceneObject(rt, isRoot ? src.Name + "(Clone)" : src.Name, null);
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        // Children keep their own flag; they stay not live because the root above them is off.
        dst.activated = isRoot ? false : src.activated;
        // The constructor marks objects live. Left so, a copy without a parent would make the
        // final Activate see no change and skip its components.
        dst.isLive = false;
        if (parent != null) dst.Transform.SetParent(parent, false);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var child in src.Transform.children)
            if (!child.Object.destroyed) CopyTree(rt, child.Object, dst.Transform, map, isRoot: false);
        return dst;
    }

    /// <summary>
    /// Pairs come out parent before child, which sets the order of attaching and OnCopy. Destroyed
    /// children are skipped just as in CopyTree, so each pair's owner has a map entry.
    /// </summary>
    static void CollectComponents(SceneObject src, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        foreach (var c in src.components)
        {
            if (c.removed) continue;
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in src.Transform.children)
            if (!child.Object.destroyed) CollectComponents(child.Object, map, pairs);
    }

    static void CopyFields(object from, object to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType()))
            f.SetValue(to, Remap(f.GetValue(from), map));
    }

    static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var inside) ? inside : value;
            case Delegate d: return Rebind(d, map);
        }
        var type = value.GetType();
        // Structs are taken whole; references inside them are not remapped.
        if (type.IsValueType) return value;
        if (value is Array array)
        {
            // Arrays and lists are not entered in the map, so two fields holding the same one get
            // separate copies.
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            for (int i = 0; i < array.Length; i++) copy.SetValue(Remap(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, src.Count)!;
            foreach (var item in src) copy.Add(Remap(item, map));
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !typeof(Component).IsAssignableFrom(type) && type.Assembly != typeof(object).Assembly)
        {
            if (map.TryGetValue(value, out var done)) return done;
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            // Recorded before its fields are filled, so a cycle back to this object finds the copy
            // instead of recursing forever.
            map[value] = copy;
            foreach (var f in AllInstanceFields(type)) f.SetValue(copy, Remap(f.GetValue(value), map));
            return copy;
        }
        // Shared assets: meshes, clips, materials and the like.
        return value;
    }

    /// <summary>
    /// A handler bound to something inside the template is bound to its counterpart in the copy;
    /// any other handler (a static method, an outside object, a lambda's captured state) is shared.
    /// </summary>
    static Delegate? Rebind(Delegate d, Dictionary<object, object> map)
    {
        var list = d.GetInvocationList();
        // Handlers in a combined delegate are judged one by one and keep their order, so one may
        // be rebound while its neighbour stays shared.
        if (list.Length > 1)
        {
            Delegate? combined = null;
            foreach (var one in list) combined = Delegate.Combine(combined, Rebind(one, map));
            return combined;
        }
        if (d.Target != null && map.TryGetValue(d.Target, out var counterpart))
            return Delegate.CreateDelegate(d.GetType(), counterpart, d.Method);
        return d;
    }

    internal static object? RemapValue(object? value, Dictionary<object, object> map) => Remap(value, map);

    /// <summary>
    /// Stops below Component, so its own state, such as the owner that Attach checks, is not
    /// carried over. Each level is read separately because reflection does not return a base
    /// class's private fields from the derived type. Values go straight into fields, so property
    /// setters do not run.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var cur = t; cur != null && cur != typeof(Component); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                bool authored = f.IsPublic || f.IsDefined(typeof(AuthoredAttribute)) || IsSettableAutoProperty(cur, f);
                if (authored) list.Add(f);
            }
        }
        return list.ToArray();
    });

    static bool IsSettableAutoProperty(Type owner, FieldInfo f)
    {
        // For "<Speed>k__BackingField" the '>' is at index 6, so five characters from index 1 give
        // "Speed". A property with a private setter does not qualify.
        if (!f.Name.StartsWith('<') || !f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)) return false;
        var name = f.Name.Substring(1, f.Name.IndexOf('>') - 1);
        var p = owner.GetProperty(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        return p?.SetMethod is { IsPublic: true };
    }

    /// <summary>
    /// Unlike FieldsOf, this includes private and readonly fields: the target was made without
    /// running a constructor, so whatever is skipped here stays zero or null.
    /// </summary>
    static IEnumerable<FieldInfo> AllInstanceFields(Type type)
    {
        for (var cur = type; cur != null && cur != typeof(object); cur = cur.BaseType)
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NonSerializedAttribute), false)) yield return f;
    }
}
