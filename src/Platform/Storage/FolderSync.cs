using System.Runtime.InteropServices;

namespace Quorvale.Platform;

/// <summary>
/// Makes a rename in a folder durable. On Linux and macOS a renamed file reaches the disk only once its folder
/// is synced; Windows offers no such call and needs none for a replaced file to survive.
/// </summary>
internal static partial class FolderSync
{
    static bool unavailable = OperatingSystem.IsWindows();

    /// <summary>Syncs <paramref name="folder"/>; best effort, since the file is whole either way.</summary>
    public static void Sync(string folder)
    {
        if (unavailable) return;
        try
        {
            int fd = Open(folder, 0);
            if (fd < 0) return;
            Fsync(fd);
            Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
