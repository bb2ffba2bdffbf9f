using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Copies of templates made before they are wanted and taken back when they are done with, so what
/// comes and goes all the time (a creature's body, the creature that replaces it) makes no garbage.
/// Copies wait switched off under one object of the scene; a copy given back puts its components
/// back through <see cref="IReusable"/> before it is handed out again. A scene's reserve goes with
/// the scene.
/// </summary>
public static class CopyReserve
{
    sealed class Shelf
    {
        public SceneObject Holder = null!;
        public readonly Dictionary<SceneObject, Stack<SceneObject>> Ready = new(ReferenceEqualityComparer.Instance);
        public readonly Dictionary<SceneObject, SceneObject> TemplateOf = new(ReferenceEqualityComparer.Instance);
        public readonly HashSet<SceneObject> Used = new(ReferenceEqualityComparer.Instance);
    }

    static readonly RunLocal<Shelf?> shelves = new();

    /// <summary>The name of the switched-off object the waiting copies are kept under.</summary>
    public const string HolderName = "CopyReserve";

    static Shelf ShelfOf(Runtime runtime)
    {
        var s = shelves.Get(runtime);
        if (s == null || s.Holder.IsDestroyed)
        {
            s = new Shelf { Holder = new SceneObject(HolderName) };
            s.Holder.Activate(false);
            shelves.Set(runtime, s);
        }
        return s;
    }

    /// <summary>Makes copies of <paramref name="template"/> until <paramref name="count"/> of them wait.</summary>
    public static void Fill(SceneObject template, int count)
    {
        var shelf = ShelfOf(Runtime.Current);
        var stack = StackOf(shelf, template);
        while (stack.Count < count) stack.Push(Make(shelf, template));
    }

    /// <summary>How many copies of <paramref name="template"/> wait.</summary>
    public static int Waiting(SceneObject template)
    {
        var s = shelves.Value;
        return s != null && !s.Holder.IsDestroyed && s.Ready.TryGetValue(template, out var stack) ? stack.Count : 0;
    }

    /// <summary>
    /// A copy of <paramref name="template"/> at <paramref name="position"/> and <paramref name="rotation"/>,
    /// a root object still switched off (activate it): a waiting one when there is one, else a new one.
    /// </summary>
    public static SceneObject Take(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var shelf = ShelfOf(template.runtime);
        var stack = StackOf(shelf, template);
        SceneObject? copy = null;
        while (stack.Count > 0 && copy == null)
        {
            var c = stack.Pop();
            if (!c.IsDestroyed) copy = c;
        }
        copy ??= Make(shelf, template);
        copy.Activate(false);
        copy.Transform.SetParent(null, false);
        copy.Transform.Rotation = rotation;
        copy.Transform.Position = position;
        if (shelf.Used.Remove(copy)) Reuse(template, copy, true);
        return copy;
    }

    /// <summary>
    /// Takes back a copy made by <see cref="Take"/>: it is switched off and waits for its next use.
    /// Anything else is destroyed.
    /// </summary>
    public static void Give(SceneObject copy)
    {
        if (copy.IsDestroyed) return;
        var shelf = shelves.Get(copy.runtime);
        if (shelf == null || shelf.Holder.IsDestroyed || !shelf.TemplateOf.TryGetValue(copy, out var template) || template.IsDestroyed)
        {
            copy.Destroy();
            return;
        }
        // Already waiting (given back twice in one moment): it is on the shelf once.
        if (copy.Transform.Parent == shelf.Holder.Transform) return;
        copy.Activate(false);
        copy.Transform.SetParent(shelf.Holder.Transform, false);
        // Whatever joined it during its use (a fire burning on it) goes with that use.
        DropExtras(template, copy);
        shelf.Used.Add(copy);
        StackOf(shelf, template).Push(copy);
    }

    static Stack<SceneObject> StackOf(Shelf shelf, SceneObject template)
    {
        if (!shelf.Ready.TryGetValue(template, out var stack))
        {
            stack = new Stack<SceneObject>(8);
            shelf.Ready.Add(template, stack);
        }
        return stack;
    }

    static SceneObject Make(Shelf shelf, SceneObject template)
    {
        var copy = template.Copy(shelf.Holder.Transform);
        shelf.TemplateOf.Add(copy, template);
        // Room for every copy to wait under the holder and to be noted as used, so the first return
        // of each in a fight makes nothing.
        int all = shelf.TemplateOf.Count;
        if (shelf.Used.Capacity < all) shelf.Used.EnsureCapacity(all * 2);
        var waiting = shelf.Holder.Transform.children;
        if (waiting.Capacity < all) waiting.Capacity = all * 2;
        Prepare(copy);
        return copy;
    }

    // What a copy would otherwise set up on its first use is done while it waits.
    static void Prepare(SceneObject o)
    {
        var list = o.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is ClipPlayer clips) clips.Prepare();
            else if (list[i] is Collider collider) o.runtime.Physics.Prepare(collider);
        var children = o.Transform.children;
        for (int i = 0; i < children.Count; i++) Prepare(children[i].Object);
    }

    static void DropExtras(SceneObject template, SceneObject copy)
    {
        var from = template.Transform.children;
        var to = copy.Transform.children;
        // A copy from the reserve that rode on it (a fire) goes back to its own shelf.
        for (int i = to.Count - 1; i >= from.Count; i--) Give(to[i].Object);
        int n = Math.Min(from.Count, to.Count);
        for (int i = 0; i < n; i++) DropExtras(from[i].Object, to[i].Object);
    }

    // The copy has the template's shape: children and components in the same order.
    static void Reuse(SceneObject template, SceneObject copy, bool root)
    {
        int n = Math.Min(template.components.Count, copy.components.Count);
        for (int i = 0; i < n; i++)
            if (copy.components[i] is IReusable r) r.Reuse(template.components[i]);
        if (!root) copy.Activate(template.activated);
        var from = template.Transform.children;
        var to = copy.Transform.children;
        int m = Math.Min(from.Count, to.Count);
        for (int i = 0; i < m; i++) Reuse(from[i].Object, to[i].Object, false);
    }
}
