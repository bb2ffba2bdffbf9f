/*
 * Checks how CharacterStatistics turns a blow into lost health, how death is reported, and how
 * experience becomes levels. The constructor names the hero's tag in rt.Characters, and that tag
 * decides whether a death goes to heroDeaths or otherDeaths. Tests build a character with
 * Character, change its public fields, then call OnDamage, Death, Revive or gainEXP and compare
 * the fields, the two lists and the log.
 */
using System.Numerics;

namespace Quorvale.Platform.Tests.CharacterKit;

public sealed class CharacterStatisticsTests : IDisposable
{
    const string HeroTag = "Hero";
    readonly Runtime rt = new();
    readonly List<CharacterStatistics> heroDeaths = new(), otherDeaths = new();

    public CharacterStatisticsTests()
    {
        rt.Characters.HeroTag = HeroTag;
        rt.Characters.HeroDied += heroDeaths.Add;
        rt.Characters.CharacterDied += otherDeaths.Add;
    }

    public void Dispose()
    {
        // Removing a freshly written heroDeaths.Add works because delegates with the same target
        // and method are equal.
        rt.Characters.HeroDied -= heroDeaths.Add;
        rt.Characters.CharacterDied -= otherDeaths.Add;
        rt.Dispose();
    }

    static CharacterStatistics Character(string name = "Wolf", string tag = "Enemy", int health = 100)
    {
        var o = new SceneObject(name) { Tag = tag };
        // A place away from the origin, so a test can tell that the dead body was put where the
        // creature stood.
        o.Transform.Position = new Vector3(3f, 0f, 7f);
        var s = o.Add<CharacterStatistics>();
        // Both values are set together, so the character starts with a full bar.
        s.health = s.maxHealth = health;
        return s;
    }

    /// <summary>Damage is the amount less both defences, scaled by the element's percentage; anything under one point is one point.</summary>
    [Theory]
    [InlineData(30, 0, 0, 100, 0, "30", 70)]
    [InlineData(30, 10, 5, 100, 0, "15", 85)]
    [InlineData(30, 0, 0, 150, 2, "45", 55)]
    [InlineData(31, 0, 0, 50, 1, "15", 85)]
    [InlineData(30, 0, 0, 0, 3, "1", 99)]
    [InlineData(5, 40, 0, 100, 0, "1", 99)]
    [InlineData(30, 0, 0, 100, 9, "30", 70)]
    [InlineData(30, 0, 0, 100, -1, "30", 70)]
    public void A_hit_costs_health_by_defence_and_element(int amount, int def, int mdef, int percent, int element, string answer, int healthLeft)
    {
        var s = Character();
        s.def = def;
        s.mdef = mdef;
        // Worked rows: 30 less 10 and 5 is 15; 31 at 50 percent is 15.5, cut to 15; 5 less 40 is
        // below zero and becomes 1. Elements 9 and -1 lie outside these four entries, and their
        // rows expect the plain 30 without an exception.
        s.elementPercent = new[] { 100, percent, percent, percent };
        if (element == 0) s.elementPercent[0] = percent;

        Assert.Equal(answer, s.OnDamage(amount, element));
        Assert.Equal(healthLeft, s.health);
        Assert.False(s.dead);
    }

    [Fact]
    public void An_evading_or_dead_character_takes_nothing()
    {
        var s = Character();
        s.dodge = true;
        Assert.Equal(CharacterStatistics.Evaded, s.OnDamage(500, 0));
        Assert.Equal(100, s.health);
        Assert.False(s.dead);

        s.dodge = false;
        s.dead = true;
        s.health = 40;
        // For a character already dead the answer still names the amount, but health stays at 40
        // and no death is reported.
        Assert.Equal("500", s.OnDamage(500, 0));
        Assert.Equal(40, s.health);
        Assert.Empty(otherDeaths);
    }

    [Fact]
    public void A_killed_creature_is_reported_by_name_leaves_its_body_and_is_removed()
    {
        var body = new SceneObject("WolfBody");
        body.Activate(false);
        var s = Character();
        s.deathBody = body;

        // The answer tells the full 130 although only 100 health was there; health itself stops at
        // 0.
        Assert.Equal("130", s.OnDamage(130, 0));
        rt.Frame(1f / 60f);

        Assert.Equal(0, s.health);
        Assert.True(s.dead);
        Assert.Equal(new[] { s }, otherDeaths);
        Assert.Empty(heroDeaths);
        Assert.True(s.Object.IsDestroyed);
        Assert.Equal(new Vector3(3f, 0f, 7f), s.ShownDeadBody.Transform.Position);
        // The body given was inactive, so being live here means that the shown one was activated.
        Assert.True(s.ShownDeadBody.IsLive);
        Assert.False(rt.Log.Contains("Death Body"));
    }

