using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Interface;

/// <summary>The texts in play that name keys follow a rebinding made while playing, and name the pad's buttons while it is in use.</summary>
public sealed class BoundHintsTests
{
    static string Text(Runtime runtime, string path)
    {
        var parts = path.Split('/');
        var o = runtime.Objects.FindAny(parts[0]);
        for (int i = 1; i < parts.Length && o != null; i++) o = o.Descendant(parts[i]);
        Assert.True(o != null, $"no {path}");
        return o!.Get<Label>()!.Text;
    }

    [Fact]
    public void The_hint_lines_and_the_first_time_pages_name_the_keys_as_bound_now()
    {
        // The first of the first-time pages shows; the hint lines wait under it.
        using var script = GameScript.Run("MainScene", "store int PrivacyPolicy 1\nstore int Tutorial 1\nwait 8\n", dataDir: DataDir.Fresh());
        Assert.Empty(script.Failures);
        var runtime = script.Runtime;
        Assert.StartsWith("WASD walk   Space jump", Text(runtime, "KeyHints"));
        Assert.StartsWith("J hit   U shock", Text(runtime, "ButtonHints"));

        GameActions.Rebind(runtime.Actions, GameActions.Jump, 0, Key.J, swap: true, out _);
        GameActions.Rebind(runtime.Actions, GameActions.Move, 0, Key.Digit8, swap: false, out _);
        GameActions.Rebind(runtime.Actions, GameActions.Sprint, 0, Key.Digit7, swap: false, out _);
        runtime.Frame(1f / 60f);
        Assert.StartsWith("8ASD walk   J jump", Text(runtime, "KeyHints"));
        Assert.StartsWith("Space hit   U shock", Text(runtime, "ButtonHints"));
        Assert.StartsWith("Space hit  ·  U shock", Text(runtime, "KeysHint/Text"));
        // The keys hint's three lines each follow.
        Assert.Equal("Q roll  ·  7 sprint  ·  F1 every key", Text(runtime, "KeysHint/Moves"));
        Assert.Equal("at home: Z sleep, X call family", Text(runtime, "KeysHint/Home"));
        // The next page, shown after the rebinding, names the new key.
        runtime.Input.FeedKeyDown(Key.Enter);
        runtime.Frame(1f / 60f);
        runtime.Input.FeedKeyUp(Key.Enter);
        for (int i = 0; i < 5; i++) runtime.Frame(1f / 60f);
        Assert.True(runtime.Objects.FindAny("Page1")!.IsLive, "the second page does not show");
        Assert.Contains("Walk with 8 A S D", Text(runtime, "Page1/Text"));

        runtime.Input.FeedPadButton(PadButton.FaceBottom, true);
        runtime.Frame(1f / 60f);
        runtime.Input.FeedPadButton(PadButton.FaceBottom, false);
        runtime.Frame(1f / 60f);
        Assert.StartsWith("Left stick walk   A jump   Start pause", Text(runtime, "KeyHints"));
        Assert.StartsWith("X hit   B shock   Y fire   RB fury", Text(runtime, "ButtonHints"));
        Assert.Equal("X hit  ·  B shock  ·  Y fire  ·  RB fury", Text(runtime, "KeysHint/Text"));
    }
}
