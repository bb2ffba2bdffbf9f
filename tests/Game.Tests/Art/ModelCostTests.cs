using System.Diagnostics;
using Quorvale.Game.Art;
using Quorvale.Platform;
using Xunit.Abstractions;

namespace Quorvale.Game.Tests.Art;

public sealed class ModelCostTests : IDisposable
{
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });
    readonly ITestOutputHelper output;

    public ModelCostTests(ITestOutputHelper output) { this.output = output; }

    public void Dispose() => rt.Dispose();

    [Fact]
    public void Building_a_model_takes_well_under_a_frame()
    {
        var clock = Stopwatch.StartNew();
        for (int c = 0; c < HeroModels.Count; c++) HeroModels.Build(c);
        for (int k = 0; k < FishModels.Count; k++) FishModels.Build(k);
        double first = clock.Elapsed.TotalMilliseconds;

        const int rounds = 20;
        clock.Restart();
        for (int i = 0; i < rounds; i++)
            for (int c = 0; c < HeroModels.Count; c++) HeroModels.Build(c);
        double hero = clock.Elapsed.TotalMilliseconds / (rounds * HeroModels.Count);
        clock.Restart();
        for (int i = 0; i < rounds; i++)
            for (int k = 0; k < FishModels.Count; k++) FishModels.Build(k);
        double fish = clock.Elapsed.TotalMilliseconds / (rounds * FishModels.Count);

        output.WriteLine($"first builds (meshes and clips made): {first:F1} ms; then {hero:F3} ms per hero, {fish:F3} ms per fish");
        Assert.True(hero < 4.0, $"{hero:F3} ms per hero");
        Assert.True(fish < 2.0, $"{fish:F3} ms per fish");
    }

    [Fact]
    public void Playing_clips_allocates_nothing_in_steady_state()
    {
        string[] clips = { "walk", "run", "idle" };
        for (int c = 0; c < HeroModels.Count; c++)
        {
            var hero = HeroModels.Build(c);
            HeroModels.Dress(hero, 1, 2, 5, 2);
            hero.Get<ClipPlayer>().Play(clips[c]);
            hero.Get<ClipPlayer>().BlendTo("eat", 100f);
        }
        for (int k = 0; k < FishModels.Count; k++) FishModels.Build(k);
        for (int i = 0; i < 10; i++) rt.Frame(1f / 60f);
        // Compiling and type loading can show up on this thread now and then; a real per-frame
        // allocation shows up in every round, so the quietest round must be clean.
        long least = long.MaxValue;
        for (int round = 0; round < 6; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++) rt.Frame(1f / 60f);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }
}
