/*
 * Checks DamageManager against a small fake quest, so hits, gauge and breaking apart can be
 * followed without loading a scene. Build wires a hero, a flying body and a bar together; each
 * test makes its Runtime first, then builds, and strikes the gauge through ApplyDamage or, for the
 * crash, through physics. With the gauge's hero flag set, the hero's health decides when the body
 * breaks; with it clear, the armour does.
 */
using System.Numerics;
using Quorvale.Game.Creatures;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Creatures;

public class DamageManagerTests
{
    /// <summary>The quest as the gauge sees it: the hero, and how often the quest was lost.</summary>
    sealed class FakeQuest : IDamageQuest
    {
        public SceneObject Hero { get; set; }
        /// <summary>
        /// A count rather than a flag, so a second loss after the body has broken would show as 2.
        /// </summary>
        public int GameOvers;
        public void GameOver() => GameOvers++;
    }

    sealed class Fixture
    {
        public readonly FakeQuest Quest = new();
        public CharacterStatistics Hero;
        public DamageManager Gauge;
        public Image Bar;
    }

    static Fixture Build(bool hero = true, int health = 200)
    {
        var f = new Fixture();
        var walker = new SceneObject("Hero0");
        f.Hero = walker.Add<CharacterStatistics>();
        f.Hero.health = f.Hero.maxHealth = health;
        // The hero is inactive from here on, and hits must reach its statistics all the same.
        walker.Activate(false);
        f.Quest.Hero = walker;
        var body = new SceneObject("FlyingBody");
        f.Gauge = body.Add<DamageManager>();
        f.Gauge.hero = hero;
        f.Gauge.questM = f.Quest;
        var bar = new SceneObject("health");
        f.Bar = bar.Add<Image>();
        f.Bar.Fill = 1f;
        f.Gauge.health = f.Bar;
        return f;
    }

    // Every hit costs the hero 30, however hard: at 200 the sixth leaves 20 (gauge 0.1) and the seventh ends the quest.
    [Theory]
    [InlineData(1, 5, 170, 0.85, false)]
    [InlineData(6, 5, 20, 0.1, false)]
    [InlineData(6, 80, 20, 0.1, false)]
    [InlineData(7, 5, 0, 0.0, true)]
    public void Each_hit_costs_the_hero_thirty_health_and_the_empty_gauge_loses_the_quest(int hits, int damage, int health, double gauge, bool over)
    {
        using var rt = new Runtime();
        var f = Build();
        rt.Frame(0.02f);
        for (int i = 0; i < hits; i++) f.Gauge.ApplyDamage(damage, null);
        Assert.Equal(health, f.Hero.health);
        Assert.Equal(gauge, f.Bar.Fill, 3);
        Assert.Equal(over ? 1 : 0, f.Quest.GameOvers);
        // The armour falls by the damage itself, the ending hit's too.
        Assert.Equal(100 - hits * damage, f.Gauge.HP);
        // Broken follows the hero's health here: six hits of 80 take the armour to -380 and break
        // nothing, while seven of 5 break the body with 65 armour left. The seventh hit takes 30
        // from 20, and health stops at 0.
        Assert.Equal(over, f.Gauge.Broken);
    }

    [Fact]
    public void The_body_breaks_apart_once_and_later_hits_neither_hurt_nor_lose_the_quest_again()
    {
        using var rt = new Runtime();
        // Sixty health is two hits of 30, so the second one ends the quest.
        var f = Build(health: 60);
        var wreck = new SceneObject("Wreck");
        wreck.Activate(false);
        f.Gauge.Effect = wreck;
        rt.Frame(0.02f);
        f.Gauge.ApplyDamage(10, null);
        f.Gauge.ApplyDamage(10, null);
        rt.Frame(0.02f);
        Assert.Equal(1, f.Quest.GameOvers);
        Assert.True(f.Gauge.Object.IsDestroyed, "the body was broken apart");
        Assert.Contains(rt.Objects.All, o => o.Name.StartsWith("Wreck") && o.IsLive);
        f.Gauge.ApplyDamage(10, null);
        Assert.Equal(1, f.Quest.GameOvers);
        Assert.Equal(0, f.Hero.health);
    }

    [Fact]
    public void A_gauge_that_is_not_the_heros_wears_only_its_own_armour()
    {
        using var rt = new Runtime();
        var f = Build(hero: false);
        rt.Frame(0.02f);
        // Three hits of 30 leave 10 of the 100 armour; the fourth takes it to -20 and breaks the
        // body.
        for (int i = 0; i < 4; i++) f.Gauge.ApplyDamage(30, null);
        Assert.Equal(200, f.Hero.health);
        Assert.Equal(0, f.Quest.GameOvers);
        Assert.True(f.Gauge.Broken, "spent armour breaks it apart");
        Assert.Equal(1f, f.Bar.Fill);
    }

    [Fact]
    public void A_hard_crash_is_a_hit_and_one_crash_counts_once()
    {
        using var rt = new Runtime();
        var f = Build();
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        var body = f.Gauge.Object;
        body.Transform.Position = new Vector3(0f, 30f, 0f);
        body.Add<BoxCollider>().Size = new Vector3(2f, 1f, 2f);
        body.Add<RigidBody>().Mass = 50f;
        // Five seconds in steps of 0.02: the fall, then time at rest on the ground, where a
        // contact counted again would take health below 170.
        for (int i = 0; i < 250; i++) rt.Frame(0.02f);
        Assert.True(body.Transform.Position.Y < 2f, "the body came down");
        Assert.Equal(170, f.Hero.health);
    }
}
