/*
 * Runs the pack scene for 16.5 simulated seconds and checks that it stays a fair load for a
 * fighting benchmark. The enemies are counted on screen early and again at the end, through the
 * scene's own camera. At the end at least 8 must also be near the hero, who must still be alive.
 */
using System.Numerics;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Creatures;

/// <summary>The fighting benchmark's scene: what it measures is a crowd in view, so the crowd must be there for the whole run.</summary>
public sealed class PackSceneTests
{
    [Fact]
    public void The_pack_stands_in_view_closes_on_the_hero_and_is_still_fighting_after_the_benchmarks_length()
    {
        using var run = new ScreenRun(CombatYardScene.PackName);
        var hero = run.Runtime.Objects.FindTagged("Player");
        var cam = run.Runtime.Objects.FindAny("Main Camera").Get<Camera>();
        var screen = run.Runtime.Screen;

        int InView()
        {
            int n = 0;
            foreach (var e in run.Runtime.Objects.FindComponents<KitEnemy>())
            {
                if (!e.Object.IsLive) continue;
                // The point tested is half a unit above the enemy's position, so one whose
                // position is just below the screen's edge can still count.
                var p = cam.WorldToScreen(e.Transform.Position + new Vector3(0f, 0.5f, 0f));
                if (p.Z > 0f && p.X >= 0f && p.X <= screen.Width && p.Y >= 0f && p.Y <= screen.Height) n++;
            }
            return n;
        }

        run.Run(0.5f);
        Assert.True(InView() >= 12, $"{InView()} fighters in view at the start");
        run.Run(16f);
        Assert.True(InView() >= 12, $"{InView()} fighters in view after 16 s");
        int near = 0;
        // Distance is taken afresh from the hero's present position, so the hero may have moved
        // during the run.
        foreach (var e in run.Runtime.Objects.FindComponents<KitEnemy>())
            if (e.Object.IsLive && Vector3.Distance(e.Transform.Position, hero.Transform.Position) < 6f) near++;
        Assert.True(near >= 8, $"only {near} fighters came at the hero");
        Assert.False(hero.Get<CharacterStatistics>().dead, "the hero fell before the benchmark's end");
    }
}
