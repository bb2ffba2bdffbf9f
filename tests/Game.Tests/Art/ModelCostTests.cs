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

    static List<Mesh> Meshes(SceneObject model)
    {
        var meshes = new List<Mesh>();
        foreach (var r in model.GetAllInTree<Renderer>(includeInactive: true)) meshes.Add(r.Mesh);
        return meshes;
    }

    // What a model costs once the first of its kind is made: its meshes and clips are shared, so a
    // further one is a small tree of objects (the time it takes is the "models" benchmark's).
    [Fact]
    public void A_further_model_shares_the_meshes_and_clips_of_the_first_and_allocates_little()
    {
        var builds = new List<Func<SceneObject>>();
        for (int c = 0; c < HeroModels.Count; c++) { int i = c; builds.Add(() => HeroModels.Build(i)); }
        for (int k = 0; k < FishModels.Count; k++) { int i = k; builds.Add(() => FishModels.Build(i)); }
        foreach (var build in builds)
        {
            var first = build();
            var again = build();
            var meshes = Meshes(first);
            Assert.NotEmpty(meshes);
            Assert.Equal(meshes, Meshes(again), ReferenceEqualityComparer.Instance);
            var clips = first.GetInTree<ClipPlayer>(includeInactive: true);
            if (clips != null)
                foreach (var name in HeroModels.ClipNames)
                    if (clips.HasClip(name)) Assert.Same(clips.Clip(name), again.GetInTree<ClipPlayer>(includeInactive: true).Clip(name));

            const int rounds = 10;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < rounds; i++) build();
            long perModel = (GC.GetAllocatedBytesForCurrentThread() - before) / rounds;
            output.WriteLine($"{first.Name}: {meshes.Count} meshes, {perModel} bytes a further model");
            // A mesh's vertices alone run to tens of kilobytes: a model that made its own would show.
            Assert.InRange(perModel, 1, 96 * 1024);
        }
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
