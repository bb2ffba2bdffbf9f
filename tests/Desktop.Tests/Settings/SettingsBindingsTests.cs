/*
 * Checks that key and pad bindings survive a restart through the settings file, and that faulty
 * ones leave the game's own in place. The constructor installs the game's actions on a fresh
 * runtime for each test case; ApplyBindings then lays the file's bindings over them, and TakeFrom
 * carries rebinds made in the runtime back to the file. That order matters, because the installed
 * bindings are what a refused file falls back to.
 */
using Quorvale.Game.Names;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Settings;

/// <summary>The key bindings in the settings file: kept as rebound, and a file that would break the controls never does.</summary>
public sealed class SettingsBindingsTests : IDisposable
{
    readonly string dir = ProgramRun.TempDir();
    readonly GameLog log = new();
    readonly Runtime runtime = new(new RuntimeOptions { Seed = 1 });
    string File => Path.Combine(dir, DesktopSettings.FileName);

    public SettingsBindingsTests() => GameActions.Install(runtime);

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Joins the keys in their slot order, so that one string checks both which keys an action has
    /// and where they sit.
    /// </summary>
    static string Keys(Runtime r, string action) => string.Join(" ", r.Actions.Keys(action));

    [Fact]
    public void Rebound_keys_and_pad_buttons_are_saved_and_the_next_run_gets_them()
    {
        var s = DesktopSettings.Load(File, log);
        s.ApplyBindings(runtime);
        Assert.False(System.IO.File.Exists(File), "the game's own bindings alone are no reason to write");

        // J belongs to Bite at this point, so the swap gives J to Jump and Jump's Space to Bite.
        // The two calls below pass swap: false and must find their button and key free.
        Assert.Equal(RebindOutcome.Swapped, GameActions.Rebind(runtime.Actions, GameActions.Jump, 0, Key.J, swap: true, out _));
        Assert.Equal(RebindOutcome.Bound, GameActions.RebindPad(runtime.Actions, GameActions.Roll, PadButton.LeftStick, swap: false, out _));
        Assert.Equal(RebindOutcome.Bound, GameActions.Rebind(runtime.Actions, GameActions.TakeOff, 0, Key.Digit9, swap: false, out _));
        // The rebinds so far live only in the runtime; this call is what writes them to the file.
        s.TakeFrom(runtime);

        // A second runtime plays the part of the next start: it gets the game's own bindings
        // first, then the saved ones on top.
        using var next = new Runtime(new RuntimeOptions { Seed = 1 });
        GameActions.Install(next);
        DesktopSettings.Load(File, log).ApplyBindings(next);
        Assert.Equal(("J", "Space", PadButton.LeftStick, "Digit9"), (Keys(next, GameActions.Jump), Keys(next, GameActions.Bite), next.Actions.Pad(GameActions.Roll), Keys(next, GameActions.TakeOff)));
        Assert.Equal(0, log.Count);
    }

    /// <summary>
    /// Clashes are judged over the whole set: in the row with fury and roll, N is fine for fury,
    /// but roll takes Bite's J, so fury keeps O as well.
    /// </summary>
    [Theory]
    [InlineData("{ \"jump\": { \"keys\": [\"Nope\"], \"pad\": \"FaceBottom\" } }", "bindings jump", "jump", "Space")]
    [InlineData("{ \"jump\": { \"keys\": [\"N\"], \"pad\": \"Elbow\" } }", "bindings jump", "jump", "Space")]
    [InlineData("{ \"jump\": [\"N\"] }", "bindings jump", "jump", "Space")]
    [InlineData("{ \"jump\": { \"keys\": [\"F1\"], \"pad\": \"FaceBottom\" } }", "takes a key the game keeps", "jump", "Space")]
    [InlineData("{ \"move\": { \"keys\": [\"W\"], \"pad\": \"None\" } }", "has 1 keys, not 8", "move", "W A S D Up Left Down Right")]
    [InlineData("{ \"jump\": { \"keys\": [\"J\"], \"pad\": \"FaceBottom\" } }", "give J to two actions at once", "jump", "Space")]
    [InlineData("{ \"fury\": { \"keys\": [\"N\"], \"pad\": \"RightShoulder\" }, \"roll\": { \"keys\": [\"J\"], \"pad\": \"None\" } }", "give J to two actions at once", "fury", "O")]
    [InlineData("5", "bindings 5 is not an object of actions", "jump", "Space")]
    public void A_binding_that_would_break_the_controls_keeps_the_games_own_with_one_warning(string bindings, string says, string action, string keys)
    {
        System.IO.File.WriteAllText(File, "{ \"musicVolume\": 0.5, \"bindings\": " + bindings + " }");
        var s = DesktopSettings.Load(File, log);
        s.ApplyBindings(runtime);

        // Only one warning may come from loading and applying together, whichever of the two finds
        // the fault.
        var line = Assert.Single(log.Last(10));
        Assert.StartsWith($"Warning: settings file {File}: ", line);
        Assert.Contains(says, line);
        Assert.Equal(keys, Keys(runtime, action));
        // Bad bindings must not cost the player the other settings in the same file.
        Assert.Equal(0.5f, s.MusicVolume);
    }
}
