/*
 * Damages a valid store file in 400 repeatable ways and checks that opening it never throws and
 * that whatever was read can be saved and read back unchanged. Seed lets the store write the file,
 * Mutate alters a copy, and the test sorts each result by what Open left on disk. No store file
 * means it was set aside whole, a file with a copy beside it means some values were left out, and
 * a file alone means it was read whole. Final counts make sure the mutations reach all three.
 */
using System.Text;

namespace Quorvale.Platform.Tests.Storage;

public class StoreFuzzTests
{
    // Pieces that make a JSON reader, an unescaper or a UTF-8 decoder work hard when dropped in anywhere.
    static readonly string[] Splinters =
    {
        "\"", "\\", "\\u", "\\ud800", "\\udc00\\ud800", "\\u00", "{", "}", "[", "]", ",", ":", "\"k\":", "1e999", "-", "0x10",
        "2147483648", "null", "true", "/*", "\u00e9", "\U0001F600", "\0", "\n", "\uFEFF", "\"version\":1,",
    };

    /// <summary>
    /// The store writes this file itself, so mutations start from its real layout. The values bring
    /// in quotes, backslashes, line breaks, an emoji, an unpaired surrogate, a control character
    /// and an empty key, which gives the edits escapes and multi-byte characters to break.
    /// </summary>
    static byte[] Seed()
    {
        using var folder = new TempFolder();
        var store = GameStateStore.Open(folder.StorePath, new GameLog());
        store.WriteInt("coins", 120);
        store.WriteInt("min", int.MinValue);
        store.WriteString("hero", "Ann \"the bold\" \\ \n\t é 😀");
        store.WriteString("odd", "a\ud800b\u0001");
        store.WriteString("", "empty key");
        store.Flush();
        return File.ReadAllBytes(folder.StorePath);
    }

    /// <summary>
    /// Each piece is well-formed JSON, so the file still parses and only the value's kind is in
    /// question. The last is an ordinary string written with an escape, which the store can keep.
    /// </summary>
    static readonly string[] OddKinds = { "true", "null", "1.5", "-1e3", "4294967296", "{}", "[[1],{\"a\":null}]", "\"\\u0041\"" };

    static byte[] Mutate(byte[] seed, Random random)
    {
        if (random.Next(4) == 0)
        {
            // One value line of the file ("KEY": VALUE) given a value of another kind.
            var lines = Encoding.UTF8.GetString(seed).Split('\n');
            // Leaves out the first three and last three lines, so the pick lands among the values.
            // The upper bound of Next is exclusive.
            int line = random.Next(3, lines.Length - 3);
            // The cut keeps the closing quote, the colon and the space, three characters: "coins":
            // 120, can become "coins": true, with its comma put back so the lines after it stay
            // valid.
            int colon = lines[line].IndexOf("\": ", StringComparison.Ordinal);
            string comma = lines[line].EndsWith(',') ? "," : "";
            lines[line] = lines[line][..(colon + 3)] + OddKinds[random.Next(OddKinds.Length)] + comma;
            seed = Encoding.UTF8.GetBytes(string.Join('\n', lines));
            // Half of these cases stop here with one odd value in a sound file; the rest go on to
            // take byte damage as well.
            if (random.Next(2) == 0) return seed;
        }
        var bytes = new List<byte>(seed);
        // One to three edits, ending early if a cut has emptied the file.
        for (int n = random.Next(1, 4); n > 0 && bytes.Count > 0; n--)
        {
            // The position may equal the count, which is the very end: inserts append there,
            // removals take nothing, and overwriting a byte has to be skipped.
            int at = random.Next(bytes.Count + 1);
            switch (random.Next(5))
            {
                case 0: if (at < bytes.Count) bytes[at] = (byte)random.Next(256); break;
                case 1: bytes.InsertRange(at, Encoding.UTF8.GetBytes(Splinters[random.Next(Splinters.Length)])); break;
                case 2: bytes.RemoveRange(at, Math.Min(random.Next(1, 12), bytes.Count - at)); break;
                case 3:
                    int from = random.Next(bytes.Count);
                    bytes.InsertRange(at, bytes.GetRange(from, Math.Min(8, bytes.Count - from)));
                    break;
                // Cuts off everything from the position on, like a write that stopped halfway;
                // position 0 leaves an empty file.
                default: bytes.RemoveRange(at, bytes.Count - at); break;
            }
        }
        return bytes.ToArray();
    }

    [Fact]
    public void MutatedFilesOpenWithoutAnErrorAndWhatIsReadSavesAndReopensTheSame()
    {
        var seed = Seed();
        var random = new Random(20261225);
        int setAside = 0, kept = 0, cut = 0;
        for (int i = 0; i < 400; i++)
        {
            var content = Mutate(seed, random);
            using var folder = new TempFolder();
            File.WriteAllBytes(folder.StorePath, content);
            var log = new GameLog();

            var store = GameStateStore.Open(folder.StorePath, log);

            // Names the case and its content in a failure; with the fixed seed, the same number
            // gives the same bytes again.
            string what = $"case {i} ({Encoding.UTF8.GetString(content).ReplaceLineEndings(" ")})";
            Assert.True(log.Count <= 1, what + ": " + string.Join(" | ", log.Last(5)));
            var aside = Directory.GetFiles(folder.Path, "*.corrupt-*");
            // Moved or copied, the set-aside file must match the damaged input byte for byte, and
            // there may be only one.
            if (aside.Length > 0) Assert.Equal(content, File.ReadAllBytes(Assert.Single(aside)));
            // The whole file was moved away, so the store must be empty and there is nothing to
            // reopen.
            if (!File.Exists(folder.StorePath))
            {
                Assert.Empty(store.Snapshot());
                setAside++;
                continue;
            }
            if (aside.Length > 0) cut++;
            else kept++;
            // After values were left out, this replaces the damaged file, so the second open must
            // log nothing. A file read whole must reopen just as quietly.
            store.Flush();
            var again = new GameLog();
            var reopened = GameStateStore.Open(folder.StorePath, again);
            Assert.True(again.Count == 0, what + ": " + string.Join(" | ", again.Last(5)));
            Assert.Equal(store.Snapshot(), reopened.Snapshot());
        }
        // The mutations reach every outcome: set aside, read with values left out, and read whole.
        Assert.True(setAside > 100 && cut > 3 && kept > 20, $"set aside {setAside}, values left out {cut}, read whole {kept}");
    }
}
