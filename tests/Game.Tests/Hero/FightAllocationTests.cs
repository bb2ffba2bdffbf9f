using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>A fight that goes on makes no garbage frame after frame: wolves biting the hero, the hero biting back, numbers rising.</summary>
public sealed class FightAllocationTests
{
    [Fact]
    public void Wolves_and_hero_trading_bites_allocate_nothing_per_frame()
    {
        using var run = new ScreenRun(CombatYardScene.Name);
        var hero = run.Runtime.Objects.FindTagged("Player");
        var stats = hero.Get<CharacterStatistics>();
        stats.health = stats.maxHealth = 1000000;
        // The wolves are made tough enough to live through the measurement, so no body or respawn is made in it.
        foreach (var s in run.Runtime.Objects.FindComponents<CharacterStatistics>())
            if (s.Name == "Wolf") s.health = s.maxHealth = 1000000;
        hero.Transform.Position = new Vector3(0f, 0f, 4f);
        run.Runtime.Touch.FeedButton("Fire1", true);
        run.Run(3f);
        int before = stats.health;

        long least = long.MaxValue;
        for (int round = 0; round < 4 && least != 0; round++)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            run.Run(1f);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - start);
        }
        Assert.True(stats.health < before, "no wolf bit the hero");
        Assert.Equal(0, least);
    }
}
