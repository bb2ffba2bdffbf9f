using Quorvale.Platform;

namespace Quorvale.Desktop;

/// <summary>Opens the game window; null with a one-line reason when it cannot.</summary>
internal static class WindowHostFactory
{
    public static IGameHost TryCreate(RuntimeOptions options, LaunchOptions launch, out string error)
    {
        if (!DisplayProbe.Reachable(out error)) return null;
        try
        {
            var host = new WindowHost(launch.Width, launch.Height, launch.Fullscreen, !launch.NoVsync);
            if (host.IsReady) return host;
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
