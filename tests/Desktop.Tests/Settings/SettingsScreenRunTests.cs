using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Settings;

/// <summary>
/// The settings screen as a player uses it, in whole headless runs of the game: each setting changed
/// through the screen takes effect, and a second run on the same data folder starts with it.
/// </summary>
public sealed class SettingsScreenRunTests
{
    static (int code, string[] err) Play(string script, string data)
    {
        var stderr = new StringWriter();
        int code = Program.Run(
            new[] { "--headless", "--fixed-step", "0.02", "--seed", "1", "--data-dir", data, "--script", Path.Combine(AppContext.BaseDirectory, "Scripts", script) },
            name => ProgramRun.NoDisplay.GetValueOrDefault(name), TextWriter.Null, stderr);
        return (code, stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("settings_change.play", "settings_kept.play")]
    [InlineData("rebind_walk.play", "rebind_walk_kept.play")]
    public void What_the_screen_changes_takes_effect_and_is_still_set_after_a_restart(string change, string kept)
    {
        var data = ProgramRun.TempDir();
        var first = Play(change, data);
        Assert.True(first.code == ExitCodes.Ok, string.Join("\n", first.err));
        var second = Play(kept, data);
        Assert.True(second.code == ExitCodes.Ok, string.Join("\n", second.err));
    }
}
