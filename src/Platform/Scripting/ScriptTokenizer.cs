using System.Text;

namespace Quorvale.Platform;

/// <summary>
/// Splits a script line into words: blanks separate them, <c>"quoted text"</c> (with \" and \\) is one
/// word, and <c>#</c> outside quotes ends the line.
/// </summary>
internal static class ScriptTokenizer
{
    /// <summary>The words of <paramref name="line"/>; <paramref name="content"/> is the line without its comment, trimmed at the end.</summary>
    public static List<ScriptToken> Split(string line, out string content, out string? error)
    {
        var tokens = new List<ScriptToken>();
        error = null;
        int i = 0, end = line.Length;
        while (i < line.Length)
        {
            char c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') { end = i; break; }
            int start = i;
            if (c == '"')
            {
                var text = new StringBuilder();
                i++;
                bool closed = false;
                while (i < line.Length)
                {
                    char q = line[i++];
                    if (q == '"') { closed = true; break; }
                    if (q == '\\' && i < line.Length && (line[i] == '"' || line[i] == '\\')) q = line[i++];
                    text.Append(q);
                }
                if (!closed) { error = "unterminated quoted text"; content = line; return tokens; }
                tokens.Add(new ScriptToken(text.ToString(), true, start));
                continue;
            }
            while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#') i++;
            tokens.Add(new ScriptToken(line.Substring(start, i - start), false, start));
        }
        content = line.Substring(0, end).TrimEnd();
        return tokens;
    }
}
