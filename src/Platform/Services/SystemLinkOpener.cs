using System.Diagnostics;

namespace Quorvale.Platform;

/// <summary>Hands a checked address to the operating system's opener, as one argument and never through a shell.</summary>
internal static class SystemLinkOpener
{
    /// <summary>How the address is handed over on this operating system.</summary>
    internal static ProcessStartInfo StartInfo(string address)
    {
        // Windows has no opener program to give an argument to; the shell's own lookup is the way there,
        // and only the allowed schemes ever reach it.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(address);
        return info;
    }

    /// <summary>
    /// True when the system has a program for the address's kind: on Linux the desktop's default handler
    /// of its scheme; elsewhere the web and mail links that every desktop opens. Store links open only
    /// where a handler for them is installed.
    /// </summary>
    internal static bool HasHandler(string address)
    {
        var colon = address.IndexOf(':');
        if (colon <= 0) return false;
        var scheme = address[..colon].ToLowerInvariant();
        if (!OperatingSystem.IsLinux()) return scheme is "http" or "https" or "mailto";
        try
        {
            var info = new ProcessStartInfo("xdg-mime") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            info.ArgumentList.Add("query");
            info.ArgumentList.Add("default");
            info.ArgumentList.Add("x-scheme-handler/" + scheme);
            using var query = Process.Start(info);
            if (query == null) return false;
            var answer = query.StandardOutput.ReadToEnd();
            if (!query.WaitForExit(2000)) return true;
            return answer.Trim().Length > 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // No desktop tools at all: nothing here opens links.
            return false;
        }
    }

    /// <summary>Starts the opener and lets it run on; throws when there is none.</summary>
    internal static void Open(string address) => Start(StartInfo(address));

    internal static void Start(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }
}
