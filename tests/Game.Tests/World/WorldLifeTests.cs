using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Game.Scenes.World;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.World;

/// <summary>The island's life in the real main scene: the areas' animals, the snow, the footprints, the shoved crates.</summary>
public sealed class WorldLifeTests
{
    [Fact]
    public void Walking_into_each_area_and_out_again_brings_its_animals_out_and_rests_them()
    {
        using var run = GameScript.RunFile("MainScene", "area_life.play", DataDir.Fresh());
        Assert.Empty(run.Failures);
    }

    // Just inside each area's border, and the open land between them.
    static readonly Vector2[] Tour =
    {
        new(-200f, -60f), new(-100f, -60f), new(-230f, 170f), new(-100f, 170f), new(40f, 250f),
        new(150f, 200f), new(205f, 200f), new(150f, 150f), new(-30f, -330f), new(0f, -200f),
    };

    // Puts the hero at each stop of the tour in turn; gives the number of stops that had a group out.
    static int Walk(ScreenRun run, SceneObject hero, AreaSpawner spawner, int[] seen)
    {
        int out_ = 0;
        for (int i = 0; i < Tour.Length; i++)
        {
            hero.Transform.Position = new Vector3(Tour[i].X, 0f, Tour[i].Y);
            run.Run(0.5f);
            if (spawner.Current != null) { out_++; seen[i]++; }
        }
        return out_;
    }

    [Fact]
    public void Touring_the_island_with_every_area_switching_allocates_nothing_per_frame()
    {
        using var run = new ScreenRun("MainScene");
        QuestStart.PastIntro(run);
        var hero = run.Runtime.Objects.FindTagged("Player");
        var spawner = hero.Get<AreaSpawner>();
        run.Runtime.Touch.FeedStick(new Vector2(0.2f, 0.8f));
        // Once round, so every group has come out and rested once and every footprint been laid.
        var seen = new int[Tour.Length];
        Walk(run, hero, spawner, seen);
        long least = long.MaxValue;
        for (int round = 0; round < 4 && least != 0; round++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            int shown = Walk(run, hero, spawner, seen);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - bytes);
            // The measured rounds switch too: five areas out, five stops on the open land.
            Assert.Equal(5, shown);
        }
        Assert.Equal(0, least);
        for (int i = 0; i < Tour.Length; i++) Assert.True((seen[i] > 0) == (i % 2 == 0), "stop " + i);
    }
}
