using Quorvale.Game;
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

/// <summary>
/// Runs a play script headless against the game's real scenes, through the same loop the program
/// uses, and keeps what a test wants to look at afterwards.
/// </summary>
public sealed class GameScript : IDisposable
{
    readonly StringWriter output = new();

    GameScript(string startScene, string dataDir, int seed, Action<Runtime> setup, Action<Runtime> loaded)
    {
        Runtime = new Runtime(new RuntimeOptions { DataDir = dataDir, Seed = seed });
        Runtime.Scenes.RegisterAll(typeof(Runtime).Assembly);
        Runtime.Scenes.RegisterAll(typeof(GameAssembly).Assembly);
        GameBoot.Install(Runtime, warmUp: false);
        setup?.Invoke(Runtime);
        Runtime.Scenes.LoadNow(startScene);
        loaded?.Invoke(Runtime);
    }

    public Runtime Runtime { get; }

    /// <summary>Every failed expectation, as the program would print it.</summary>
    public IReadOnlyList<string> Failures { get; private set; } = Array.Empty<string>();

    /// <summary>What the script runner printed.</summary>
    public string Output => output.ToString();

    /// <summary>Runs the script file <paramref name="name"/> from the test's Scripts folder.</summary>
    public static GameScript RunFile(string startScene, string name, string dataDir = null, int seed = 1, Action<Runtime> setup = null, float step = HeadlessHost.DefaultStep)
        => Run(startScene, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripts", name)), name, dataDir, seed, setup, step);

    /// <summary>
    /// Runs <paramref name="text"/> as a play script starting in <paramref name="startScene"/>; <paramref name="setup"/>
    /// sees the runtime before the scene loads, <paramref name="loaded"/> once it has, before the first frame.
    /// </summary>
    public static GameScript Run(string startScene, string text, string file = "inline.play", string dataDir = null, int seed = 1, Action<Runtime> setup = null,
        float step = HeadlessHost.DefaultStep, Action<Runtime> loaded = null)
    {
        var g = new GameScript(startScene, dataDir, seed, setup, loaded);
        var host = new HeadlessHost(step);
        var runner = new ScriptRunner(PlayScript.Parse(text, file), g.Runtime, host, g.output);
        new GameLoop(g.Runtime, host) { Script = runner }.Run();
        g.Failures = runner.Failures;
        return g;
    }

    public void Dispose() => Runtime.Dispose();
}
