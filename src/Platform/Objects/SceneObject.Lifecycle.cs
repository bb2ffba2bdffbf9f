namespace Quorvale.Platform;

public sealed partial class SceneObject
{
    /// <summary>Activates or deactivates the object; children follow in the hierarchy.</summary>
    public void Activate(bool value)
    {
        if (destroyed || activated == value) return;
        activated = value;
        var parentActive = Transform.Parent == null || Transform.Parent.Object.isLive;
        RefreshActive(parentActive);
    }

    internal void RefreshActive(bool parentActive)
    {
        var now = activated && parentActive && !destroyed;
        if (now == isLive) return;
        isLive = now;
        // Components see the change before the children do, like a tree walked from the top.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.removed || !c.enabled) continue;
            if (now) runtime.ComponentBecameLive(c);
            else runtime.ComponentBecameDead(c);
        }
        if (!now) runtime.Sequences.StopAllOn(this);
        var kids = Transform.children;
        for (int i = 0; i < kids.Count; i++) kids[i].Object.RefreshActive(now);
    }

    /// <summary>Destroys the object and its children now: they vanish from every query and their components get their removal call.</summary>
    public void Destroy()
    {
        if (destroyed) return;
        runtime.DestroyObject(this);
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(float delay)
    {
        if (destroyed) return;
        if (delay <= 0f) { Destroy(); return; }
        runtime.Objects.DestroyLater(this, delay);
    }

    /// <summary>Keeps the object (a root object) alive across scene loads.</summary>
    public void SurviveLoads()
    {
        if (Transform.Parent != null) Transform.SetParent(null, true);
        runtime.Scenes.MoveToSurvivors(this);
    }

    /// <summary>True when the object was marked to survive scene loads.</summary>
    public bool SurvivesLoads => scene != null && scene.IsSurvivors;

    /// <summary>
    /// A deep copy of this object and its children as a template: names, tags, layers, local placement,
    /// every component with its authored field values, and references inside the template pointing
    /// into the copy. The copy is named after the template followed by "(Clone)".
    /// </summary>
    public SceneObject Copy(Transform? parent = null) => TemplateCopier.Copy(this, parent);

    /// <summary>A copy of this template placed at a world position and rotation.</summary>
    public SceneObject Copy(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => TemplateCopier.Copy(this, parent, position, rotation);
}
