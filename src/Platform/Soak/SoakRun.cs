using System.Diagnostics;

namespace Quorvale.Platform;

/// <summary>
/// A long run of the real game played by a <see cref="RandomPlayer"/>. Before each frame it feeds the
/// player's input; when one scene has held the screen for a while it jumps to a scene not reached yet,
/// later to the one furthest behind its share of the loads; now and then it takes a shortcut the game
/// handed in; when the game quits it starts again from the first scene. At intervals it samples the
/// live objects and the memory, reads the store file back from disk and collects the error lines of the
/// log. At the end it judges the run (<see cref="SoakRun.Finish"/>).
/// </summary>
public sealed partial class SoakRun
{
    readonly Runtime runtime;
    readonly RandomPlayer player;
    readonly Random jumps;
    readonly string[] scenes;
    readonly string? startScene;
    readonly string? storePath;
    readonly long wallStart = Stopwatch.GetTimestamp();
    readonly Dictionary<string, int> loads = new(StringComparer.Ordinal);
    readonly Dictionary<string, double> played = new(StringComparer.Ordinal);
    readonly Dictionary<string, double> firstLoaded = new(StringComparer.Ordinal);
    readonly List<SoakSample> samples = new(1024);
    readonly Dictionary<string, int> shortcutsTaken = new(StringComparer.Ordinal);
    double nextShortcut = 30;
    double time, nextSample, sceneSince, nextJumpAfter;
    int historySeen, loadNumber;
    long logSeen;
    Scene? lastActive;

