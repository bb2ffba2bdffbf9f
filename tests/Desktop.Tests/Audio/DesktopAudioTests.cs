/*
 * Runs the whole program in-process for one frame, windowed and headless, and compares the audio
 * device seen while the scene is built with what is left once the run returns.
 */
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Audio;

[Collection(SoundDeviceCollection.Name)]
public sealed class DesktopAudioTests
{
    [SoundDeviceTheory(Windowed = true)]
    [InlineData(false)]
    [InlineData(true)]
    public void A_windowed_run_plays_on_its_windows_sound_device_and_lets_it_go_at_the_end_and_a_headless_one_has_none(bool headless)
    {
        Runtime seen = null;
        IAudioDevice during = null;
        // Copied so the shared dictionary stays unchanged; only DISPLAY takes the real
        // environment's value.
        var env = new Dictionary<string, string>(ProgramRun.NoDisplay) { ["DISPLAY"] = Environment.GetEnvironmentVariable("DISPLAY") };
        var args = new List<string> { "--data-dir", ProgramRun.TempDir(), "--scene", "Heard", "--frames", "1" };
        if (headless) args.Add("--headless");
        int code = Program.Run(args.ToArray(), n => env.GetValueOrDefault(n), TextWriter.Null, TextWriter.Null, r =>
        {
            // Kept so the runtime can still be inspected after Run returns.
            seen = r;
            // Built once the host is open, as every scene of a run is.
            r.Scenes.Register("Heard", _ => during = Runtime.Current.Audio.Device);
        });

        // Checked first, since a run that failed before building the scene would also leave during
        // null.
        Assert.Equal(ExitCodes.Ok, code);
        if (headless) Assert.Null(during);
        else Assert.IsType<RaylibAudioDevice>(during);
        Assert.Null(seen.Audio.Device);
    }
}
