using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Audio;

[Collection(SoundDeviceCollection.Name)]
public sealed class DesktopAudioTests
{
    [SoundDeviceTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_windowed_run_plays_on_the_sound_device_and_lets_it_go_at_the_end_and_a_headless_one_never_opens_it(bool headless)
    {
        Runtime seen = null;
        IAudioDevice during = null;
        // A display that cannot be reached: the sound starts before the window would open, which is all this needs.
        var env = new Dictionary<string, string>(ProgramRun.NoDisplay) { ["DISPLAY"] = ":9999" };
        var args = new List<string> { "--data-dir", ProgramRun.TempDir(), "--scene", "Field", "--frames", "1" };
        if (headless) args.Add("--headless");
        Program.Run(args.ToArray(), n => env.GetValueOrDefault(n), TextWriter.Null, TextWriter.Null,
            r => { Fixtures.Register(r); seen = r; during = r.Audio.Device; });

        if (headless) Assert.Null(during);
        else Assert.IsType<RaylibAudioDevice>(during);
        Assert.Null(seen.Audio.Device);
        Assert.Null(DesktopAudio.DeviceOf(seen));
    }
}