    /// <param name="runtime">The running game.</param>
    /// <param name="seconds">Play time to run, in unscaled seconds (frames times their step).</param>
    /// <param name="seed">Seed of the player and of the scene jumps.</param>
    /// <param name="scenes">The scenes the run must visit; jumps go to these.</param>
    /// <param name="startScene">Where the game starts again after it quits.</param>
    /// <param name="keysLeftOut">Keys the player never presses (see <see cref="RandomPlayer"/>).</param>
    public SoakRun(Runtime runtime, double seconds, int seed, IReadOnlyList<string>? scenes, string? startScene, IReadOnlyList<Key>? keysLeftOut = null)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        if (!(seconds > 0)) throw new ArgumentOutOfRangeException(nameof(seconds));
        Seconds = seconds;
        Seed = seed;
        this.scenes = scenes == null ? Array.Empty<string>() : new List<string>(scenes).ToArray();
        this.startScene = startScene;
        player = new RandomPlayer(runtime, seed, keysLeftOut);
        jumps = new Random(unchecked(seed * 31 + 7));
        storePath = runtime.Options.DataDir == null ? null : Path.Combine(runtime.Options.DataDir, GameStateStore.FileName);
        // Growth is judged after the first five minutes, or the first quarter of a shorter run.
        WarmupSeconds = Math.Min(300.0, seconds / 4);
        SampleSeconds = Math.Clamp(seconds / 60, 2.0, 10.0);
        // Each scene gets its turn inside the warm-up, and a few more later, whatever the random clicks reach.
        JumpSeconds = Math.Clamp(Math.Min(seconds / (3.0 * Math.Max(1, this.scenes.Length)), WarmupSeconds / (this.scenes.Length + 1)), 5.0, 60.0);
        nextJumpAfter = JumpSeconds;
    }

    /// <summary>Play time the run lasts, in unscaled seconds.</summary>
    public double Seconds { get; }

    /// <summary>The seed the run was started with.</summary>
    public int Seed { get; }

    /// <summary>Play time after which live objects and memory must stay flat.</summary>
    public double WarmupSeconds { get; set; }

    /// <summary>Play time between two samples.</summary>
    public double SampleSeconds { get; set; }

    /// <summary>Average play time in one scene before the run jumps elsewhere.</summary>
    public double JumpSeconds { get; set; }

    /// <summary>Play time run so far.</summary>
    public double Time => time;

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Scene jumps the run made (the rest of the loads came from the game itself).</summary>
    public int Jumps { get; private set; }

    /// <summary>Play time with the game held (its time scale below 0.01: a pause menu, a box over the game).</summary>
    public double HeldSeconds { get; private set; }

    /// <summary>Times the game quit and was started again.</summary>
    public int Restarts { get; private set; }

    /// <summary>The samples so far, oldest first.</summary>
    public IReadOnlyList<SoakSample> Samples => samples;

    /// <summary>Finished loads so far, by scene.</summary>
    public IReadOnlyDictionary<string, int> Loads => loads;

    /// <summary>The player driving the run.</summary>
    public RandomPlayer Player => player;

    /// <summary>
    /// How many of the run's loads each scene should have, against 1 for the others; jumps after the
    /// first visits go to the scene furthest behind its share.
    /// </summary>
    public IReadOnlyDictionary<string, double>? Weights { get; set; }

    /// <summary>What the run makes happen now and then (see <see cref="SoakShortcut"/>): one every half minute to minute of play where one applies.</summary>
    public IReadOnlyList<SoakShortcut>? Shortcuts { get; set; }

    /// <summary>Times each shortcut was taken, by name.</summary>
    public IReadOnlyDictionary<string, int> ShortcutsTaken => shortcutsTaken;

    /// <summary>Feeds the coming frame's input; false once the run has lasted its time.</summary>
    public bool BeforeFrame(float step)
    {
        // Steps summed in floats fall a little short of the whole: half a step decides.
        if (time >= Seconds - step * 0.5) return false;
        if (time - sceneSince >= nextJumpAfter && scenes.Length > 0) Jump();
        if (time >= nextShortcut) Shortcut();
        player.BeforeFrame(step);
        return true;
    }

    /// <summary>Counts a frame of <paramref name="step"/> unscaled seconds, restarts a game that quit and samples when it is time.</summary>
    public void AfterFrame(float step)
    {
        time += step;
        Frames++;
        TrackLoads();
        if (runtime.Clock.Scale < 0.01f) HeldSeconds += step;
        var open = runtime.Scenes.Open;
        for (int i = 0; i < open.Count; i++)
            if (open[i].IsLoaded) played[open[i].Name] = played.GetValueOrDefault(open[i].Name) + step;
        if (runtime.QuitRequested)
        {
            runtime.CancelQuit();
            Restarts++;
            player.LetGo();
            if (startScene != null) runtime.Scenes.Load(startScene);
        }
        if (time >= nextSample)
        {
            Sample();
            nextSample += SampleSeconds;
        }
    }

    void Jump()
    {
        // A scene not reached yet first, the more wanted ones before the rest (so the world, the heaviest, sets
        // the level early); then the one furthest behind its share of the loads. Ties go by the dice.
        double least = double.MaxValue;
        int ties = 0;
        string? pick = null;
        foreach (var name in scenes)
        {
            double weight = Weights != null && Weights.TryGetValue(name, out var w) && w > 0 ? w : 1.0;
            double score = loads.ContainsKey(name) ? loads[name] / weight : -weight;
            if (score < least) { least = score; pick = name; ties = 1; }
            else if (score == least && jumps.Next(++ties) == 0) pick = name;
        }
        if (pick == null) return;
        player.LetGo();
        runtime.Scenes.Load(pick);
        Jumps++;
        sceneSince = time;
        nextJumpAfter = JumpSeconds * (0.5 + jumps.NextDouble());
    }

    // One shortcut every half minute to minute of play; one that does not apply now is tried again a little later.
    void Shortcut()
    {
        if (Shortcuts == null || Shortcuts.Count == 0) { nextShortcut = double.MaxValue; return; }
        var s = Shortcuts[jumps.Next(Shortcuts.Count)];
        if (!s.Try(runtime)) { nextShortcut = time + 2; return; }
        shortcutsTaken[s.Name] = shortcutsTaken.GetValueOrDefault(s.Name) + 1;
        nextShortcut = time + 30 + 30 * jumps.NextDouble();
    }

    void TrackLoads()
    {
        var history = runtime.Scenes.History;
        for (; historySeen < history.Count; historySeen++)
        {
            var name = history[historySeen].Scene;
            loads[name] = loads.GetValueOrDefault(name) + 1;
            firstLoaded.TryAdd(name, time);
        }
        var active = runtime.Scenes.Active;
        if (active != lastActive)
        {
            lastActive = active;
            loadNumber++;
            sceneSince = time;
        }
    }

    void Sample()
    {
        // A full, compacting collection that hands freed memory back first: what is left, in the heap and
        // in the working set, is what the game holds, not garbage or room the collector kept for later.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        double heap = GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024.0);
        double workingSet;
        using (var self = Process.GetCurrentProcess()) { self.Refresh(); workingSet = self.WorkingSet64 / (1024.0 * 1024.0); }
        samples.Add(new SoakSample(Math.Round(time, 3), runtime.Clock.FrameCount, OpenScenes(), loadNumber,
            runtime.Objects.Count, KeptObjects(), runtime.Physics.BodyCount, Math.Round(heap, 2), Math.Round(workingSet, 1)));
        ReadLog();
        CheckStore(afterFlush: false);
    }

    // The active scene and any added beside it ("Loading+MainScene"): what is open decides how many objects live.
    string? OpenScenes()
    {
        var active = runtime.Scenes.Active;
        if (active == null) return null;
        var name = active.Name;
        foreach (var s in runtime.Scenes.Open)
            if (s != active && s.IsLoaded) name += "+" + s.Name;
        return name;
    }

    int KeptObjects()
    {
        int n = 0;
        foreach (var root in runtime.Scenes.Survivors.Roots) n += TreeSize(root);
        return n;
    }

    static int TreeSize(SceneObject o)
    {
        if (o.IsDestroyed) return 0;
        int n = 1;
        for (int i = 0; i < o.ChildCount; i++) n += TreeSize(o.Child(i));
        return n;
    }

    double WallSeconds => Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
}
