/*
 * Plays sky_range.play on the sky range scene and, if any step fails, reports all the failures
 * together.
 */
using Quorvale.Game.Scenes;

namespace Quorvale.Game.Tests.Interface;

public class SkyRangeScriptTests
{
    [Fact]
    public void Shooting_a_balloon_switching_weapons_and_pausing_go_as_the_script_expects()
    {
        using var run = GameScript.RunFile(SkyRangeScene.Name, "sky_range.play", DataDir.Fresh());
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
    }
}
