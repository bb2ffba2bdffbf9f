using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>
/// Every hunt of the campaign is won by fighting: its quest script walks the hero to the creatures and
/// bites them down or catches them with the furious attack, and no kill is reported by hand (the
/// quest scripts themselves are played by <see cref="QuestScriptTests"/>). One hunt is lost to the
/// wolves first and the hero revived from the game-over panel.
/// </summary>
public class HuntScriptTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(14)]
    public void A_hunt_quest_script_reports_no_kill_by_hand(int quest)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripts", $"quest_{quest}.play"));
        Assert.DoesNotContain("targetKilled", text);
        Assert.Matches(@"(?m)^\s*(tap|touch) Fire", text);
    }

    [Fact]
    public void The_hero_killed_by_wolves_is_revived_and_wins_the_hunt()
    {
        using var data = new TempDataDir();
        using var run = GameScript.RunFile(GameBoot.FirstScenes[0], "hunt_5_revive.play", data.Path, step: 0.02f);
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripts", "hunt_5_revive.play"));
        Assert.Contains("expect store Quest 6", text);
        Assert.DoesNotContain("targetKilled", text);
    }
}
