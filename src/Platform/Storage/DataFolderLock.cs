namespace Quorvale.Platform;

/// <summary>
/// The claim of one running game on its data folder: an exclusive lock that the operating system holds on a file
/// in the folder (<see cref="FileName"/>) for as long as the claim is open, and drops by itself when the process
/// ends in any way, so a crash never leaves a stale claim behind. A second claim on the same folder, from another
/// process or from this one, is refused while the first is held.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the file in the data folder that carries the lock; it stays there, empty, between runs.</summary>
    public const string FileName = "folder.lock";

    FileStream? handle;

    DataFolderLock(FileStream? handle) => this.handle = handle;

    /// <summary>
    /// Claims <paramref name="folder"/> (created when missing). Throws <see cref="DataFolderInUseException"/> when
    /// another game holds it. When the lock cannot be taken at all (a read-only folder, a file system without
    /// locks) the claim is open but holds nothing, and <paramref name="problem"/> says why.
    /// </summary>
    public static DataFolderLock Take(string folder, out string? problem)
    {
        problem = null;
        string full = Path.GetFullPath(folder);
        string path = Path.Combine(full, FileName);
        try
        {
            Directory.CreateDirectory(full);
            // Opened for reading only, so a folder on a read-only disk still locks once the file exists; the
            // share mode none is the exclusive lock (flock on Linux and macOS, a share lock on Windows).
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None, bufferSize: 0);
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderInUseException(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the data folder {full} cannot be locked ({e.Message}); nothing stops a second copy of the game from using it";
            return new DataFolderLock(null);
        }
    }

    /// <summary>True while the lock is held.</summary>
    public bool Held => handle != null;

    /// <summary>Lets the folder go.</summary>
    public void Dispose()
    {
        handle?.Dispose();
        handle = null;
    }

    static bool IsHeldElsewhere(IOException e)
    {
        // The codes of a lock held by someone else: EWOULDBLOCK on Linux (11) and macOS (35), and a sharing or
        // lock violation on Windows. Every other failure means the lock cannot be had, not that it is taken.
        int code = e.HResult;
        if (OperatingSystem.IsWindows()) return (code & 0xFFFF) is 32 or 33;
        return code == (OperatingSystem.IsLinux() ? 11 : 35);
    }
}
