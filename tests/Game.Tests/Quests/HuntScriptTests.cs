using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>
/// Every hunt of the campaign won by fighting: the hero walks to the creatures and bites them down or
/// catches them with the furious attack, and no kill is reported by hand; one hunt is lost to the
/// wolves first, the hero revived from the game-over panel.
/// </summary>
public class HuntScriptTests
{
    [Theory]
    [InlineData("hunt_0.play", 1)]
    [InlineData("hunt_3.play", 4)]
    [InlineData("hunt_4.play", 5)]
    [InlineData("hunt_5.play", 6)]
    [InlineData("hunt_5_revive.play", 6)]
    [InlineData("hunt_7.play", 8)]
    [InlineData("hunt_10.play", 9)]
    [InlineData("hunt_14.play", 15)]
    public void Each_hunt_is_won_by_fighting(string script, int next)
    {
        using var data = new TempDataDir();
        using var run = GameScript.RunFile(GameBoot.FirstScenes[0], script, data.Path, step: 0.02f);
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripts", script));
        Assert.Contains("expect store Quest " + next, text);
        Assert.DoesNotContain("targetKilled", text);
        Assert.DoesNotMatch(@"(?m)^\s*(press|hold|down) L\b", text);
    }
}
