/*
 * Puts unexpected things where the store file or its temporary file belongs and checks that the
 * store opens, warns once and goes on saving. A file with a few odd values is copied aside and
 * stays in use, while anything unusable as a whole is moved aside and the store starts empty. Most
 * tests follow one path: prepare the folder, open with a fresh GameLog, look at the set-aside
 * entry and the single warning, then save and reopen. SetAside finds those entries by their name
 * pattern.
 */
using System.Text;

namespace Quorvale.Platform.Tests.Storage;

/// <summary>What the store does with whatever else it may find on disk where its file should be.</summary>
public class StoreOddFilesTests
{
    static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// Lists folders as well as files, because a folder in the store's place is moved aside too.
    /// </summary>
    static string[] SetAside(TempFolder folder) => Directory.GetFileSystemEntries(folder.Path, GameStateStore.FileName + ".corrupt-*");

    /// <summary>
    /// Ints count only when written as plain whole numbers in the 32-bit range: 1e3 is refused
    /// although it equals 1000, and -2147483649 is one below the lowest int. The nested ones must
    /// be skipped to their matching end.
    /// </summary>
    public static TheoryData<string> OddValues => new()
    {
        "true", "false", "null", "1.5", "1e3", "-0.0", "4294967296", "-2147483649", "99999999999999999999999999",
        "{\"a\":1}", "[1,2]", "{\"a\":[{\"b\":null}]}", "[]",
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void AValueOfNoKnownKindReadsAsAbsentTheRestIsKeptAndTheFileIsCopiedAside(string odd)
    {
        using var folder = new TempFolder();
        // The odd value comes first, so reading hero and level proves that the reader found its
        // way past it.
        var content = Utf8("{\"version\":1,\"values\":{\"coins\":" + odd + ",\"hero\":\"Ann\",\"level\":4}}");
        File.WriteAllBytes(folder.StorePath, content);
        var log = new GameLog();

        var store = GameStateStore.Open(folder.StorePath, log);

        Assert.Equal((false, 0, ""), (store.Has("coins"), store.ReadInt("coins"), store.ReadString("coins")));
        Assert.Equal(("Ann", 4), (store.ReadString("hero"), store.ReadInt("level")));
        var copy = Assert.Single(SetAside(folder));
        Assert.Equal(content, File.ReadAllBytes(copy));
        // The file is copied, not moved: the good values are in use, and until the next save this
        // is still their only store file.
        Assert.Equal(content, File.ReadAllBytes(folder.StorePath));
        // One warning has to name both the key that was lost and the copy where its value can
        // still be found.
        var warning = Assert.Single(log.Last(10));
        Assert.StartsWith("Warning: ", warning);
        Assert.Contains("coins", warning);
        Assert.Contains(copy, warning);

        // The first frame's end saves the store without the odd value, so the next start opens it cleanly.
        store.EndFrame();
        StoreWaits.ForSaves(store, 1);
        var next = new GameLog();
        var reopened = GameStateStore.Open(folder.StorePath, next);
        Assert.Equal(0, next.Count);
        Assert.Equal(new[] { "hero", "level" }, reopened.Snapshot().Keys);
        // Still one copy: the cleaned file gave the second open no reason to make another.
        Assert.Single(SetAside(folder));
    }

    [Fact]
    public void AStoreThatIsAFolderIsMovedAsideWholeAndTheGameSavesInItsPlace()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.StorePath);
        File.WriteAllText(Path.Combine(folder.StorePath, "inside.txt"), "kept");
        var log = new GameLog();

        var store = GameStateStore.Open(folder.StorePath, log);

