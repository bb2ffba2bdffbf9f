using System.Buffers;
using System.Globalization;
using System.Text;

namespace Quorvale.Platform;

/// <summary>
/// The disk side of the game state store: loads the file at open, setting aside whatever cannot be read, and
/// replaces it atomically on each save (a temporary file beside it, synced, then renamed over it) on a
/// background writer.
/// </summary>
internal sealed partial class StoreFile
{
    /// <summary>
    /// The largest file taken for a store. The game keeps a few short keys, so anything near this size is
    /// damage, and it is set aside without being read into memory.
    /// </summary>
    public const int MaxBytes = 4 << 20;

    readonly string path;
    readonly string tempPath;
    readonly string? folder;
    readonly GameLog log;
    readonly StringBuilder text = new(1024);

    public StoreFile(string path, GameLog log)
    {
        this.path = Path.GetFullPath(path);
        tempPath = this.path + ".tmp";
        folder = Path.GetDirectoryName(this.path);
        this.log = log;
    }

    /// <summary>
    /// Fills <paramref name="into"/> from the file; a missing file leaves it empty. True when the file should be
    /// saved again: values were left out of it and the file as it was is kept elsewhere.
    /// </summary>
    public bool Load(Dictionary<string, StoredValue> into)
    {
        // A temporary file is only ever a save cut short; the store file itself is still whole.
        if (Directory.Exists(tempPath)) ClearFolderAtTemp();
        else TryDelete(tempPath);

        if (Directory.Exists(path))
        {
            SetAside("it is a folder");
            return false;
        }
        byte[]? content;
        string? problem;
        try
        {
            if (!File.Exists(path)) return false;
            content = ReadCapped(out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return false;
        }
        if (content == null)
        {
            SetAside(problem ?? "it cannot be read");
            return false;
        }
        var dropped = new List<string>();
        if (!StoreFormat.TryDecode(content, into, dropped, out problem))
        {
            into.Clear();
            SetAside(problem ?? "it cannot be read");
            return false;
        }
        return dropped.Count > 0 && KeepCopyOfDropped(content, dropped);
    }

    /// <summary>The whole file; null with the reason when it is empty or larger than <see cref="MaxBytes"/>.</summary>
    byte[]? ReadCapped(out string? problem)
    {
        problem = null;
        // The length is checked before a byte is read: a special file (a pipe, a device) reports none and is
        // never opened, since reading one could wait forever or never end.
        long length = new FileInfo(path).Length;
        if (length == 0) problem = "the file is empty";
        else if (length > MaxBytes) problem = $"{length} bytes, more than the {MaxBytes} a store may take";
        if (problem != null) return null;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        // One byte more than allowed tells a file that grew since it was measured.
        var buffer = new byte[length + 1];
        int total = 0, n;
        while (total < buffer.Length && (n = stream.Read(buffer, total, buffer.Length - total)) > 0) total += n;
        if (total > length)
        {
            problem = "the file grew while it was read";
            return null;
        }
        return total == buffer.Length ? buffer : buffer[..total];
    }

    /// <summary>
    /// Values that are neither integers nor strings read as absent; the file as it was is kept beside the store.
    /// True when the copy was made, so the store may be saved without them.
    /// </summary>
    bool KeepCopyOfDropped(byte[] content, List<string> dropped)
    {
        string keys = dropped.Count <= 8
            ? string.Join(", ", dropped)
            : string.Join(", ", dropped.GetRange(0, 8)) + $" and {dropped.Count - 8} more";
        string copy = AsidePath(path);
        try
        {
            File.WriteAllBytes(copy, content);
            log.Warn($"the game state store {path} holds values that are neither whole numbers nor text ({keys}); they read as absent, the rest is kept, and the file as it was is copied to {copy}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"the game state store {path} holds values that are neither whole numbers nor text ({keys}); they read as absent and the rest is kept (no copy of the file: {e.Message})");
            return false;
        }
    }

    void SetAside(string problem)
    {
        string aside = AsidePath(path);
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            log.Warn($"the game state store {path} could not be read ({problem}); moved it to {aside} and started with an empty store");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"the game state store {path} could not be read ({problem}) nor moved aside ({e.Message}); started with an empty store");
        }
    }

    /// <summary>A folder where saves put their temporary file would make every save fail: it is moved aside.</summary>
    void ClearFolderAtTemp()
    {
        string aside = AsidePath(tempPath);
        try
        {
            Directory.Move(tempPath, aside);
            log.Warn($"a folder stood where the game state store writes its saves ({tempPath}); moved it to {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"a folder stands where the game state store writes its saves ({tempPath}) and cannot be moved ({e.Message}); the store cannot be saved");
        }
    }

    static string AsidePath(string of)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = of + ".corrupt-" + stamp;
        for (int i = 2; File.Exists(aside) || Directory.Exists(aside); i++) aside = of + ".corrupt-" + stamp + "-" + i;
        return aside;
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
