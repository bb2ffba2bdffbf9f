namespace Quorvale.Platform.Tests.Soak;

public class RandomPlayerTests
{
    // The window answers its own keys from the game's input, so a random player that pressed the help
    // key would cover the game with the help until it happened on the key that closes it.
    [Fact]
    public void The_player_presses_every_key_but_the_ones_left_out()
    {
        using var runtime = new Runtime(new RuntimeOptions { Headless = true, Seed = 1 });
        var leftOut = new[] { Key.F1, Key.F12 };
        var player = new RandomPlayer(runtime, 4, leftOut);
        var seen = new bool[(int)Key.Count];
        int unseen = (int)Key.Count - 1 - leftOut.Length;
        // Once every other key has come, as long again: a whole round of the deck more.
        int allAt = -1;
        for (int frame = 0; frame < 200_000 && (allAt < 0 || frame < 2 * allAt); frame++)
        {
            player.BeforeFrame(0.02f);
            runtime.Frame(0.02f);
            for (var k = Key.None + 1; k < Key.Count; k++)
            {
                if (!runtime.Input.Pressed(k) || seen[(int)k]) continue;
                seen[(int)k] = true;
                Assert.DoesNotContain(k, leftOut);
                unseen--;
            }
            if (unseen == 0 && allAt < 0) allAt = frame;
        }
        var missed = new List<Key>();
        for (var k = Key.None + 1; k < Key.Count; k++) if (!seen[(int)k] && Array.IndexOf(leftOut, k) < 0) missed.Add(k);
        Assert.True(missed.Count == 0, "never pressed: " + string.Join(", ", missed));
    }
}
