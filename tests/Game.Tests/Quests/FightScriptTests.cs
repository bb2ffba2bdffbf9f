using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>
/// How much each hunt costs, played two ways by the scripts in Scripts/fights: carelessly (walk in and
/// hold the attack) and carefully (a fire ball from range, then furious attacks, backing off after
/// each). The careless player pays as the campaign climbs; the careful one wins every hunt with health
/// to spare. One seed here; Scripts/fights/sweep.sh plays five and prints the table of docs/combat.md.
/// </summary>
public class FightScriptTests
{
    public enum End { Won, Standing, Fell }

    /// <summary>The hero of the quest under way: the one in play, or the one that fell (hidden until revived).</summary>
    static CharacterStatistics Hero(Runtime rt)
    {
        var qm = rt.Objects.FindComponent<QuestManager>(includeInactive: true);
        Assert.NotNull(qm);
        var heroes = qm.players.Where(p => p != null).Select(p => p.Get<CharacterStatistics>()).ToList();
        return Assert.Single(heroes, h => h.Object.IsLive || h.dead);
    }

    static bool Won(Runtime rt)
    {
        var qm = rt.Objects.FindComponent<QuestManager>(includeInactive: true);
        return qm.Amount.All(a => a <= 0);
    }

    [Theory]
    // (quest, how the careless hunt ends, the most health it may keep): a fifth lost in quest 3, two
    // fifths in 5 and in 7 (the goats butt back once cornered or hit), the hero falls to quest 10's
    // bears, half lost to quest 14's hyenas; the deer of quest 4 bolt and never hurt.
    [InlineData(3, End.Won, 160)]
    [InlineData(4, End.Standing, 200)]
    [InlineData(5, End.Standing, 120)]
    [InlineData(7, End.Won, 120)]
    [InlineData(10, End.Fell, 0)]
    [InlineData(14, End.Standing, 100)]
    public void Holding_the_attack_costs_what_the_hunt_is_worth(int quest, End end, int mostLeft)
    {
        using var data = new TempDataDir();
        using var run = GameScript.RunFile(GameBoot.FirstScenes[0], $"fights/fight_{quest}_careless.play", data.Path, step: 0.02f);
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
        var hero = Hero(run.Runtime);
        Assert.Equal(end == End.Fell, hero.dead);
        Assert.Equal(end == End.Won, Won(run.Runtime));
        Assert.InRange(hero.health, 0, mostLeft);
        if (quest is 4) Assert.Equal(hero.maxHealth, hero.health);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(14)]
    public void Skills_from_range_and_backing_off_win_every_hunt_with_most_of_the_health_left(int quest)
    {
        using var data = new TempDataDir();
        using var run = GameScript.RunFile(GameBoot.FirstScenes[0], $"fights/fight_{quest}_careful.play", data.Path, step: 0.02f);
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
        var hero = Hero(run.Runtime);
        Assert.True(Won(run.Runtime));
        Assert.False(hero.dead);
        // Three quarters of the health the hero came with.
        Assert.True(hero.health >= 150, $"quest {quest}: {hero.health} of {hero.maxHealth} left");
    }
}
