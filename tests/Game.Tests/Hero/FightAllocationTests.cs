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

    [Fact]
    public void A_fight_with_kills_and_respawns_makes_no_bodies_or_creatures_anew()
    {
        using var run = new ScreenRun(CombatYardScene.Name);
        var rt = run.Runtime;
        var hero = rt.Objects.FindTagged("Player");
        var stats = hero.Get<CharacterStatistics>();
        stats.health = stats.maxHealth = 1000000;
        // One bite kills: wolves fall as they come, and their spawn markers stand beside the hero so
        // the fresh ones come straight back into the fight.
        stats.atk = 500;
        foreach (var m in rt.Objects.FindAllTagged("SpawnPoint")) m.Transform.Position = new Vector3(-8f, 0f, -2f);
        hero.Transform.Position = new Vector3(0f, 0f, 4f);
        int kills = 0, wolvesBack = 0;
        rt.Characters.CharacterDied += _ => kills++;
        rt.Touch.FeedButton("Fire1", true);
        // Every kind that dies in the yard is seen dying once before the measurement.
        run.Run(10f);
        Assert.True(kills >= 4, $"only {kills} kills before the measurement");

        long least = long.MaxValue;
        int killsInLeast = 0;
        for (int round = 0; round < 5; round++)
        {
            int before = kills;
            int backBefore = Live(rt, "Wolf");
            long start = GC.GetAllocatedBytesForCurrentThread();
            run.Run(4f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            wolvesBack += Math.Max(0, Live(rt, "Wolf") - backBefore);
            if (kills - before >= 2 && bytes / (kills - before) < least) { least = bytes / (kills - before); killsInLeast = kills - before; }
        }
        Assert.True(killsInLeast >= 2, "no measured round had two kills in it");
        Assert.True(wolvesBack > 0, "no wolf came back in the measurement");
        // A body or a creature copied anew costs about 30 KB, a creature's physics body made again about 1 KB.
        Assert.Equal(0, least);
    }

    /// <summary>
    /// A whole hunt in the meadow: the hero bites through the pack, every skill is used again and
    /// again (shock wave, fire ball with its fire, the furious attack), creatures die and come back.
    /// Once the reserves have seen one of everything, the hunt makes no garbage at all.
    /// </summary>
    [Fact]
    public void A_hunt_with_kills_respawns_and_every_skill_allocates_nothing_once_warmed_up()
    {
        using var run = new ScreenRun(CombatYardScene.Name);
        var rt = run.Runtime;
        var hero = rt.Objects.FindTagged("Player");
        var stats = hero.Get<CharacterStatistics>();
        stats.health = stats.maxHealth = 1000000;
        stats.atk = 60;
        foreach (var m in rt.Objects.FindAllTagged("SpawnPoint")) m.Transform.Position = new Vector3(-6f, 0f, 0f);
        hero.Transform.Position = new Vector3(0f, 0f, 4f);
        int kills = 0, shocks = 0, fireBalls = 0, charges = 0, burnt = 0;
        rt.Characters.CharacterDied += _ => kills++;
        var attack = hero.Get<CharacterAttack>();
        attack.SkillRequested += (_, type) => { if (type == 0) shocks++; else fireBalls++; };
        hero.Get<FuriousAttack>().Finished += (_, bitten) => { if (bitten) charges++; };
        rt.Characters.Damaged += (who, _) => { if (who.Object.Child("Flame(Clone)") != null) burnt++; };
        rt.Touch.FeedButton("Fire1", true);
        // Every ten seconds: the shock wave, the fire ball, then the furious attack (marking, then the nearest).
        int frame = 0;
        var creatures = new List<CharacterStatistics>(64);
        void Play(float seconds)
        {
            for (int i = 0, n = (int)MathF.Round(seconds / ScreenRun.Dt); i < n; i++)
            {
                int k = frame++ % 600;
                // The fire ball flies where the hero faces, and the combo's kills keep turning it: it is
                // thrown at a creature, as a player would, so every measured hunt has a fire burning in it.
                if (k == 249) FaceNearest(rt, hero, creatures);
                rt.Touch.FeedButton("Fire2", k == 10);
                rt.Touch.FeedButton("Fire3", k == 250);
                rt.Touch.FeedButton("Fire4", k == 400 || k == 410);
                run.Frame();
            }
        }
        Play(40f);
        int warmKills = kills;

        long start = GC.GetAllocatedBytesForCurrentThread();
        Play(30f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.True(kills - warmKills >= 10, $"only {kills - warmKills} kills in the measurement");
        Assert.True(shocks >= 6 && fireBalls >= 6, $"{shocks} shock waves and {fireBalls} fire balls");
        Assert.True(charges >= 6, $"only {charges} furious attacks bit their prey");
        Assert.True(burnt > 0, "no creature burnt");
        Assert.True(Live(rt, "Wolf") > 0, "no wolf is in the field");
        Assert.Equal(0, bytes);
    }

    static void FaceNearest(Runtime rt, SceneObject hero, List<CharacterStatistics> creatures)
    {
        creatures.Clear();
        rt.Objects.FindComponents(into: creatures);
        var at = hero.Transform.Position;
        CharacterStatistics nearest = null;
        float best = float.MaxValue;
        for (int i = 0; i < creatures.Count; i++)
        {
            var c = creatures[i];
            if (c.Object == hero || c.dead || !c.Object.IsLive) continue;
            float d = Vector3.DistanceSquared(c.Transform.Position, at);
            if (d < best) { best = d; nearest = c; }
        }
        if (nearest == null) return;
        var to = nearest.Transform.Position - at;
        hero.Transform.Rotation = Angles.FromEuler(0f, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0f);
    }

    static int Live(Runtime rt, string name)
    {
        int n = 0;
        foreach (var o in rt.Objects.All) if (o.Name == name && o.IsLive) n++;
        return n;
    }
}
