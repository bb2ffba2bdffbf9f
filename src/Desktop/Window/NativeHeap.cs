using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

/// <summary>
/// Keeps the C heap from handing memory back to the system after every draw. The software
/// rasteriser allocates and frees large vertex buffers per draw call; with glibc's default
/// thresholds the freed memory is trimmed away at once and faulted back in by the next draw,
/// which cost about a third of the drawing time in the render bench.
/// </summary>
internal static class NativeHeap
{
    const int TrimThreshold = -1, TopPad = -2, MmapThreshold = -3;

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int MallOpt(int param, int value);

    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(TrimThreshold, 512 << 20);
            MallOpt(TopPad, 16 << 20);
            MallOpt(MmapThreshold, 32 << 20);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own defaults stay.
        }
    }
}
