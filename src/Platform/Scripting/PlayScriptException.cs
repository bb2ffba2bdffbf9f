namespace Quorvale.Platform;

/// <summary>A play script that cannot be read or has a line that cannot be parsed.</summary>
public sealed class PlayScriptException : Exception
{
    public PlayScriptException(string file, int line, string reason, string? text)
        : base(text == null ? $"bad play script ({file}:{line}): {reason}" : $"bad play script ({file}:{line}): {reason} — in \"{text}\"")
    {
        File = file;
        Line = line;
        Reason = reason;
    }

    /// <summary>The script's path as given.</summary>
    public string File { get; }

    /// <summary>The line number, from 1 (0 when the file itself could not be read).</summary>
    public int Line { get; }

    /// <summary>What is wrong with the line.</summary>
    public string Reason { get; }
}
