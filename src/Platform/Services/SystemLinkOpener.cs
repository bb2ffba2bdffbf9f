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

    /// <summary>Starts the opener and lets it run on; throws when there is none.</summary>
    internal static void Open(string address) => Start(StartInfo(address));

    internal static void Start(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }
}