        Assert.Empty(store.Snapshot());
        var aside = Assert.Single(SetAside(folder));
        // The folder is renamed with its contents, so nothing inside it is lost.
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        Assert.Contains(aside, Assert.Single(log.Last(10)));
        store.WriteInt("coins", 3);
        store.Flush();
        Assert.Equal(3, GameStateStore.Open(folder.StorePath, log).ReadInt("coins"));
        // The same log served the reopening, so one line in total shows that neither the save nor
        // the second open had anything to report.
        Assert.Single(log.Last(10));
    }

    [Fact]
    public void AFolderWhereSavesWriteTheirTemporaryFileIsMovedAsideAndTheStoreIsKept()
    {
        using var folder = new TempFolder();
        var first = GameStateStore.Open(folder.StorePath, new GameLog());
        first.WriteInt("coins", 8);
        first.Flush();
        // Saves write to this name first, so a folder here would make each one fail. Opening has
        // to clear it away while leaving the sound store beside it alone.
        Directory.CreateDirectory(folder.StorePath + ".tmp");
        var log = new GameLog();

        var store = GameStateStore.Open(folder.StorePath, log);

        Assert.Equal(8, store.ReadInt("coins"));
        Assert.Single(Directory.GetDirectories(folder.Path, "*.tmp.corrupt-*"));
        store.WriteInt("coins", 9);
        store.Flush();
        // The count belongs to this store object; the save made through the first one isn't in it.
        Assert.Equal(1, store.SavesWritten);
        Assert.Single(log.Last(10));
        Assert.Equal(9, GameStateStore.Open(folder.StorePath, log).ReadInt("coins"));
    }

    /// <summary>Files that report no length: a pipe nobody writes to would block a reader for good, a device would never end.</summary>
    public static TheoryData<string> SpecialFiles => new() { "pipe", "link to /dev/zero", "link to /dev/urandom" };

    [UnixTheory]
    [MemberData(nameof(SpecialFiles))]
    public void ASpecialFileIsSetAsideWithoutBeingRead(string kind)
    {
        using var folder = new TempFolder();
        // 0x180 is octal 600, read and write for the owner, and mkfifo returns 0 on success. For
        // the links, the slice strips "link to " from the name and leaves the device path.
        if (kind == "pipe") Assert.Equal(0, MakeFifo(folder.StorePath, 0x180));
        else File.CreateSymbolicLink(folder.StorePath, kind["link to ".Length..]);
        var log = new GameLog();

        // Opens on another thread, so a blocking read fails the test after 20 seconds instead of
        // hanging the whole run.
        var open = Task.Run(() => GameStateStore.Open(folder.StorePath, log));

        Assert.True(open.Wait(TimeSpan.FromSeconds(20)), "opening the store hung on a " + kind);
        Assert.Empty(open.Result.Snapshot());
        Assert.Single(SetAside(folder));
        // The special file or link itself must be gone from the store's path, so the next save can
        // put a regular file there.
        Assert.False(File.Exists(folder.StorePath));
        Assert.StartsWith("Warning: ", Assert.Single(log.Last(10)));
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo")]
    static extern int MakeFifo(string path, int mode);

    [Fact]
    public void AHugeFileIsSetAsideUnreadAndAFileAtTheLimitIsRead()
    {
        using var folder = new TempFolder();
        // 100 MB: random bytes at both ends, the rest left sparse so the test does not fill the disk.
        using (var stream = File.Create(folder.StorePath))
        {
            var garbage = new byte[1 << 16];
            new Random(7).NextBytes(garbage);
            stream.Write(garbage);
            // Extends the file without writing the middle; the seek then goes back 64 KB from the
            // new end, so the last write finishes exactly at 100 MB.
            stream.SetLength(100L << 20);
            stream.Seek(-garbage.Length, SeekOrigin.End);
            stream.Write(garbage);
        }
        var log = new GameLog();

        // Counts only what this thread allocates. Staying under 1 MB while opening a 100 MB file
        // shows that the content was never loaded.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var store = GameStateStore.Open(folder.StorePath, log);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 1 << 20, $"opening allocated {allocated} bytes");
        Assert.Empty(store.Snapshot());
        // The full length shows that the file was moved as it stood, not cut down.
        Assert.Equal(100L << 20, new FileInfo(Assert.Single(SetAside(folder))).Length);
        Assert.Contains("bytes", Assert.Single(log.Last(10)));

        // A valid store padded to exactly the limit is read; one byte more is set aside.
        foreach (var (size, kept) in new[] { (StoreFile.MaxBytes, true), (StoreFile.MaxBytes + 1, false) })
        {
            using var other = new TempFolder();
            var text = "{\"version\":1,\"values\":{\"coins\":12}}";
            // The text is plain ASCII, one byte per character, so the padding makes the file
            // exactly size bytes long. Spaces after the closing brace are valid JSON, which leaves
            // the length as the only reason to refuse it.
            File.WriteAllText(other.StorePath, text + new string(' ', size - text.Length));
            var opened = GameStateStore.Open(other.StorePath, new GameLog());
            Assert.Equal(kept ? 12 : 0, opened.ReadInt("coins"));
            Assert.Equal(kept ? 0 : 1, SetAside(other).Length);
        }
    }

    /// <summary>
    /// Root can read a file whatever its mode, so the refusal this test needs wouldn't happen
    /// there.
    /// </summary>
    [UnixFact(notAsRoot: true)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFileTheGameMayNotReadIsSetAsideAndTheGameStartsEmpty()
    {
        using var folder = new TempFolder();
        var first = GameStateStore.Open(folder.StorePath, new GameLog());
        first.WriteInt("coins", 8);
        first.Flush();
        // With no permissions the content can't be read, yet the file can still be renamed: on
        // Unix that depends on the folder's permissions, not the file's.
        File.SetUnixFileMode(folder.StorePath, UnixFileMode.None);
        var log = new GameLog();

        var store = GameStateStore.Open(folder.StorePath, log);

        Assert.Empty(store.Snapshot());
        Assert.Single(SetAside(folder));
        Assert.StartsWith("Warning: ", Assert.Single(log.Last(10)));
        store.WriteInt("coins", 1);
        store.Flush();
        Assert.Equal(1, GameStateStore.Open(folder.StorePath, log).ReadInt("coins"));
    }
}
