using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Scripting;

/// <summary>A headless runtime with one fixture scene "Start", and a play script run through the real loop.</summary>
sealed class ScriptHarness : IDisposable
{
    public const string File = "t.play";
    readonly StringWriter output = new();

    public ScriptHarness(Action<Scene> build = null, float step = HeadlessHost.DefaultStep)
    {
        Runtime = new Runtime(new RuntimeOptions());
        Host = new HeadlessHost(step);
        Runtime.Scenes.Register("Start", build ?? (_ => { }));
        Runtime.Scenes.LoadNow("Start");
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public GameLoop Loop { get; private set; }
    public ScriptRunner Runner { get; private set; }

    /// <summary>What the runner printed, line by line.</summary>
    public string[] Output => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>Parses <paramref name="script"/> and runs it to its end (or <paramref name="maxFrames"/>).</summary>
    public ScriptHarness Run(string script, long? maxFrames = null, FrameStats stats = null)
    {
        Runner = new ScriptRunner(PlayScript.Parse(script, File), Runtime, Host, output);
        Loop = new GameLoop(Runtime, Host) { Script = Runner, MaxFrames = maxFrames, Stats = stats };
        Loop.Run();
        return this;
    }

    public void Dispose() => Runtime.Dispose();
}
