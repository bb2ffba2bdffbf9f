namespace Quorvale.Platform;

/// <summary>
/// The game's log: plain text lines as the game writes them. Kept in memory (for tests, scripts and the
/// state dump) and, when a file is given, appended to it line by line.
/// </summary>
public sealed class GameLog : IDisposable
{
    const int Capacity = 20000;
    readonly string[] ring = new string[Capacity];
    long written;
    StreamWriter? file;

    /// <summary>Lines written since the run started.</summary>
    public long Count => written;

    /// <summary>Also echo every line to standard error.</summary>
    public bool Echo { get; set; }

    /// <summary>Appends every later line to <paramref name="path"/>; a file that cannot be opened is reported and skipped.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"Warning: cannot write the log file {path}: {e.Message}");
        }
    }

    /// <summary>Writes one line exactly as given.</summary>
    public void Write(string line)
    {
        line ??= "";
        ring[written % Capacity] = line;
        written++;
        if (Echo) Console.Error.WriteLine(line);
        try { file?.WriteLine(line); }
        catch (IOException) { file = null; }
    }

    /// <summary>Writes a warning line ("Warning: " and the text).</summary>
    public void Warn(string text) => Write("Warning: " + text);

    /// <summary>Writes an error line ("Error: " and the text).</summary>
    public void Error(string text) => Write("Error: " + text);

    /// <summary>The last <paramref name="count"/> lines, oldest first.</summary>
    public List<string> Last(int count) => Since(Math.Max(0, written - count));

    /// <summary>Every line kept in memory written at or after line number <paramref name="index"/>.</summary>
    public List<string> Since(long index)
    {
        var from = Math.Max(index, Math.Max(0, written - Capacity));
        var list = new List<string>((int)Math.Max(0, written - from));
        for (long i = from; i < written; i++) list.Add(ring[i % Capacity]);
        return list;
    }

    /// <summary>True when a line containing <paramref name="text"/> was written at or after line <paramref name="index"/>.</summary>
    public bool Contains(string text, long index = 0)
    {
        var from = Math.Max(index, Math.Max(0, written - Capacity));
        for (long i = from; i < written; i++)
            if (ring[i % Capacity].Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
