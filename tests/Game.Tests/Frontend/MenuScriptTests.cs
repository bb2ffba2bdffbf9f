/*
 * Plays three scripted menu journeys, one from the Intro scene and two from Demo, each in its own
 * temporary data folder, expecting no recorded failures.
 */
namespace Quorvale.Game.Tests;

public class MenuScriptTests
{
    [Theory]
    [InlineData("Intro", "menu_first_start.play")]
    [InlineData("Demo", "menu_music_switch.play")]
    [InlineData("Demo", "menu_dialogs.play")]
    public void TheMenuJourneysPlayThrough(string startScene, string script)
    {
        using var data = new TempDataDir();
        using var run = GameScript.RunFile(startScene, script, data.Path);
        Assert.Empty(run.Failures);
    }
}
