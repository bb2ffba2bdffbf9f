namespace Quorvale.Platform;

/// <summary>An open scene: a name and the root objects built into it.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();

    internal Scene(string name, bool survivors = false)
    {
        Name = name;
        IsSurvivors = survivors;
    }

    /// <summary>The registered name the scene was loaded by (the canonical spelling).</summary>
    public string Name { get; }

    /// <summary>True for the pseudo-scene that holds objects surviving scene loads.</summary>
    public bool IsSurvivors { get; }

    /// <summary>True once the scene's builder has run.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene's root objects.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    public override string ToString() => Name;
}
