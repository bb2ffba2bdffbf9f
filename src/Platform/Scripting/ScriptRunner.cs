namespace Quorvale.Platform;

/// <summary>
/// Runs a play script through the game loop: before each frame it carries out the lines that take
/// no time (store, expect, call, dump, screenshot) and feeds the input of the line that owns the
/// frame; after each frame it counts the frame's time toward that line. Failed expectations are
/// printed as they happen and the script goes on.
/// </summary>
public sealed partial class ScriptRunner
{
    const double Epsilon = 1e-6;
    readonly PlayScript script;
    readonly Runtime runtime;
    readonly IGameHost host;
    readonly TextWriter output;
    readonly List<string> failures = new();
    readonly ComponentFinder finder;
    readonly long logStart;
    int index;
    bool lineStarted;
    int phase;
    double elapsed;
    long framesDone;

    public ScriptRunner(PlayScript script, Runtime runtime, IGameHost host, TextWriter output)
    {
        this.script = script ?? throw new ArgumentNullException(nameof(script));
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        this.host = host;
        this.output = output ?? TextWriter.Null;
        finder = new ComponentFinder(runtime);
        logStart = runtime.Log.Count;
    }

    /// <summary>The script being run.</summary>
    public PlayScript Script => script;

    /// <summary>Every failure line printed so far.</summary>
    public IReadOnlyList<string> Failures => failures;

    /// <summary>True once every line has run.</summary>
    public bool Finished { get; private set; }

    /// <summary>The line now running, or null once finished.</summary>
    public ScriptLine? Current => index < script.Lines.Count ? script.Lines[index] : null;

    /// <summary>Runs lines up to the one that needs the coming frame and feeds its input; false when the script has ended.</summary>
    public bool BeforeFrame()
    {
        var lines = script.Lines;
        while (index < lines.Count)
        {
            var line = lines[index];
            if (!lineStarted) { lineStarted = true; phase = 0; elapsed = 0; framesDone = 0; }
            if (Tick(line)) return true;
            index++;
            lineStarted = false;
        }
        Finished = true;
        return false;
    }

    /// <summary>Counts a frame of <paramref name="dt"/> unscaled seconds toward the running line.</summary>
    public void AfterFrame(float dt)
    {
        elapsed += dt;
        framesDone++;
    }

    /// <summary>Carries the line forward by one frame; false once it is done (and takes no frame).</summary>
    bool Tick(ScriptLine line)
    {
        switch (line.Command)
        {
            case ScriptCommand.Wait: return Running(line);
            case ScriptCommand.Frames: return framesDone < line.Count;
            case ScriptCommand.UntilScene: return UntilScene(line);
            case ScriptCommand.Press: return Press(line);
            case ScriptCommand.Hold: return Hold(line);
            case ScriptCommand.Down: runtime.Input.FeedKeyDown(line.Key); return false;
            case ScriptCommand.Up: runtime.Input.FeedKeyUp(line.Key); return false;
            case ScriptCommand.Click: return Click(line);
            case ScriptCommand.ClickAt: return ClickAt(line);
            case ScriptCommand.Tap: return Tap(line);
            case ScriptCommand.Touch: return TouchHold(line);
            case ScriptCommand.Stick: return Stick(line);
            case ScriptCommand.Call: Call(line); return false;
            case ScriptCommand.StoreInt: runtime.Store.WriteInt(line.Name, (int)line.Count); return false;
            case ScriptCommand.StoreString: runtime.Store.WriteString(line.Name, line.Value); return false;
            case ScriptCommand.StoreDelete: runtime.Store.Delete(line.Name); return false;
            case ScriptCommand.Screenshot: Screenshot(line); return false;
            case ScriptCommand.Dump: StateDump.WriteFile(runtime, line.Name); return false;
            default: Expect(line); return false;
        }
    }

    // Float steps add up a little short of the nominal time; a relative margin keeps long waits exact in frames.
    bool Running(ScriptLine line) => elapsed < line.Seconds - (Epsilon + line.Seconds * 1e-6);

    bool UntilScene(ScriptLine line)
    {
        if (runtime.Scenes.IsOpen(line.Name)) return false;
        if (Running(line)) return true;
        Fail(line, line.Text, "scenes " + OpenScenes());
        return false;
    }

    void Screenshot(ScriptLine line)
    {
        var path = Path.GetFullPath(line.Name);
        if (host == null || !host.HasWindow)
        {
            output.WriteLine($"warning ({script.File}:{line.Number}): screenshot skipped: no window");
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (!host.SaveScreenshot(runtime, path))
            output.WriteLine($"warning ({script.File}:{line.Number}): screenshot {line.Name} not saved (see the log)");
    }

    /// <summary>Prints a failure of <paramref name="line"/> in the one format every failure has.</summary>
    void Fail(ScriptLine line, string what, string found)
    {
        var message = $"expect failed ({script.File}:{line.Number}): {what} — found {found}";
        failures.Add(message);
        output.WriteLine(message);
    }

    string OpenScenes()
    {
        var names = new List<string>();
        foreach (var s in runtime.Scenes.Open)
            if (s.IsLoaded) names.Add(s.Name);
        return "[" + string.Join(", ", names) + "]";
    }
}
