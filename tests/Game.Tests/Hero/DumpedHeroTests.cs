using System.Numerics;
using System.Text.Json;
using Quorvale.Game.Scenes;
using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Hero;

/// <summary>
/// The state dump's hero tells what a fight cost, even when the fight was lost: the fallen hero is
/// hidden until revived, and the dump still writes it (and not one of the heroes never chosen, who
/// wait hidden too).
/// </summary>
public sealed class DumpedHeroTests
{
    static JsonElement Hero(Runtime rt)
    {
        using var doc = JsonDocument.Parse(StateDump.ToJson(rt));
        return doc.RootElement.GetProperty("hero").Clone();
    }

    [Fact]
    public void A_fallen_hero_is_still_written_with_no_health_left_and_comes_back_whole_when_revived()
    {
        using var run = new ScreenRun(CombatYardScene.Name);
        var rt = run.Runtime;
        var hero = rt.Objects.FindTagged("Player");
        var stats = hero.Get<CharacterStatistics>();
        run.Run(0.5f);
        var fell = hero.Transform.Position;
        stats.OnDamage(stats.maxHealth * 10, 0);
        run.Run(0.5f);
        Assert.False(hero.IsLive);
        Assert.Null(rt.Objects.FindTagged("Player"));

        var dumped = Hero(rt);
        Assert.Equal(JsonValueKind.Object, dumped.ValueKind);
        Assert.Equal(hero.Name, dumped.GetProperty("name").GetString());
        var p = dumped.GetProperty("position").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        Assert.True(Vector3.Distance(fell, new Vector3(p[0], p[1], p[2])) < 0.01f, $"written at {string.Join(", ", p)}, fell at {fell}");
        Assert.Equal(0, dumped.GetProperty("health").GetInt32());
        Assert.Equal(stats.maxHealth, dumped.GetProperty("maxHealth").GetInt32());

        stats.Revive();
        run.Run(0.2f);
        Assert.True(hero.IsLive);
        dumped = Hero(rt);
        Assert.Equal(hero.Name, dumped.GetProperty("name").GetString());
        Assert.Equal(stats.maxHealth, dumped.GetProperty("health").GetInt32());
    }

    [Fact]
    public void With_no_hero_in_play_or_fallen_the_dump_names_none()
    {
        using var run = new ScreenRun(CombatYardScene.Name);
        var rt = run.Runtime;
        // Every hero hidden and none dead: the ones not chosen are no hero of the run.
        rt.Objects.FindTagged("Player").Activate(false);
        Assert.Equal(JsonValueKind.Null, Hero(rt).ValueKind);
    }
}
