using System.Diagnostics;

namespace Quorvale.Platform;

/// <summary>
/// Scenes registered by name and built by code; loads that replace the open scenes (keeping the
/// survivors) and loads that add a scene beside them. Loads take effect between frames.
/// </summary>
public sealed class SceneDirector
{
    /// <summary>One finished load: which scene and how long from the request to its first frame.</summary>
    public readonly record struct LoadRecord(string Scene, double Ms);

    readonly Runtime runtime;
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> aliases = new(StringComparer.Ordinal);
    readonly List<Scene> open = new();
    readonly List<SceneLoad> pending = new();
    readonly List<SceneLoad> finishing = new();
    readonly List<LoadRecord> history = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    Scene? buildTarget;

    internal SceneDirector(Runtime runtime)
    {
        this.runtime = runtime;
        Survivors = new Scene("Survivors", survivors: true) { IsLoaded = true };
        Active = new Scene("Untitled") { IsLoaded = true };
        open.Add(Active);
    }

    /// <summary>The scene loaded last by replacement: the one new objects go into.</summary>
    public Scene Active { get; private set; }

    /// <summary>The pseudo-scene of objects that survive loads.</summary>
    public Scene Survivors { get; }

    /// <summary>The open scenes, the active one first (the survivors not included).</summary>
    public IReadOnlyList<Scene> Open => open;

    /// <summary>Every load finished in this run, in order.</summary>
    public IReadOnlyList<LoadRecord> History => history;

    /// <summary>Every registered canonical name.</summary>
    public IEnumerable<string> Registered => builders.Keys;

    internal Scene BuildTarget => buildTarget ?? Active;

    /// <summary>Registers a scene built by <paramref name="build"/>, reachable by its name and any alias.</summary>
    public void Register(string name, Action<Scene> build, params string[] alsoKnownAs)
    {
        builders[name] = build;
        foreach (var a in alsoKnownAs) aliases[a] = name;
    }

    /// <summary>Registers every static method marked with <see cref="SceneAttribute"/> in <paramref name="assembly"/>.</summary>
    public void RegisterAll(System.Reflection.Assembly assembly)
    {
        const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        foreach (var type in assembly.GetTypes())
        foreach (var method in type.GetMethods(flags))
        {
            var mark = (SceneAttribute?)Attribute.GetCustomAttribute(method, typeof(SceneAttribute));
            if (mark == null) continue;
            var build = (Action<Scene>)Delegate.CreateDelegate(typeof(Action<Scene>), method);
            Register(mark.Name, build, mark.AlsoKnownAs);
        }
    }

    /// <summary>True when <paramref name="name"/> (or an alias) is registered.</summary>
    public bool Exists(string name) => Canonical(name) != null;

    /// <summary>The registered spelling for a name or alias, or null.</summary>
    public string? Canonical(string name)
    {
        if (name == null) return null;
        if (builders.ContainsKey(name)) return name;
        return aliases.TryGetValue(name, out var c) ? c : null;
    }

    /// <summary>True when a scene of that name (or alias) is open.</summary>
    public bool IsOpen(string name)
    {
        var c = Canonical(name) ?? name;
        foreach (var s in open) if (s.Name == c && s.IsLoaded) return true;
        return false;
    }

    /// <summary>Replaces every open scene with <paramref name="name"/> before the next frame; survivors stay.</summary>
    public SceneLoad Load(string name) => Request(name, replace: true);

    /// <summary>Adds <paramref name="name"/> beside the open scenes over the coming frames.</summary>
    public SceneLoad Add(string name) => Request(name, replace: false);

    SceneLoad Request(string name, bool replace)
    {
        var canonical = Canonical(name) ?? throw new ArgumentException($"No scene named \"{name}\" is registered.", nameof(name));
        var load = new SceneLoad(canonical) { replace = replace, requestedAt = clock.Elapsed.TotalMilliseconds };
        pending.Add(load);
        return load;
    }

    /// <summary>Builds a scene now, replacing the open ones: for tests and the first scene of a run.</summary>
    public Scene? LoadNow(string name)
    {
        var load = Load(name);
        ApplyPending();
        return load.Scene;
    }

    internal void ApplyPending()
    {
        if (pending.Count == 0) return;
        // Take a snapshot: builders may request further loads, which wait for the next frame.
        var batch = pending.ToArray();
        pending.Clear();
        foreach (var load in batch)
        {
            if (load.replace) Replace(load);
            else if (load.Progress < 0.9f) { load.Progress = 0.9f; pending.Add(load); }
            else Build(load, makeActive: false);
        }
    }

    void Replace(SceneLoad load)
    {
        foreach (var s in open.ToArray()) Close(s);
        open.Clear();
        Build(load, makeActive: true);
    }

    void Build(SceneLoad load, bool makeActive)
    {
        var scene = new Scene(load.Name);
        open.Add(scene);
        if (makeActive) { Active = scene; open.Remove(scene); open.Insert(0, scene); }
        var previous = buildTarget;
        buildTarget = scene;
        try { builders[load.Name](scene); }
        finally { buildTarget = previous; }
        scene.IsLoaded = true;
        load.Scene = scene;
        load.Progress = 1f;
        finishing.Add(load);
    }

    void Close(Scene scene)
    {
        foreach (var root in scene.roots.ToArray()) root.Destroy();
        scene.roots.Clear();
        scene.IsLoaded = false;
    }

    /// <summary>Closes one added scene, destroying its objects.</summary>
    public void Unload(string name)
    {
        var c = Canonical(name) ?? name;
        foreach (var s in open.ToArray())
        {
            if (s.Name != c || s == Active) continue;
            Close(s);
            open.Remove(s);
        }
    }

    /// <summary>Called at the end of a frame: loads built this frame have had their first frame.</summary>
    internal void EndFrame()
    {
        if (finishing.Count == 0) return;
        var now = clock.Elapsed.TotalMilliseconds;
        foreach (var load in finishing)
        {
            history.Add(new LoadRecord(load.Name, Math.Round(now - load.requestedAt, 2)));
            load.Finish();
        }
        finishing.Clear();
    }

    internal void MoveToSurvivors(SceneObject obj) => Reassign(obj, Survivors);

    internal void Reassign(SceneObject obj, Scene to)
    {
        if (obj.scene == to) return;
        obj.scene?.roots.Remove(obj);
        SetSceneRecursive(obj, to);
        if (obj.Transform.Parent == null) to.roots.Add(obj);
    }

    static void SetSceneRecursive(SceneObject obj, Scene to)
    {
        obj.scene = to;
        for (int i = 0; i < obj.Transform.children.Count; i++) SetSceneRecursive(obj.Transform.children[i].Object, to);
    }

    internal void RootChanged(SceneObject obj, bool isRoot)
    {
        if (obj.scene == null) return;
        if (isRoot) { if (!obj.scene.roots.Contains(obj)) obj.scene.roots.Add(obj); }
        else obj.scene.roots.Remove(obj);
    }
}
