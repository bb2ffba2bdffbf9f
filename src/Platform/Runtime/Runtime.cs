namespace Quorvale.Platform;

/// <summary>
/// One running game: the objects and scenes, the clock and the subsystems, and the main loop that
/// advances them a frame at a time. The same loop runs with a window and headless; a host feeds it
/// input, draws between <see cref="Update"/> and <see cref="FinishFrame"/>, and owns the clock.
/// Game code reaches the runtime of its thread through <see cref="Current"/>.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] static Runtime? current;

    /// <summary>The runtime running on this thread.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No game runtime is running on this thread.");

    /// <summary>The runtime running on this thread, or null.</summary>
    public static Runtime? CurrentOrNull => current;

    public Runtime(RuntimeOptions? options = null)
    {
        Options = options ?? new RuntimeOptions();
        // Claimed before anything in the folder is opened: a second game on it must leave it as it is.
        string? lockProblem = null;
        folderLock = Options.DataDir == null ? null : DataFolderLock.Take(Options.DataDir, out lockProblem);
        current = this;
        Log = new GameLog { Echo = Options.EchoLog };
        if (Options.DataDir != null)
        {
            Directory.CreateDirectory(Options.DataDir);
            Log.OpenFile(Path.Combine(Options.DataDir, Options.LogFileName));
            if (lockProblem != null) Log.Warn(lockProblem);
        }
        Clock = new GameClock();
        Dice = new Dice(Options.Seed);
        Objects = new ObjectRegistry(this);
        Scenes = new SceneDirector(this);
        Sequences = new SequenceRunner(this);
        Calls = new ScheduledCalls(this);
        Store = GameStateStore.Open(Options.DataDir == null ? null : Path.Combine(Options.DataDir, GameStateStore.FileName), Log);
        CreateSubsystems();
    }

    readonly DataFolderLock? folderLock;

    public RuntimeOptions Options { get; }
    public GameLog Log { get; }
    public GameClock Clock { get; }
    public Dice Dice { get; }
    public ObjectRegistry Objects { get; }
    public SceneDirector Scenes { get; }
    public SequenceRunner Sequences { get; }
    public ScheduledCalls Calls { get; }
    public GameStateStore Store { get; }

    /// <summary>The run's own game state that is never saved (the values of every <see cref="RunLocal{T}"/>).</summary>
    public RunState State { get; } = new();

    /// <summary>Finds the active hero for the state dump (set by the game); null, or a null result, dumps <c>"hero": null</c>.</summary>
    public Func<Runtime, SceneObject?>? HeroLocator { get; set; }

    /// <summary>Makes this runtime the current one on the calling thread (hosts that move threads call it).</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Set by <see cref="Quit"/>: the host ends the loop after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the game after this frame; the store is on disk.</summary>
    public void Quit()
    {
        QuitRequested = true;
        Store.Flush();
    }

    /// <summary>Takes back a quit that has not ended the loop yet: a long random run starts the game again instead.</summary>
    internal void CancelQuit() => QuitRequested = false;

    /// <summary>Runs one whole frame headless: <see cref="Update"/> then <see cref="FinishFrame"/>.</summary>
    public void Frame(float realDelta)
    {
        Update(realDelta);
        FinishFrame();
    }

    public void Dispose()
    {
        Store.Flush();
        DisposeSubsystems();
        Log.Dispose();
        folderLock?.Dispose();
        if (current == this) current = null;
    }
}
