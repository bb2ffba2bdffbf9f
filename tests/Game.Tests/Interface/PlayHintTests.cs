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

    // Under the first-time pages the hint used up its seconds behind their shade.
    [Fact]
    public void The_keys_hint_waits_under_the_first_time_pages()
    {
        using var script = GameScript.RunFile("MainScene", "keys_hint_pages.play", DataDir.Fresh());
        Assert.Empty(script.Failures);
    }
}
