using System.Diagnostics;

namespace Quorvale.Desktop.Tests;

/// <summary>Sends X input to the game window with xdotool while frames run.</summary>
internal static class XDo
{
    public static bool Available => File.Exists("/usr/bin/xdotool") || File.Exists("/usr/local/bin/xdotool");

    /// <summary>Starts xdotool with the given arguments against the game window, without waiting for it.</summary>
    public static Process Start(string arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        return Process.Start(info);
    }

    /// <summary>What xdotool said, once it has finished (for failure messages).</summary>
    public static string Said(Process p)
    {
        if (!p.WaitForExit(3000)) return "(xdotool still running)";
        return $"xdotool exit {p.ExitCode}: {p.StandardOutput.ReadToEnd()} {p.StandardError.ReadToEnd()}";
    }

    /// <summary>Focuses the window titled <paramref name="title"/> and then runs the commands (xdotool chaining).</summary>
    public static Process OnWindow(string title, string commands)
        => Start($"search --sync --name \"{title}\" windowfocus --sync %1 {commands}");
}
