using Quorvale.Game.Tests.Frontend;

namespace Quorvale.Game.Tests.Quests;

/// <summary>
/// The getaway lost at the wheel, played from the game's first screen with an empty data folder: caught
/// by the police car that sets off once the robbers' car has a driver, and backed into the roadblock.
/// </summary>
public class DrivingScriptTests
{
    [Theory]
    [InlineData("quest_6_caught.play")]
    [InlineData("quest_6_roadblock.play")]
    public void The_getaway_is_lost_at_the_wheel_and_the_career_stays_at_it(string script)
    {
        using var data = new TempDataDir();
        using var run = GameScript.RunFile(GameBoot.FirstScenes[0], script, data.Path, step: 0.02f);
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripts", script));
        Assert.DoesNotMatch(@"(?m)^\s*call\b", text);
        Assert.Contains("expect store Quest 6", text);
    }
}
