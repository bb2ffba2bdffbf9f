/*
 * Covers the ways back from a bad start or a failed save: unreadable files, leftovers of an
 * interrupted save and a disk that refuses writes. An unreadable file is moved aside under a new
 * name with one warning, and the store starts empty; a missing file is normal and logs nothing.
 * When a save fails, the values stay in memory and the save stays owed until a later attempt
 * succeeds. Tests often pass one GameLog to several opens, so its final count also proves that
 * later steps stayed quiet.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quorvale.Platform.Tests.Storage;

public class StoreRecoveryTests
{
    static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// Written by the store itself, so the rows that cut it or add to it start from a file that
    /// would have been accepted.
    /// </summary>
    static byte[] ValidFile()
    {
        using var folder = new TempFolder();
        var store = GameStateStore.Open(folder.StorePath, new GameLog());
        store.WriteInt("coins", 120);
        store.WriteString("hero", "Ann \"the bold\"");
        store.WriteInt("level", 4);
        store.Flush();
        return File.ReadAllBytes(folder.StorePath);
    }

    /// <summary>
    /// The fixed seed gives the same 600 bytes on each run.
    /// </summary>
    static byte[] Garbage()
    {
        var bytes = new byte[600];
        new Random(12345).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Every row must be refused as a whole, unlike a single value of an odd kind, which only drops
    /// its key. Duplicates belong here because either value could be the right one, and a key whose
    /// first value was dropped still counts as seen. The rows with a wrong or missing version are
    /// sound JSON, so parsing alone can't be the test.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles()
    {
        var valid = ValidFile();
        return new()
        {
            { "truncated to half", valid[..(valid.Length / 2)] },
            { "last byte cut", valid[..(valid.Length - 2)] },
            { "garbage bytes", Garbage() },
            { "empty", Array.Empty<byte>() },
            { "whitespace only", Utf8(" \n\t ") },
            { "zero bytes", new byte[64] },
            { "wrong version", Utf8("{\"version\":2,\"values\":{\"coins\":1}}") },
            { "version as text", Utf8("{\"version\":\"1\",\"values\":{}}") },
            { "no version", Utf8("{\"values\":{\"coins\":1}}") },
            { "no values", Utf8("{\"version\":1}") },
            { "values as array", Utf8("{\"version\":1,\"values\":[1,2]}") },
            { "document as array", Utf8("[{\"version\":1,\"values\":{}}]") },
            { "duplicate key", Utf8("{\"version\":1,\"values\":{\"coins\":1,\"coins\":2}}") },
            { "duplicate of a dropped key", Utf8("{\"version\":1,\"values\":{\"coins\":true,\"coins\":2}}") },
            { "nested too deep", Utf8("{\"version\":1,\"values\":{\"coins\":[[[[[[[[[[1]]]]]]]]]]}}") },
            { "invalid UTF-8 in a string", [.. Utf8("{\"version\":1,\"values\":{\"hero\":\"A"), 0xFF, 0xFE, .. Utf8("\"}}")] },
            { "trailing text", [.. valid, .. Utf8("x")] },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void UnreadableFileIsSetAsideWithOneWarningAndTheGameStartsEmpty(string name, byte[] content)
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.StorePath, content);
        var log = new GameLog();

        var store = GameStateStore.Open(folder.StorePath, log);

        Assert.Empty(store.Snapshot());
        var aside = Assert.Single(Directory.GetFiles(folder.Path, GameStateStore.FileName + ".corrupt-*"));
        // The first set-aside name ends right after the digits; the $ allows nothing behind them.
        Assert.Matches(new Regex(@"\.corrupt-\d{8}-\d{6}$"), aside);
        Assert.Equal(content, File.ReadAllBytes(aside));
        // Moved, not copied: the bad file must not be there for the next start to trip over and
        // warn about again.
        Assert.False(File.Exists(folder.StorePath), name);
        var warning = Assert.Single(log.Last(10));
        Assert.StartsWith("Warning: ", warning);
        Assert.Contains(Path.GetFullPath(folder.StorePath), warning);
        Assert.Contains(aside, warning);

        // The empty store it starts with works and saves normally.
        store.WriteInt("coins", 5);
        store.Flush();
        Assert.Equal(5, GameStateStore.Open(folder.StorePath, log).ReadInt("coins"));
        // The save and the reopening added no second warning to the shared log.
        Assert.Single(log.Last(10));
    }

    [Fact]
    public void EarlierSetAsideFilesAreNeverOverwritten()
    {
        using var folder = new TempFolder();
        var contents = new[] { Utf8("first"), Utf8("second"), Utf8("third") };
        var log = new GameLog();
        // The three opens follow one another at once, so names built from the clock could come out
        // equal. Each file must still get a name of its own, or an earlier one would be lost.
        foreach (var content in contents)
        {
            File.WriteAllBytes(folder.StorePath, content);
            GameStateStore.Open(folder.StorePath, log);
        }

        var kept = Directory.GetFiles(folder.Path, "*.corrupt-*").Select(File.ReadAllBytes).Select(Encoding.UTF8.GetString);
        // Directory listings promise no order, so the contents are sorted before comparing; the
        // three words are already in alphabetical order.
        Assert.Equal(new[] { "first", "second", "third" }, kept.Order());
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void MissingFileIsAnEmptyStoreWithoutWarningAndLeftoverTemporaryFileIsRemoved()
    {
        using var folder = new TempFolder();
        string temp = folder.StorePath + ".tmp";
        // Text broken off midway, as an interrupted save would leave it. Without a store file
        // beside it, it must not be taken for one, nor cause a warning.
        File.WriteAllText(temp, "{\"version\":1,\"valu");
        var log = new GameLog();

        var store = GameStateStore.Open(folder.StorePath, log);

        Assert.Empty(store.Snapshot());
        Assert.Equal(0, log.Count);
        Assert.False(File.Exists(temp));

        // With a whole store beside it, the leftover is ignored and the store read as it was.
        store.WriteInt("coins", 9);
        store.Flush();
        // Opening must clear this away without reading it as the newer state: coins stays 9.
        File.WriteAllText(temp, "garbage");
        Assert.Equal(9, GameStateStore.Open(folder.StorePath, log).ReadInt("coins"));
        Assert.False(File.Exists(temp));
        Assert.Equal(0, log.Count);
    }

    [Fact]
    public void RefusedSaveIsReportedOnceKeptInMemoryAndRetriedAtTheNextWrite()
    {
        using var root = new TempFolder();
        // The folder doesn't exist yet, so the store has to create it by the time of the first
        // save.
        string data = Path.Combine(root.Path, "data");
        string path = Path.Combine(data, GameStateStore.FileName);
        var log = new GameLog();
        var store = GameStateStore.Open(path, log);
        store.WriteInt("coins", 1);
        store.Flush();

        // A file where the data folder was: every save fails (running as root, permissions would not stop it).
        Directory.Delete(data, recursive: true);
        File.WriteAllText(data, "not a folder");
        store.WriteInt("coins", 2);
        // EndFrame and Flush must not throw when the save fails; the game goes on and the failure
        // shows only in the log.
        store.EndFrame();
        store.WriteString("hero", "Ann");
        store.Delete("coins");
        store.EndFrame();
        store.WriteInt("level", 3);
        store.Flush();
        store.Flush();

        // Only successful saves count: the one made before the folder was replaced, and none of
        // the refused attempts.
        Assert.Equal(1, store.SavesWritten);
        // A run of failures gives one warning, not one per attempt, so a full or missing disk
        // can't flood the log at each frame.
        var warning = Assert.Single(log.Last(10));
        Assert.StartsWith("Warning: ", warning);
        Assert.Contains(path, warning);
        // Memory keeps taking writes and deletes while the disk refuses them, so reads stay
        // correct throughout.
        Assert.Equal("Ann", store.ReadString("hero"));
        Assert.Equal(3, store.ReadInt("level"));
        Assert.False(store.Has("coins"));

        // Rewriting a value already held still retries the save that is owed, at the frame's end.
        File.Delete(data);
        store.WriteInt("level", 3);
        store.EndFrame();
        // Two is the first save plus the retry. The wait is needed because EndFrame may return
        // before the file is written.
        StoreWaits.ForSaves(store, 2);

        var reopened = GameStateStore.Open(path, new GameLog());
        Assert.Equal(store.Snapshot(), reopened.Snapshot());
        // Only hero and level: coins was deleted while saves were failing, and the retry writes
        // the current state, not the one that first failed.
        Assert.Equal(2, reopened.Snapshot().Count);
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        // The message about saving again is checked after one more frame end, by which time it
        // must be the newest line in the log.
        store.EndFrame();
        Assert.Equal("The game state store " + path + " is saved again.", log.Last(1)[0]);
    }
}
