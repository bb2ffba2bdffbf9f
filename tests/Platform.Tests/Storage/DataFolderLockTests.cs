/*
 * Checks that one runtime at a time holds a data folder, and that a folder which cannot be locked
 * is still usable. The first test compares snapshots of the folder around a refused start, then
 * reopens it after the holder is disposed. The second blocks the lock file and follows a value to
 * disk.
 */
using System.Security.Cryptography;

namespace Quorvale.Platform.Tests.Storage;

public class DataFolderLockTests
{
    /// <summary>Every entry of the folder with its size, time of change and content (the held lock file cannot be opened).</summary>
    static string[] Snapshot(string folder) => Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal)
        .Select(p => $"{Path.GetFileName(p)} {new FileInfo(p).Length} {File.GetLastWriteTimeUtc(p).Ticks} " +
            (Path.GetFileName(p) == DataFolderLock.FileName ? "" : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(p)))))
        .ToArray();

    [Fact]
    public void ASecondRuntimeOnAHeldFolderIsRefusedTouchingNothingAndTheFolderIsFreeOnceTheFirstCloses()
    {
        using var folder = new TempFolder();
        using var other = new TempFolder();
        var options = new RuntimeOptions { DataDir = folder.Path };
        var first = new Runtime(options);
        first.Store.WriteInt("coins", 12);
        first.Log.Write("first run");
        first.Frame(1f / 60f);
        // Puts pending writes on disk before the snapshot, so that a later difference can only
        // come from the refused start.
        first.Store.Flush();
        var before = Snapshot(folder.Path);

        var refused = Assert.Throws<DataFolderInUseException>(() => new Runtime(options));

        Assert.Equal(Path.GetFullPath(folder.Path), refused.Folder);
        Assert.Equal(before, Snapshot(folder.Path));
        // The failed constructor must also leave the running game as the current runtime.
        Assert.Same(first, Runtime.CurrentOrNull);
        // Another folder is another game's business.
        using (var beside = new Runtime(new RuntimeOptions { DataDir = other.Path })) beside.Frame(1f / 60f);

        first.Dispose();
        using var again = new Runtime(options);
        Assert.Equal(12, again.Store.ReadInt("coins"));
        // An empty log shows that the lock was taken without a warning and that the first run's
        // lines do not carry over.
        Assert.Equal(0, again.Log.Count);
    }

    [Fact]
    public void AFolderThatCannotBeLockedStillRunsAndTheLogSaysWhy()
    {
        using var folder = new TempFolder();
        // Nothing can open a folder as the lock file, whoever runs the test.
        Directory.CreateDirectory(Path.Combine(folder.Path, DataFolderLock.FileName));

        using var runtime = new Runtime(new RuntimeOptions { DataDir = folder.Path });
        runtime.Store.WriteInt("coins", 1);
        runtime.Frame(1f / 60f);
        runtime.Store.Flush();

        var warning = Assert.Single(runtime.Log.Last(10));
        Assert.StartsWith("Warning: the data folder " + Path.GetFullPath(folder.Path) + " cannot be locked", warning);
        // Reads the file through a separate store, so the value must have reached the disk and not
        // just the runtime's memory.
        Assert.Equal(1, GameStateStore.Open(folder.StorePath, new GameLog()).ReadInt("coins"));
    }
}
