using System.Buffers;
using System.Globalization;
using System.Text;

namespace Quorvale.Platform;

/// <summary>
/// The disk side of the game state store: loads the file at open, setting aside one that cannot be read, and
/// replaces it atomically on each save (a temporary file beside it, synced, then renamed over it).
/// </summary>
internal sealed class StoreFile
{
    readonly string path;
    readonly string tempPath;
    readonly string folder;
    readonly GameLog log;
    readonly StringBuilder text = new(1024);
    readonly ArrayBufferWriter<byte> bytes = new(4096);
    // Kinds of save failure already reported, so a full disk does not log a line per write.
    readonly HashSet<string> reportedFailures = new(StringComparer.Ordinal);

    public StoreFile(string path, GameLog log)
    {
        this.path = Path.GetFullPath(path);
        tempPath = this.path + ".tmp";
        folder = Path.GetDirectoryName(this.path);
        this.log = log;
    }

    /// <summary>Fills <paramref name="into"/> from the file; a missing file leaves it empty.</summary>
    public void Load(Dictionary<string, StoredValue> into)
    {
        // A temporary file is only ever a save cut short; the store file itself is still whole.
        TryDelete(tempPath);
        byte[] content;
        try
        {
            if (!File.Exists(path)) return;
            content = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return;
        }
        if (StoreFormat.TryDecode(content, into, out var problem)) return;
        into.Clear();
        SetAside(problem);
    }

    void SetAside(string problem)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = path + ".corrupt-" + stamp;
        for (int i = 2; File.Exists(aside) || Directory.Exists(aside); i++) aside = path + ".corrupt-" + stamp + "-" + i;
        try
        {
            File.Move(path, aside);
            log.Warn($"the game state store {path} could not be read ({problem}); moved it to {aside} and started with an empty store");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"the game state store {path} could not be read ({problem}) nor moved aside ({e.Message}); started with an empty store");
        }
    }

    /// <summary>Replaces the file with <paramref name="values"/>; false (reported once per kind) when the disk refuses.</summary>
    public bool Save(Dictionary<string, StoredValue> values)
    {
        bytes.ResetWrittenCount();
        StoreFormat.Encode(values, text, bytes);
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes.WrittenSpan);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, path, overwrite: true);
            FolderSync.Sync(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tempPath);
            if (reportedFailures.Add(e.GetType().Name + "/" + e.HResult))
                log.Warn($"cannot save the game state store {path} ({e.Message}); keeping the values in memory and trying again at the next change");
            return false;
        }
        if (reportedFailures.Count > 0)
        {
            reportedFailures.Clear();
            log.Write($"The game state store {path} is saved again.");
        }
        return true;
    }

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
