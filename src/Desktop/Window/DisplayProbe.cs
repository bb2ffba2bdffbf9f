using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>
/// Checks that the X display named by DISPLAY answers before raylib opens a window: raylib carries
/// on into OpenGL when its window library fails to connect, and that ends the process outright.
/// </summary>
internal static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>True when a window can be opened; false with a one-line reason when the display does not answer.</summary>
    public static bool Reachable([NotNullWhen(false)] out string? error)
    {
        error = null;
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                error = $"cannot connect to the display {Environment.GetEnvironmentVariable("DISPLAY")}; run with --headless to play without a window";
                return false;
            }
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            // Without the X library raylib cannot use X either; let it report what it finds.
            return true;
        }
    }
}