    [Fact]
    public void The_hero_dies_into_game_over_hidden_and_comes_back_on_revive()
    {
        var hero = Character("Hero", HeroTag);
        hero.deathBody = new SceneObject("HeroBody");
        // A nearly stopped clock, so the check after Revive proves that it sets the scale back to
        // 1.
        rt.Clock.Scale = 0.001f;
        // Killed while its controls were locked (eating, a cutscene): it must not come back locked.
        hero.freeze = true;

        hero.OnDamage(100, 0);

        Assert.Equal(new[] { hero }, heroDeaths);
        Assert.Empty(otherDeaths);
        // Unlike a creature, the hero is only deactivated; Revive needs the same object to bring
        // it back.
        Assert.False(hero.Object.IsActivated);
        Assert.False(hero.Object.IsDestroyed);
        var dead = hero.ShownDeadBody;
        Assert.True(dead.IsLive);

        hero.Revive();

        Assert.Equal(1f, rt.Clock.Scale);
        Assert.True(dead.IsDestroyed);
        Assert.Null(hero.ShownDeadBody);
        Assert.False(hero.dead);
        Assert.Equal(hero.maxHealth, hero.health);
        Assert.True(hero.Object.IsLive);
        Assert.False(hero.freeze);
    }

    [Fact]
    public void A_death_is_reported_once_however_often_the_blow_falls()
    {
        var s = Character();
        s.Death();
        s.Death();
        s.OnDamage(50, 0);
        Assert.Single(otherDeaths);

        var hero = Character("Hero", HeroTag);
        hero.Death();
        hero.Death();
        Assert.Single(heroDeaths);
        // Revive clears the dead flag, so the next fatal blow is a new death and the count goes to
        // 2.
        hero.Revive();
        hero.OnDamage(1000, 0);
        Assert.Equal(2, heroDeaths.Count);
    }

    [Fact]
    public void Hits_are_told_to_the_game_with_what_to_show()
    {
        var shown = new List<string>();
        rt.Characters.Damaged += (_, text) => shown.Add(text);
        var s = Character();
        s.OnDamage(30, 0);
        s.dodge = true;
        s.OnDamage(30, 0);
        // An evaded hit is announced too, with the Evaded text in place of a number.
        Assert.Equal(new[] { "30", CharacterStatistics.Evaded }, shown);
    }

    [Fact]
    public void A_level_gained_makes_the_character_stronger()
    {
        var s = Character(health: 60);
        s.maxHealth = 100;
        s.healthPerLevel = 20;
        s.atkPerLevel = 3;
        s.expPerLevel = 50;
        s.atk = 10;
        s.gainEXP(100);
        // One level adds 20 to both maxHealth and health, so 60 becomes 80 and not a full bar; atk
        // goes from 10 to 13 and the next bar from 100 to 150.
        Assert.Equal((2, 120, 80, 13, 150), (s.level, s.maxHealth, s.health, s.atk, s.maxExp));
    }

    [Fact]
    public void A_death_without_a_body_says_so()
    {
        var s = Character();
        s.Death();
        Assert.True(rt.Log.Contains("This Object didn't assign the Death Body"));
        // The missing body is only logged: Death completes, and there is nothing to show.
        Assert.Null(s.ShownDeadBody);
    }

    [Theory]
    [InlineData(0, 100, 1, 40, 40, 1)]
    [InlineData(90, 100, 1, 10, 0, 2)]
    [InlineData(90, 100, 3, 125, 15, 5)]
    [InlineData(10, 0, 1, 50, 60, 1)]
    public void Experience_raises_the_level_at_each_full_bar(int exp, int maxExp, int level, int gain, int expAfter, int levelAfter)
    {
        var s = Character();
        s.exp = exp;
        s.maxExp = maxExp;
        s.level = level;

        // From 90, a gain of 125 makes 215: two bars of 100 raise level 3 to 5 and 15 is left.
        // Reaching 100 exactly counts as full. With maxExp 0 there is no bar to fill, so
        // experience gathers and the level stays.
        s.gainEXP(gain);

        Assert.Equal(expAfter, s.exp);
        Assert.Equal(levelAfter, s.level);
    }
}
