namespace Quorvale.Game.Tests.Hero;

/// <summary>A drive as a player plays it: the program's loop, the driving yard and the script's keys.</summary>
public sealed class DriveScriptTests
{
    [Fact]
    public void Walking_to_the_taxi_driving_it_up_the_yard_braking_and_getting_out_goes_as_the_script_expects()
    {
        using var run = GameScript.RunFile(Quorvale.Game.Scenes.DriveYardScene.Name, "drive_yard.play", DataDir.Fresh());
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
    }
}
