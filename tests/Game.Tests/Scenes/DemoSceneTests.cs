/*
 * Runs the demo scene through play scripts, once for its pad and clicks and twice over to compare
 * the results.
 */
using Quorvale.Game.Scenes;
namespace Quorvale.Game.Tests;

public class DemoSceneTests
{
    [Fact]
    public void BodiesLandOnThePadAndTheButtonCountsClicks()
    {
        using var run = GameScript.RunFile("Demo", "demo.play");
        Assert.Empty(run.Failures);
        Assert.True(run.Runtime.Objects.FindComponent<DemoPad>().Inside >= 3);
    }

    [Fact]
    public void ASeededRunRepeatsExactly()
    {
        // Each call opens and closes a run of its own, so nothing carries over between the two.
        string Where()
        {
            using var run = GameScript.Run("Demo", "wait 2");
            var crate = run.Runtime.Objects.Find("Crate");
            return crate.Transform.Position.ToString();
        }
        Assert.Equal(Where(), Where());
    }
}
