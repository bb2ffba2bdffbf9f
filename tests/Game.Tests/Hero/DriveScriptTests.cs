namespace Quorvale.Game.Tests.Hero;

/// <summary>A drive as a player plays it: the program's loop, the driving yard and the script's keys, with each hero.</summary>
public sealed class DriveScriptTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Walking_to_the_taxi_driving_it_up_the_yard_braking_and_getting_out_goes_as_the_script_expects(int character)
    {
        // The script names the first hero; the others run it under their own names.
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scripts", "drive_yard.play")).Replace("Hero0", "Hero" + character);
        using var run = GameScript.Run(Quorvale.Game.Scenes.DriveYardScene.Name, text, "drive_yard.play", DataDir.Fresh(), setup: _ => gameplay.count = character);
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
    }
}
