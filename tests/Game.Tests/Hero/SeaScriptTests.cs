namespace Quorvale.Game.Tests.Hero;

/// <summary>The sea played through in the main scene, as a player's keys would, off quest 2's beach.</summary>
public sealed class SeaScriptTests
{
    [Fact]
    public void Diving_surfacing_diving_again_and_riding_leave_the_world_the_controls_and_the_camera_right_at_each_step()
    {
        using var run = GameScript.RunFile("Loading", "sea_dive.play", DataDir.Fresh(), step: 0.02f);
        Assert.Empty(run.Failures);
        var water = run.Runtime.Objects.FindComponent<UnderwaterSetting>();
        Assert.True(water.Under, "the script ends under water, off the fish");
    }
}
