/*
 * Plays one scripted journey from the Intro scene in a data folder with a unique name, deleted
 * afterwards, and expects no recorded failures.
 */
using Quorvale.Game.Tests;
namespace Quorvale.Game.Tests.Frontend;

public class JourneyTests
{
    [Fact]
    public void AFreshStartReachesTheMainSceneThroughEveryScreen()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quorvale-journey-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var run = GameScript.RunFile("Intro", "journey_fresh_start.play", dir);
            Assert.Empty(run.Failures);
        }
        finally { Directory.Delete(dir, true); }
    }
}
