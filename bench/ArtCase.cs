using Quorvale.Game.Art;
using Quorvale.Platform;

namespace Quorvale.Bench;

/// <summary>
/// What the game's generated art costs to make: a hero or fish model built again once its meshes and
/// clips exist (the "ms" is per model), and the music tracks synthesised from their scores (per track).
/// Neither has a library floor.
/// </summary>
public static class ArtCase
{
    const int Runs = 7;
    static readonly string[] Tracks = { "Hustle", "MenuMusic", "MainMusic" };

    public static string Models()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        // The first builds make the shared meshes and clips; what follows is the cost of one more model.
        for (int c = 0; c < HeroModels.Count; c++) HeroModels.Build(c);
        for (int k = 0; k < FishModels.Count; k++) FishModels.Build(k);
        int n = HeroModels.Count + FishModels.Count;
        var hero = new List<double>(Runs);
        var fish = new List<double>(Runs);
        long bytes = 0;
        for (int r = 0; r < Runs; r++)
        {
            int c = 0, k = 0;
            var (h, hb) = Measure.MsPerFrame(() => HeroModels.Build(c++ % HeroModels.Count), 20 * HeroModels.Count);
            var (f, fb) = Measure.MsPerFrame(() => FishModels.Build(k++ % FishModels.Count), 20 * FishModels.Count);
            hero.Add(h);
            fish.Add(f);
            bytes += hb + fb;
        }
        double heroMs = Measure.Median(hero), fishMs = Measure.Median(fish);
        double perModel = (heroMs * HeroModels.Count + fishMs * FishModels.Count) / n;
        return Measure.Line(perModel, 0, bytes / (double)(Runs * 20 * n), $"hero-ms={heroMs:F3} fish-ms={fishMs:F3}");
    }

    public static string Music()
    {
        foreach (var name in Tracks) GameSounds.Make(name);
        var runs = new List<double>(Runs);
        long bytes = 0;
        int i = 0;
        for (int r = 0; r < Runs; r++)
        {
            var (ms, b) = Measure.MsPerFrame(() => GameSounds.Make(Tracks[i++ % Tracks.Length]), Tracks.Length);
            runs.Add(ms);
            bytes += b;
        }
        return Measure.Line(Measure.Median(runs), 0, bytes / (double)(Runs * Tracks.Length), "per=track");
    }
}
