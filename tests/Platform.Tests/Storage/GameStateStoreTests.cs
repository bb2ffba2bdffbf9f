/*
 * Checks a keyed store of ints and strings through its public calls: what reads return, when a
 * save happens and what a later open finds. Changes gather in memory until EndFrame or Flush, so
 * the disk tests make changes, end or flush the frame, then open a second store on the same path
 * and compare snapshots. StoreWaits.ForSaves stands between EndFrame and any look at the disk,
 * because that save may land after the call returns. Each test that touches the disk makes its own
 * TempFolder, so no state passes between tests.
 */
namespace Quorvale.Platform.Tests.Storage;

public class GameStateStoreTests
{
    public static TheoryData<string> Backings => new() { "memory", "file" };

    /// <summary>
    /// A null path gives a store that lives in memory only, so the theory holds both backings to
    /// the same answers.
    /// </summary>
    static GameStateStore OpenFresh(string backing, TempFolder folder) =>
        GameStateStore.Open(backing == "file" ? folder.StorePath : null, new GameLog());

    [Theory]
    [MemberData(nameof(Backings))]
    public void FreshStoreReadsDefaultsAndEachKeyHoldsOneKind(string backing)
    {
        using var folder = new TempFolder();
        var store = OpenFresh(backing, folder);

        // An absent key reads as 0 or as the empty string, which a stored value can equal too;
        // only Has tells the two apart.
        Assert.Equal(0, store.ReadInt("coins"));
        Assert.Equal("", store.ReadString("coins"));
        Assert.False(store.Has("coins"));
        Assert.Empty(store.Snapshot());
        // Deleting an absent key must neither throw nor create it.
        store.Delete("coins");
        Assert.False(store.Has("coins"));

        // A write replaces whatever the key held, kind included. Asking for the other kind then
        // gives that kind's default, not a conversion: after WriteInt 12, ReadString returns ""
        // and not "12".
        store.WriteString("coins", "many");
        store.WriteInt("coins", 12);
        Assert.Equal(12, store.ReadInt("coins"));
        Assert.Equal("", store.ReadString("coins"));
        store.WriteString("coins", "few");
        Assert.Equal(0, store.ReadInt("coins"));
        Assert.Equal("few", store.ReadString("coins"));

        // Keys are exact: no case folding, no trimming.
        Assert.False(store.Has("Coins"));
        Assert.False(store.Has("coins "));

        // Presence doesn't depend on the value: a stored 0 counts as held, and a null string is
        // kept as an empty one instead of removing the key.
        store.WriteInt("level", 0);
        Assert.True(store.Has("level"));
        store.WriteString("name", null);
        Assert.True(store.Has("name"));
        Assert.Equal("", store.ReadString("name"));
        store.Delete("level");
        Assert.False(store.Has("level"));
        Assert.Equal(0, store.ReadInt("level"));
    }

    [Fact]
    public void SnapshotListsEveryKeyWithItsValueInOrdinalOrder()
    {
        var store = GameStateStore.Open(null, new GameLog());
        // Written out of order on purpose. By code unit the keys sort as B (66), a (97), b (98), ä
        // (228), while a culture-aware sort would put ä next to a and B next to b.
        store.WriteInt("b", 2);
        store.WriteString("a", "one");
        store.WriteInt("B", -7);
        store.WriteString("ä", "");
        store.WriteInt("gone", 1);
        store.Delete("gone");

        var snapshot = store.Snapshot();

        // Keys and Values are compared as sequences, so both must follow the same order, and the
        // deleted key must leave no trace in either.
        Assert.Equal(new[] { "B", "a", "b", "ä" }, snapshot.Keys);
        Assert.Equal(new object[] { -7, "one", 2, "" }, snapshot.Values);
    }

