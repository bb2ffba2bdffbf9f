using System.Reflection;

namespace Quorvale.Platform;

/// <summary>
/// One run of the game as the command line asked for it: the runtime and its scenes, the host
/// (headless or a window), the play script, the loop, the state dump and frame statistics at the
/// end, and a crash log when an error escapes. Returns the program's exit code.
/// </summary>
public sealed class GameSession
{
    readonly LaunchOptions launch;
    readonly TextWriter stdout, stderr;
    SoakRun? soak;

    public GameSession(LaunchOptions launch, TextWriter stdout, TextWriter stderr)
    {
        this.launch = launch ?? throw new ArgumentNullException(nameof(launch));
        this.stdout = stdout ?? TextWriter.Null;
        this.stderr = stderr ?? TextWriter.Null;
    }

    /// <summary>The game's scenes tried in order when no start scene is named.</summary>
    public IReadOnlyList<string> FirstScenes { get; set; } = Array.Empty<string>();

    /// <summary>The program's name: its log file is <c>NAME.log</c> in the data folder, and a crash message starts with it.</summary>
    public string ProgramName { get; set; } = "game";

    /// <summary>The game's name as the player knows it, for the few lines the session prints about the whole program.</summary>
    public string GameName { get; set; } = "The game";

    /// <summary>Assemblies whose marked scene builders are registered.</summary>
    public List<Assembly> SceneAssemblies { get; } = new() { typeof(Runtime).Assembly };

    /// <summary>
    /// The scenes a long random run must reach; null takes every scene marked in <see cref="SceneAssemblies"/>
    /// apart from the engine's own samples.
    /// </summary>
    public List<string>? SoakScenes { get; set; }

    /// <summary>Shares of a long random run's play time for scenes that deserve more than the others (see <see cref="SoakRun.Weights"/>).</summary>
    public IReadOnlyDictionary<string, double>? SoakWeights { get; set; }

    /// <summary>Keys a long random run never presses: the host's own, which answer the player and not the game.</summary>
    public IReadOnlyList<Key>? SoakKeysLeftOut { get; set; }

    /// <summary>What a long random run makes happen now and then that random input alone would rarely reach.</summary>
    public IReadOnlyList<SoakShortcut>? SoakShortcuts { get; set; }

    /// <summary>Opens the window host; needed unless the launch is headless.</summary>
    public HostFactory? WindowHost { get; set; }

    /// <summary>Runs after the scenes are registered and before the first frame (tests add fixture scenes here).</summary>
    public Action<Runtime>? Setup { get; set; }

    /// <summary>Runs at the end of the run, crash or not, while the runtime and the host are still open (the desktop saves its settings here).</summary>
    public Action<Runtime>? Teardown { get; set; }

    /// <summary>Runs the game to its end and returns the exit code.</summary>
    public int Run()
    {
        PlayScript? script = null;
        if (launch.ScriptPath != null)
        {
            try { script = PlayScript.Load(launch.ScriptPath); }
            catch (PlayScriptException e) { stderr.WriteLine(e.Message); return ExitCodes.BadArguments; }
        }
        var options = new RuntimeOptions
        {
            DataDir = launch.DataDir, Seed = launch.Seed, Width = launch.Width, Height = launch.Height, Headless = launch.Headless,
            LogFileName = ProgramName + ".log",
        };
        Runtime? runtime = null;
        IGameHost? host = null;
        try
        {
            runtime = new Runtime(options);
            foreach (var assembly in SceneAssemblies) runtime.Scenes.RegisterAll(assembly);
            Setup?.Invoke(runtime);
            var start = StartScene(runtime, out var problem);
            if (start == null) { stderr.WriteLine(problem); return ExitCodes.BadArguments; }
            host = OpenHost(runtime, out problem);
            if (host == null) { stderr.WriteLine(problem); return ExitCodes.NoDisplay; }
            runtime.Audio.AttachDevice(host.Sound);
            if (launch.SoakSeconds != null)
                soak = new SoakRun(runtime, launch.SoakSeconds.Value, launch.Seed ?? 0, SoakScenes ?? MarkedScenes(), start, SoakKeysLeftOut) { Weights = SoakWeights, Shortcuts = SoakShortcuts };
            return Play(runtime, host, start, script);
        }
        catch (DataFolderInUseException e)
        {
            stderr.WriteLine($"{GameName} is already running with the data folder {e.Folder}; close it or start with --data-dir");
            return ExitCodes.DataFolderInUse;
        }
        catch (Exception e)
        {
            return Crashed(e, runtime);
        }
        finally
        {
            try { if (runtime != null) Teardown?.Invoke(runtime); }
            finally
            {
                // The host's sound output closes with it; the run's sounds go on silently until the runtime ends.
                if (host?.Sound != null && runtime != null && runtime.Audio.Device == host.Sound) runtime.Audio.AttachDevice(null);
                host?.Dispose();
                runtime?.Dispose();
            }
        }
    }

