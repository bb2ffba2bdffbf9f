using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>
/// Every quest of the campaign played through by its script, as anyone can replay it: from the game's
/// first screen with an empty data folder, at a fixed step of 0.02 s, through the menus and the
/// loading screen, to the next quest stored and its reward.
/// </summary>
public class QuestScriptTests
{
    public static IEnumerable<object[]> Quests()
    {
        for (int n = 0; n <= 15; n++) yield return new object[] { n };
    }

    [Theory]
    [MemberData(nameof(Quests))]
    public void Each_quest_can_be_played_to_its_end(int quest)
    {
        using var data = new TempDataDir();
        using var run = GameScript.RunFile(GameBoot.FirstScenes[0], $"quest_{quest}.play", data.Path, step: 0.02f);
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
        // Each script ends on the next quest stored (free mode leaves the career at quest 9, where its
        // script put it), and none takes the finishing key's shortcut.
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripts", $"quest_{quest}.play"));
        Assert.Contains("expect store Quest " + (quest == 10 ? 9 : quest + 1), text);
        Assert.DoesNotMatch(@"(?m)^\s*(press|hold|down) L\b", text);
        // Played, not reported: no quest's script names a call.
        Assert.DoesNotMatch(@"(?m)^\s*call\b", text);
    }

}
