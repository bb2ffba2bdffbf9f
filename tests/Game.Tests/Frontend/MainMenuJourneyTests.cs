/*
 * Plays the first-start script from the MainMenu scene in a temporary data folder, expecting no
 * recorded failures.
 */
namespace Quorvale.Game.Tests;

public class MainMenuJourneyTests
{
    [Fact]
    public void AFirstStartShowsThePrivacyNoticeThenTheLogoOnceThenTheMenu()
    {
        using var data = new TempDataDir();
        using var run = GameScript.RunFile("MainMenu", "menu_first_start.play", data.Path);
        Assert.Empty(run.Failures);
    }
}
