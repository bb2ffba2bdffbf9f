using Quorvale.Platform;

namespace Quorvale.Desktop;

/// <summary>Opens the game window and its sound output; null with a one-line reason when the window cannot open.</summary>
internal static class WindowHostFactory
{
    public static IGameHost? TryCreate(Runtime runtime, LaunchOptions launch, out string? error)
    {
        if (!DisplayProbe.Reachable(out error)) return null;
        try
        {
            var host = new WindowHost(launch.Width, launch.Height, launch.Fullscreen, !launch.NoVsync);
            // Without a sound device the window still opens and the game runs silent (one warning line in the log).
            if (host.IsReady)
            {
                host.Sound = RaylibAudioDevice.TryStart(runtime.Log);
                return host;
            }
            host.Dispose();
            error = "the graphics device could not be started (no OpenGL 3.3 shaders)";
        }
        catch (Exception e) when (e is DllNotFoundException or InvalidOperationException or EntryPointNotFoundException)
        {
            error = "the window could not be opened: " + e.Message;
        }
        return null;
    }
}
