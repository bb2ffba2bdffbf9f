namespace Quorvale.Platform;

public sealed partial class SceneObject
{
    /// <summary>Attaches a new component of type T and returns it.</summary>
    public T Add<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Attaches a new component of the given type.</summary>
    public Component Add(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    /// <summary>Attaches an already constructed component; its fields may be set before this call.</summary>
    public Component Attach(Component component)
    {
        if (component.owner != null) throw new InvalidOperationException($"{component.GetType().Name} is already attached to {component.owner.Name}.");
        component.owner = this;
        component.hooks = ComponentHookTable.For(component.GetType());
        components.Add(component);
        runtime.ComponentAttached(component);
        return component;
    }

    /// <summary>The first component of type T (a class or an interface) on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].removed) return t;
        return null;
    }

    /// <summary>The first component of the given type on this object, or null.</summary>
    public Component? Get(Type type)
    {
        foreach (var c in components)
            if (!c.removed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    /// <summary>True and the component when the object carries one of type T.</summary>
    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) != null;

    /// <summary>Every component of type T on this object, appended to <paramref name="into"/> (a new list when null).</summary>
    public List<T> GetAll<T>(List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        foreach (var c in components)
            if (c is T t && !c.removed) into.Add(t);
        return into;
    }

    /// <summary>The first component of type T on this object or any descendant, depth first (inactive ones too when asked).</summary>
    public T? GetInTree<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !isLive) return null;
        var own = Get<T>();
        if (own != null) return own;
        foreach (var child in Transform.children)
        {
            var found = child.Object.GetInTree<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants.</summary>
    public List<T> GetAllInTree<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= new List<T>();
        if (!includeInactive && !isLive) return into;
        GetAll(into);
        foreach (var child in Transform.children) child.Object.GetAllInTree(includeInactive, into);
        return into;
    }

    /// <summary>The first component of type T on this object or one of its parents.</summary>
    public T? GetInParents<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Object.Get<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Removes one component from this object (at the end of the frame for the lists; at once for queries).</summary>
    public void Remove(Component component)
    {
        if (component.owner != this || component.removed) return;
        runtime.RemoveComponent(component);
    }
}
