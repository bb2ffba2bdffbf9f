namespace Quorvale.Platform;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a transform and the components attached to it.
/// Objects are created inside the runtime that is current on the calling thread.
/// </summary>
public sealed partial class SceneObject
{
    internal readonly Runtime runtime;
    internal readonly List<Component> components = new(4);
    internal bool activated = true;
    internal bool isLive;
    internal bool destroyed;
    internal Scene scene;
    string name;

    /// <summary>The object's transform: its place in the hierarchy and in the world.</summary>
    public Transform Transform { get; }

    /// <summary>The object's name; spawned copies carry their template's name followed by "(Clone)".</summary>
    public string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>The object's tag (empty unless set).</summary>
    public string Tag { get; set; } = "";

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The scene the object belongs to (the survivors' scene once it is marked to survive loads).</summary>
    public Scene Scene => scene;

    /// <summary>True after <see cref="Destroy"/>: the object is gone for every query.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>True while the object exists (not destroyed).</summary>
    public bool Exists => !destroyed;

    /// <summary>The object's own active flag.</summary>
    public bool IsActivated => activated;

    /// <summary>Active and every parent active.</summary>
    public bool IsLive => isLive;

    /// <summary>Creates an object in the current runtime's active scene, optionally under a parent.</summary>
    public SceneObject(string name, SceneObject? parent = null) : this(Runtime.Current, name, parent) { }

    internal SceneObject(Runtime runtime, string name, SceneObject? parent)
    {
        this.runtime = runtime;
        this.name = name ?? "";
        Transform = new Transform(this);
        scene = parent?.scene ?? runtime.Scenes.BuildTarget;
        isLive = true;
        runtime.Objects.Register(this);
        if (parent != null) Transform.SetParent(parent.Transform, false);
        else scene.roots.Add(this);
    }

    public override string ToString() => name;
}
