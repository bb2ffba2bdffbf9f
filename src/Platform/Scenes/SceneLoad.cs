namespace Quorvale.Platform;

/// <summary>A scene being added to the open ones: its progress from 0 to 1 and when it is done.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) { Name = name; }

    /// <summary>The scene's canonical name.</summary>
    public string Name { get; }

    /// <summary>0 when requested, 0.9 while being built, 1 once built.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the scene is built and open.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The scene once built.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Called once when the scene is built.</summary>
    public event Action<SceneLoad>? Completed;

    internal double requestedAt;
    internal bool replace;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
