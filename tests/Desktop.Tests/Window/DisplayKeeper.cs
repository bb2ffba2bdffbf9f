using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvale.Desktop.Tests;

/// <summary>
/// Holds one connection to the X display for as long as the test process runs. An X server that
/// is not told otherwise resets itself each time its last client leaves, and a window opened
/// while it resets is refused ("Failed to open display"), which takes the test host down. Window
/// tests close their window before the next opens one, so under load they kept hitting that gap.
/// </summary>
internal static partial class DisplayKeeper
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    static IntPtr display;

    [ModuleInitializer]
    internal static void Hold()
    {
        if (!OperatingSystem.IsLinux() || !WindowRun.HasDisplay) return;
        try { display = XOpenDisplay(IntPtr.Zero); }
        catch (DllNotFoundException) { }
    }
}
