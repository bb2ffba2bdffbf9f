using System.Diagnostics;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Audio;

public sealed class NoSoundDeviceTests
{
    /// <summary>
    /// The program run as its own process where no sound can start: the sound server's address leads
    /// nowhere and ALSA has no configuration, so no backend finds a device (as on a server without a
    /// sound card). The window opens on the test's display: the sound is the window's.
    /// </summary>
    static (string log, string stdout, string stderr) RunWithoutSound()
    {
        var dir = ProgramRun.TempDir();
        var program = Path.Combine(AppContext.BaseDirectory, "quorvale.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "exec", program, "--frames", "1", "--data-dir", dir }) start.ArgumentList.Add(arg);
        start.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(dir, "no-such-server");
        start.Environment["ALSA_CONFIG_PATH"] = "/dev/null";
        start.Environment["JACK_NO_START_SERVER"] = "1";
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the program did not end");
        return (File.ReadAllText(Path.Combine(dir, "quorvale.log")), stdout.Result, stderr.Result);
    }

    [SkippableFact]
    public void Without_a_sound_device_a_windowed_run_logs_one_warning_and_prints_nothing_about_it()
    {
        Skip.IfNot(WindowRun.HasDisplay, WindowRun.NoDisplayReason);
        Skip.IfNot(OperatingSystem.IsLinux(), "the sound server and ALSA are taken away the Linux way");
        var (log, stdout, stderr) = RunWithoutSound();
        var lines = log.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("Warning: " + RaylibAudioDevice.NoDevice, Assert.Single(lines, l => l.Contains("sound", StringComparison.OrdinalIgnoreCase)));
        Assert.DoesNotContain("AUDIO", stdout);
        Assert.DoesNotContain("ALSA", stderr);
    }
}