    [Fact]
    public void AFramesChangesReachTheDiskAfterItsEndWithoutFlushAndSurviveReopening()
    {
        using var folder = new TempFolder();
        var first = GameStateStore.Open(folder.StorePath, new GameLog());
        // One frame holds the cases a save could get wrong: a value overwritten (40, then 41),
        // both ends of the int range, a key that changes kind, and a key written and deleted
        // before it ever reached the disk.
        first.WriteInt("coins", 40);
        first.WriteInt("coins", 41);
        first.WriteString("hero", "Ann");
        first.WriteInt("min", int.MinValue);
        first.WriteInt("max", int.MaxValue);
        first.WriteString("switch", "text");
        first.WriteInt("switch", 5);
        first.WriteInt("temp", 1);
        first.Delete("temp");
        Assert.False(File.Exists(folder.StorePath), "saved before the frame ended");

        first.EndFrame();
        // EndFrame doesn't promise that the file is there on return, so the test waits for the
        // first save to be counted before it opens the path again.
        StoreWaits.ForSaves(first, 1);

        // The first store is still open and never flushed: what a crash right now would leave.
        var log = new GameLog();
        var second = GameStateStore.Open(folder.StorePath, log);

        Assert.Equal(first.Snapshot(), second.Snapshot());
        Assert.Equal(41, second.ReadInt("coins"));
        Assert.Equal(int.MinValue, second.ReadInt("min"));
        Assert.Equal(5, second.ReadInt("switch"));
        Assert.False(second.Has("temp"));
        // An empty log shows that the file was accepted whole, with nothing dropped or set aside.
        Assert.Equal(0, log.Count);
        // Only the store file may remain: a leftover temporary or set-aside file would show up in
        // this listing.
        Assert.Equal(new[] { GameStateStore.FileName }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void ManyChangesInOneFrameCostOneSaveAndAFrameWithoutChangesCostsNone()
    {
        using var folder = new TempFolder();
        // The runtime builds its store inside DataDir, at the path the folder calls StorePath; the
        // reopening below relies on that.
        using var runtime = new Runtime(new RuntimeOptions { DataDir = folder.Path });
        var store = runtime.Store;

        runtime.Update(1f / 60f);
        for (int i = 0; i < 200; i++)
        {
            // The loop ends with coins at 199 and key0 to key9 at their last values. For key4 that
            // is i = 194, as 194 % 10 = 4, and the deletes touch only key3.
            store.WriteInt("coins", i);
            store.WriteString("key" + (i % 10), "value " + i);
            if (i % 7 == 0) store.Delete("key3");
        }
        // Writing alone never saves, however many changes pile up while the frame is open.
        Assert.Equal(0, store.SavesWritten);
        runtime.FinishFrame();
        // The frame's end alone saves; the flush after it finds nothing left to write.
        StoreWaits.ForSaves(store, 1);
        store.Flush();
        Assert.Equal(1, store.SavesWritten);

        // Storing what is already held, deleting what is absent, and a flush with nothing new write nothing.
        store.WriteInt("coins", 199);
        store.Delete("nothing");
        runtime.Frame(1f / 60f);
        runtime.Frame(1f / 60f);
        store.Flush();
        Assert.Equal(1, store.SavesWritten);

        var reopened = GameStateStore.Open(folder.StorePath, new GameLog());
        Assert.Equal(store.Snapshot(), reopened.Snapshot());
        Assert.Equal(199, reopened.ReadInt("coins"));
        Assert.Equal("value 194", reopened.ReadString("key4"));
        // Written last at 193, deleted at 196: the frame's last word on a key is what is saved.
        Assert.False(reopened.Has("key3"));
    }

    [Fact]
    public void FramesFasterThanTheDiskNeverLoseTheLatestValues()
    {
        using var folder = new TempFolder();
        var store = GameStateStore.Open(folder.StorePath, new GameLog());
        // Each frame changes both keys together; saves still under way are overtaken, never run side by side.
        for (int frame = 1; frame <= 300; frame++)
        {
            store.WriteInt("frame", frame);
            store.WriteString("echo", "frame " + frame);
            store.EndFrame();
        }
        // Flush has to return only when the newest values are on disk, since the next open reads
        // the file straight away.
        store.Flush();

        // The count depends on disk speed: a slow disk lets many frames share one save, a fast one
        // may save each of the 300. Only the final content is fixed.
        Assert.InRange(store.SavesWritten, 1, 300);
        var reopened = GameStateStore.Open(folder.StorePath, new GameLog());
        Assert.Equal(300, reopened.ReadInt("frame"));
        Assert.Equal("frame 300", reopened.ReadString("echo"));
        Assert.False(File.Exists(folder.StorePath + ".tmp"));
    }

    [Fact]
    public void RuntimeKeepsTheStoreInItsDataFolderAcrossRuns()
    {
        using var folder = new TempFolder();
        using (var runtime = new Runtime(new RuntimeOptions { DataDir = folder.Path }))
        {
            runtime.Store.WriteInt("Level", 3);
            runtime.Store.WriteString("Hero", "Ann");
            runtime.Frame(1f / 60f);
        }
        Assert.True(File.Exists(folder.StorePath));

        using (var runtime = new Runtime(new RuntimeOptions { DataDir = folder.Path }))
        {
            Assert.Equal(3, runtime.Store.ReadInt("Level"));
            Assert.Equal("Ann", runtime.Store.ReadString("Hero"));
            // No frame ends after this delete, so disposing the runtime has to save it; otherwise
            // the third run would still find Hero.
            runtime.Store.Delete("Hero");
        }

        using (var runtime = new Runtime(new RuntimeOptions { DataDir = folder.Path }))
        {
            Assert.False(runtime.Store.Has("Hero"));
            Assert.Equal(3, runtime.Store.ReadInt("Level"));
        }
    }

    // Looked up by name: xunit's own copy of theory data would turn unpaired surrogates into U+FFFD.
    static readonly Dictionary<string, string> Awkward = new()
    {
        ["empty"] = "",
        ["quotes"] = "say \"hi\" 'there'",
        ["backslashes"] = @"C:\saves\new\t\\",
        ["escape lookalikes"] = "\\u0041 \\n \\\" /",
        ["newlines and tabs"] = "line1\nline2\r\nline3\ttab\r",
        ["control characters"] = "\0nul\u0001\u001f\u007f\b\f end",
        ["only NUL"] = "\0",
        ["non-Latin"] = "Ελληνικά русский 日本語 العربية עברית",
        ["emoji"] = "😀👍🏽👨‍👩‍👧 flags 🇫🇷",
        ["combining marks"] = "e\u0301 a\u0308 \u200b\u200d\ufeff\u2028\u2029",
        ["unpaired surrogates"] = "a\ud800b\udc00c\udbff",
        ["reversed surrogate pair"] = "\ude00\ud83d",
        ["JSON text"] = "{\"version\":2,\"values\":[]}",
        ["spaces"] = "  leading and trailing  ",
    };

    /// <summary>
    /// Passes only the names to the runner; the test fetches the exact text from the dictionary
    /// itself.
    /// </summary>
    public static TheoryData<string> AwkwardStrings => new(Awkward.Keys);

    [Theory]
    [MemberData(nameof(AwkwardStrings))]
    public void AwkwardStringsRoundTripExactlyAsValuesAndAsKeys(string name)
    {
        string text = Awkward[name];
        using var folder = new TempFolder();
        var writer = GameStateStore.Open(folder.StorePath, new GameLog());
        // The text is used as a value, as a key, and as both at once. The added "#" keeps the
        // third key apart from the second even when the text is empty: the keys are then "value",
        // "" and "#".
        writer.WriteString("value", text);
        writer.WriteInt(text, 7);
        writer.WriteString(text + "#", text);
        writer.Flush();

        var log = new GameLog();
        var reader = GameStateStore.Open(folder.StorePath, log);

        Assert.True(log.Count == 0, name + ": " + string.Join(" | ", log.Last(5)));
        Assert.Equal(text, reader.ReadString("value"));
        Assert.Equal(7, reader.ReadInt(text));
        Assert.Equal(text, reader.ReadString(text + "#"));
        // Three entries show that no two keys merged, as they would if distinct odd characters
        // were replaced by the same one.
        Assert.Equal(3, reader.Snapshot().Count);
    }
}
