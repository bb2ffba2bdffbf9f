using Quorvale.Samples;

namespace Quorvale.Bench;

/// <summary>
/// The benchmark program: runs every case and prints one line each,
/// <c>CASE ms=MEDIAN floor=FLOOR ratio=RATIO alloc=BYTES</c>. Name cases on the command line to run only those.
/// Given the game's own options instead (<c>--headless --scene BenchStress …</c>), it runs the game with the
/// benchmark scenes added, so they can be played, scripted and measured like any scene while a player's
/// game never carries them.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0].StartsWith('-'))
            return Desktop.Program.Run(args, Environment.GetEnvironmentVariable, Console.Out, Console.Error,
                runtime => runtime.Scenes.RegisterAll(typeof(BenchStressScene).Assembly));
        var cases = new (string name, Func<string> run)[]
        {
            ("stress", () => StressCase.Run(multiThreaded: false)),
            ("stress-mt", () => StressCase.Run(multiThreaded: true)),
            ("render", RenderCase.Run),
            ("render-culled", RenderCase.RunCulled),
            ("island-high", IslandHighCase.Run),
            ("dive", DiveCase.Run),
            ("reload", () => ReloadCase.Run(window: false, Loads())),
            ("reload-window", () => ReloadCase.Run(window: true, Loads())),
            ("herd", () => HerdCase.Run(animated: true)),
            ("herd-still", () => HerdCase.Run(animated: false)),
            ("traffic", () => TrafficCase.Run(bare: false)),
            ("traffic-bare", () => TrafficCase.Run(bare: true)),
            ("models", ArtCase.Models),
            ("music", ArtCase.Music),
        };
        foreach (var (name, run) in cases)
        {
            if (args.Length > 0 && Array.IndexOf(args, name) < 0) continue;
            Console.WriteLine($"{name} {run()}");
        }
        return 0;
    }

    // The reload cases load the main scene this many times (QUORVALE_RELOADS, default 100).
    static int Loads() => int.TryParse(Environment.GetEnvironmentVariable("QUORVALE_RELOADS"), out var n) && n > 0 ? n : 100;
}
