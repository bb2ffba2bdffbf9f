namespace Quorvale.Desktop;

internal static partial class CommandLine
{
    /// <summary>True when a window can be opened: on Linux, DISPLAY or WAYLAND_DISPLAY is set.</summary>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    /// <summary>The line printed when there is no display.</summary>
    public const string NoDisplay =
        "quorvale: no display (neither DISPLAY nor WAYLAND_DISPLAY is set); run with --headless, or under xvfb-run for a window";

    /// <summary>The user's data folder for the game on this system.</summary>
    public static string DefaultDataDir(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(environment("APPDATA") ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "quorvale");
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", "quorvale");
        var xdg = environment("XDG_DATA_HOME");
        // The XDG rules ignore a relative XDG_DATA_HOME.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "quorvale");
        return Path.Combine(home, ".local", "share", "quorvale");
    }
}
