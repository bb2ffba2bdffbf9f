namespace Quorvale.Platform;

/// <summary>
/// A play script parsed whole before it runs: one command a line, <c>#</c> comments, blank lines
/// skipped. A line that cannot be parsed stops the load with a <see cref="PlayScriptException"/>
/// naming the file and line.
/// </summary>
public sealed class PlayScript
{
    PlayScript(string file, List<ScriptLine> lines)
    {
        File = file;
        Lines = lines;
    }

    /// <summary>The script's path as given (used in every message).</summary>
    public string File { get; }

    /// <summary>The commands in order.</summary>
    public IReadOnlyList<ScriptLine> Lines { get; }

    /// <summary>Reads and parses the script at <paramref name="path"/>.</summary>
    public static PlayScript Load(string path)
    {
        string text;
        try { text = System.IO.File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new PlayScriptException(path, 0, "cannot read the script: " + e.Message, null);
        }
        return Parse(text, path);
    }

    /// <summary>Parses script text; <paramref name="file"/> names it in messages.</summary>
    public static PlayScript Parse(string text, string file)
    {
        var lines = new List<ScriptLine>();
        var raw = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < raw.Length; i++)
        {
            var tokens = ScriptTokenizer.Split(raw[i], out var content, out var error);
            if (error != null) throw new PlayScriptException(file, i + 1, error, raw[i].Trim());
            if (tokens.Count == 0) continue;
            var line = ScriptLineParser.Parse(tokens, content, i + 1, out error);
            if (line == null) throw new PlayScriptException(file, i + 1, error ?? "cannot be read", content.Trim());
            lines.Add(line);
        }
        return new PlayScript(file, lines);
    }
}
