using Quorvale.Platform;

namespace Quorvale.Desktop;

/// <summary>
/// Plugs the sound device into a runtime's audio and takes it out again. The program attaches it for
/// a run with a window; without a sound device the runtime keeps its silent clock.
/// </summary>
internal static class DesktopAudio
{
    static readonly Dictionary<Runtime, RaylibAudioDevice> attached = new();

    /// <summary>Opens the sound device for <paramref name="runtime"/>; false (one warning line in its log) when there is none.</summary>
    public static bool Attach(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        lock (attached)
        {
            if (attached.ContainsKey(runtime)) return true;
            var device = RaylibAudioDevice.TryStart(runtime.Log);
            if (device == null) return false;
            attached[runtime] = device;
            runtime.Audio.AttachDevice(device);
            return true;
        }
    }

    /// <summary>The device attached to <paramref name="runtime"/>, or null.</summary>
    public static RaylibAudioDevice DeviceOf(Runtime runtime)
    {
        lock (attached) return attached.GetValueOrDefault(runtime);
    }

    /// <summary>Unplugs and closes the device of <paramref name="runtime"/>; its sounds go on silently.</summary>
    public static void Detach(Runtime runtime)
    {
        RaylibAudioDevice device;
        lock (attached)
            if (runtime == null || !attached.Remove(runtime, out device)) return;
        if (runtime.Audio.Device == device) runtime.Audio.AttachDevice(null);
        device.Dispose();
    }
}
