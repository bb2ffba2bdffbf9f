using Quorvale.Platform;

namespace Quorvale.Desktop;

/// <summary>Opens the game window; null with a one-line reason when it cannot.</summary>
internal static class WindowHostFactory
{
    public static IGameHost TryCreate(RuntimeOptions options, LaunchOptions launch, out string error)
    {
        error = "no window support yet; run with --headless";
        return null;
    }
}
