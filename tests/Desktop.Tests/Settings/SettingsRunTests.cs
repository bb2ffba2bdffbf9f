/*
 * Runs the whole program headless on a temp data folder and checks what it takes from the settings
 * file at the start and leaves there at the end. Run starts a fixture scene for ten frames and
 * returns the exit code with the runtime, whose levels the first test reads after the run has
 * ended. The second test compares runs with and without a change made by the game.
 */
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Settings;

/// <summary>The settings file as the program reads and writes it in a whole run.</summary>
public sealed class SettingsRunTests
{
    static (int code, Runtime runtime) Run(string data, Action<Runtime> during = null, string scene = "Field")
    {
        Runtime seen = null;
        // Ten frames are enough for the Boom scene, whose component throws on its fifth, to end in
        // a crash.
        int code = Program.Run(new[] { "--headless", "--data-dir", data, "--scene", scene, "--frames", "10" },
            name => ProgramRun.NoDisplay.GetValueOrDefault(name), TextWriter.Null, TextWriter.Null,
            r => { Fixtures.Register(r); seen = r; during?.Invoke(r); });
        return (code, seen);
    }

    [Fact]
    public void A_run_takes_its_levels_and_adverts_from_the_file_and_logs_a_bad_value_once()
    {
        var data = ProgramRun.TempDir();
        File.WriteAllText(Path.Combine(data, DesktopSettings.FileName),
            "{ \"windowWidth\": 1024, \"windowHeight\": 600, \"masterVolume\": 0.25, \"musicVolume\": 7, \"adverts\": false }");
        var (code, runtime) = Run(data);
        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal((0.25f, 1f, false), (runtime.Audio.MasterVolume, runtime.Audio.MusicVolume, runtime.Ads.AdvertsEnabled));
        // The warning is looked for in the log file that the run leaves in the data folder.
        var log = File.ReadAllLines(Path.Combine(data, "quorvale.log"));
        Assert.Contains("musicVolume 7 is out of range; using 1", Assert.Single(log, l => l.StartsWith("Warning: ")));
        // A headless screen is the command line's alone: a test run is the same whatever the player's window.
        Assert.Equal((1280, 720), (runtime.Screen.Width, runtime.Screen.Height));
    }

    [Theory]
    [InlineData("Field", ExitCodes.Ok)]
    [InlineData("Boom", ExitCodes.Crash)]
    public void Levels_the_game_changed_are_in_the_file_after_the_run_crash_or_not_and_a_run_that_changed_nothing_writes_none(string scene, int exit)
    {
        var data = ProgramRun.TempDir();
        var file = Path.Combine(data, DesktopSettings.FileName);
        // The first run changes no setting, so it must leave no file behind, even when it ends in
        // a crash.
        Assert.Equal(exit, Run(data, scene: scene).code);
        Assert.False(File.Exists(file));

        Assert.Equal(exit, Run(data, r => { r.Audio.EffectsVolume = 0.4f; r.Ads.AdvertsEnabled = false; }, scene).code);
        var saved = DesktopSettings.Load(file, new GameLog());
        // The master volume was not touched, so it is still at its default of 1.
        Assert.Equal((0.4f, false, 1f), (saved.EffectsVolume, saved.AdvertsEnabled, saved.MasterVolume));
    }
}