    string? StartScene(Runtime runtime, out string? problem)
    {
        problem = null;
        if (launch.Scene != null)
        {
            if (runtime.Scenes.Exists(launch.Scene)) return runtime.Scenes.Canonical(launch.Scene);
            problem = $"--scene: no scene named \"{launch.Scene}\" (registered: {Registered(runtime)})";
            return null;
        }
        foreach (var name in FirstScenes)
            if (runtime.Scenes.Exists(name)) return name;
        problem = FirstScenes.Count == 0
            ? $"no scene to start in; name one with --scene NAME (registered: {Registered(runtime)})"
            : $"no scene to start in: neither {string.Join(" nor ", FirstScenes)} is registered; name one with --scene NAME (registered: {Registered(runtime)})";
        return null;
    }

    List<string> MarkedScenes()
    {
        var names = new List<string>();
        foreach (var assembly in SceneAssemblies)
            if (assembly != typeof(Runtime).Assembly) names.AddRange(SceneAttribute.NamesIn(assembly));
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    static string Registered(Runtime runtime)
    {
        var names = new List<string>(runtime.Scenes.Registered);
        names.Sort(StringComparer.Ordinal);
        return names.Count == 0 ? "none" : string.Join(", ", names);
    }

    IGameHost? OpenHost(Runtime runtime, out string? problem)
    {
        problem = null;
        if (launch.Headless) return new HeadlessHost(launch.FixedStep ?? HeadlessHost.DefaultStep);
        if (WindowHost == null) { problem = "no window support in this build; run with --headless"; return null; }
        var host = WindowHost(runtime, launch, out problem);
        if (host == null) problem ??= "the graphics device could not be started";
        return host;
    }

    int Play(Runtime runtime, IGameHost host, string start, PlayScript? script)
    {
        // Built before the first frame, so a script's first line already sees the start scene.
        runtime.Scenes.LoadNow(start);
        var loop = new GameLoop(runtime, host) { FixedStep = launch.FixedStep, MaxFrames = launch.Frames };
        if (script != null) loop.Script = new ScriptRunner(script, runtime, host, stdout);
        loop.Soak = soak;
        if (launch.StatsOut != null)
            loop.Stats = new FrameStats(launch.Frames is > 0 and <= 1 << 20 ? (int)launch.Frames.Value : 1 << 16);
        loop.Run();
        if (launch.StateOut != null) StateDump.WriteFile(runtime, launch.StateOut);
        if (launch.StatsOut != null) loop.Stats?.WriteFile(launch.StatsOut, runtime.Scenes.History);
        runtime.Store.Flush();
        if (soak != null && soak.Finish(stdout, launch.SoakOut).Count > 0) return ExitCodes.ScriptFailed;
        return loop.Script is { Failures.Count: > 0 } ? ExitCodes.ScriptFailed : ExitCodes.Ok;
    }

    int Crashed(Exception e, Runtime? runtime)
    {
        if (runtime != null)
        {
            // The player's progress matters more than a clean exit: save it before anything else.
            try { runtime.Store.Flush(); }
            catch (Exception flushError) { runtime.Log.Error("store not saved after the crash: " + flushError.Message); }
        }
        var path = CrashReport.Write(e, runtime?.Log, launch.DataDir);
        if (soak != null)
        {
            // The run's figures up to the crash say where and when to look: seed, play time, scene.
            try { soak.Finish(stdout, launch.SoakOut, e); }
            catch (Exception reportError) { stderr.WriteLine("soak: no report after the crash: " + reportError.Message); }
        }
        var message = e.Message.ReplaceLineEndings(" ");
        stderr.WriteLine(path == null
            ? $"{ProgramName} stopped on an unhandled error: {e.GetType().Name}: {message} (no crash log could be written)"
            : $"{ProgramName} stopped on an unhandled error: {e.GetType().Name}: {message} — crash log: {path}");
        return ExitCodes.Crash;
    }
}
