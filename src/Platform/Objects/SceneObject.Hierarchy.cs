namespace Quorvale.Platform;

public sealed partial class SceneObject
{
    /// <summary>Number of direct children.</summary>
    public int ChildCount => Transform.children.Count;

    /// <summary>The direct child at <paramref name="index"/>.</summary>
    public SceneObject Child(int index) => Transform.children[index].Object;

    /// <summary>
    /// The descendant reached by a name path ("Area", "Panel/Button"), each step among direct children,
    /// inactive ones included; null when there is none.
    /// </summary>
    public SceneObject? Child(string path)
    {
        var current = this;
        int start = 0;
        while (current != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            current = current.DirectChild(path.AsSpan(start, end - start));
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    SceneObject? DirectChild(ReadOnlySpan<char> childName)
    {
        var kids = Transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var o = kids[i].Object;
            if (!o.destroyed && childName.SequenceEqual(o.name)) return o;
        }
        return null;
    }

    /// <summary>The first descendant at any depth named <paramref name="childName"/>, depth first, or null.</summary>
    public SceneObject? Descendant(string childName)
    {
        foreach (var t in Transform.children)
        {
            if (!t.Object.destroyed && t.Object.name == childName) return t.Object;
            var deeper = t.Object.Descendant(childName);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>The object's parent, or null for a root object.</summary>
    public SceneObject? Parent => Transform.Parent?.Object;

    /// <summary>Sends a named message with one argument to every live component of this object that has a method of that name; none is required.</summary>
    public void Send(string message, object? argument = null) => Messages.Deliver(this, message, argument);
}
