namespace Quorvale.Game.Tests.Interface;

public sealed class PlayHintTests
{
    // The hint used to go two seconds after the scene opened, under the intro, where nobody saw it.
    [Fact]
    public void The_keys_hint_shows_for_seconds_of_play_only()
    {
        using var script = GameScript.RunFile("MainScene", "keys_hint.play", DataDir.Fresh());
        Assert.Empty(script.Failures);
    }
}
