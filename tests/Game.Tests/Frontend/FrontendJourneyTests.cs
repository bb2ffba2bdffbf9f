/*
 * Plays each scripted journey on its scene with a data directory of its own, and fails with the
 * script's failures and output as the message.
 */
namespace Quorvale.Game.Tests.Frontend;

public class FrontendJourneyTests
{
    [Theory]
    [InlineData("InAppPurchase", "selection_buy.play")]
    [InlineData("InAppPurchase", "selection_not_enough.play")]
    [InlineData("Customisation", "customisation_picks.play")]
    [InlineData("shopTable", "shop_panels.play")]
    public void TheJourneyPlaysAsScripted(string scene, string script)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "quorvale-frontend-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the run is disposed before the finally block deletes its
            // directory.
            using var run = GameScript.RunFile(scene, script, dataDir);
            Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures) + "\n" + run.Output);
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }
}
