using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>Runs the program in this process with a made-up environment (no display) and fixture scenes.</summary>
sealed class ProgramRun
{
    public int Code;
    public string[] Out, Err;

    public static readonly Dictionary<string, string> NoDisplay = new() { ["HOME"] = Path.GetTempPath() };

    /// <summary>A fresh folder under the temp folder.</summary>
    public static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quorvale-cli-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static ProgramRun Of(params string[] args) => With(NoDisplay, args);

    public static ProgramRun With(Dictionary<string, string> environment, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = Program.Run(args, name => environment.GetValueOrDefault(name), stdout, stderr, Fixtures.Register);
        return new ProgramRun { Code = code, Out = Lines(stdout), Err = Lines(stderr) };
    }

    static string[] Lines(StringWriter w) => w.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}

/// <summary>Scenes the command-line tests start in.</summary>
static class Fixtures
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register("Field", _ =>
        {
            for (int i = 0; i < 3; i++) new SceneObject("Walker" + i).Add<Drifter>();
        });
        runtime.Scenes.Register("Boom", _ => new SceneObject("Bomb").Add<Crasher>());
    }
}

/// <summary>Wanders by the game's dice and keeps a tally in the store.</summary>
sealed class Drifter : Component
{
    public int Steps;

    protected override void OnFrame()
    {
        Transform.Position += new System.Numerics.Vector3(Runtime.Dice.Range(-1f, 1f), 0f, Runtime.Dice.Range(-1f, 1f)) * Runtime.Clock.Delta;
        if (++Steps % 30 == 0)
        {
            Runtime.Store.WriteInt(Name + ".steps", Steps);
            Runtime.Log.Write($"{Name} at {Transform.Position.X:F4} after {Steps}");
        }
    }
}

/// <summary>Throws on its fifth frame.</summary>
sealed class Crasher : Component
{
    int frames;

    protected override void OnFrame()
    {
        Runtime.Log.Write("ticking " + frames);
        if (++frames == 5) throw new InvalidOperationException("the bomb went off");
    }
}
