namespace Quorvale.Bench;

/// <summary>
/// The benchmark program: runs every case and prints one line each,
/// <c>CASE ms=MEDIAN floor=FLOOR ratio=RATIO alloc=BYTES</c>. Name cases on the command line to run only those.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var cases = new (string name, Func<string> run)[]
        {
            ("stress", () => StressCase.Run(multiThreaded: false)),
            ("stress-mt", () => StressCase.Run(multiThreaded: true)),
            ("render", RenderCase.Run),
            ("herd", () => HerdCase.Run(animated: true)),
            ("herd-still", () => HerdCase.Run(animated: false)),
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
}
