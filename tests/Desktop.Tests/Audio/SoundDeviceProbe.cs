using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Audio;

/// <summary>Finds out once per test run whether a sound device starts here, and whether its output can be recorded.</summary>
static class SoundDeviceProbe
{
    const string HowTo =
        "start a PulseAudio null sink: pulseaudio --daemonize=yes --exit-idle-time=-1 -n " +
        "--load=\"module-null-sink sink_name=nullsink\" --load=module-native-protocol-unix --load=module-always-sink";

    static readonly Lazy<string> deviceMissing = new(() =>
    {
        using var device = RaylibAudioDevice.TryStart(new GameLog());
        return device == null ? "no sound device starts here (no sound card and no sound server); to run it, " + HowTo : null;
    });

    static readonly Lazy<string> recorderMissing = new(() =>
        Recorder.Program == null ? "parecord is not installed (Debian: apt-get install pulseaudio-utils), so the output cannot be recorded" : null);

    /// <summary>Why a sound test cannot run here, or null when it can.</summary>
    public static string WhyNot(bool records) => deviceMissing.Value ?? (records ? recorderMissing.Value : null);
}

/// <summary>A test that needs a working sound device; skipped, saying how to get one, where none starts.</summary>
public sealed class SoundDeviceFactAttribute : FactAttribute
{
    /// <param name="records">The test also records the output with parecord.</param>
    public SoundDeviceFactAttribute(bool records = false)
    {
        var why = SoundDeviceProbe.WhyNot(records);
        if (why != null) Skip = why;
    }
}
