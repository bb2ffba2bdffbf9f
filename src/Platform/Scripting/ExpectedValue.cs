namespace Quorvale.Platform;

/// <summary>
/// A value a script expects to read: <c>null</c>, a list <c>[a, b, c]</c>, or a plain or quoted text
/// that is compared as a number, a flag, a name or a string depending on what is read.
/// </summary>
public sealed class ExpectedValue
{
    ExpectedValue() { }

    /// <summary>The value as written in the script.</summary>
    public string? Raw { get; private init; }

    /// <summary>The text without its quotes.</summary>
    public string? Text { get; private init; }

    /// <summary>True for an unquoted <c>null</c>.</summary>
    public bool IsNull { get; private init; }

    /// <summary>True when written in quotes.</summary>
    public bool Quoted { get; private init; }

    /// <summary>The elements of a list, or null when the value is not one.</summary>
    public IReadOnlyList<ExpectedValue>? Items { get; private init; }

    /// <summary>Parses <paramref name="raw"/>; null with <paramref name="error"/> when it is malformed.</summary>
    public static ExpectedValue? Parse(string raw, out string? error)
    {
        error = null;
        raw = raw.Trim();
        if (raw.Length >= 2 && raw[0] == '"' && raw[^1] == '"' && IsOneQuoted(raw))
            return new ExpectedValue { Raw = raw, Text = Unquote(raw), Quoted = true };
        if (raw.StartsWith('['))
        {
            if (!raw.EndsWith(']')) { error = "a list must end with ]"; return null; }
            var items = new List<ExpectedValue>();
            foreach (var part in SplitList(raw.Substring(1, raw.Length - 2), out error))
            {
                if (error != null) return null;
                var item = Parse(part, out error);
                if (item == null) return null;
                items.Add(item);
            }
            if (error != null) return null;
            return new ExpectedValue { Raw = raw, Text = raw, Items = items };
        }
        return new ExpectedValue { Raw = raw, Text = raw, IsNull = raw == "null" };
    }

    static bool IsOneQuoted(string raw)
    {
        for (int i = 1; i < raw.Length - 1; i++)
        {
            if (raw[i] == '\\') { i++; continue; }
            if (raw[i] == '"') return false;
        }
        return true;
    }

    static string Unquote(string raw) => raw.Substring(1, raw.Length - 2).Replace("\\\"", "\"").Replace("\\\\", "\\");

    static List<string> SplitList(string inner, out string? error)
    {
        error = null;
        var parts = new List<string>();
        if (inner.Trim().Length == 0) return parts;
        int depth = 0, start = 0;
        bool quoted = false;
        for (int i = 0; i < inner.Length; i++)
        {
            char c = inner[i];
            if (quoted) { if (c == '\\') i++; else if (c == '"') quoted = false; continue; }
            if (c == '"') quoted = true;
            else if (c == '[') depth++;
            else if (c == ']') depth--;
            else if (c == ',' && depth == 0) { parts.Add(inner.Substring(start, i - start)); start = i + 1; }
        }
        if (quoted) { error = "unterminated quoted text in the list"; return parts; }
        if (depth != 0) { error = "unbalanced brackets in the list"; return parts; }
        parts.Add(inner.Substring(start));
        foreach (var p in parts)
            if (p.Trim().Length == 0) { error = "empty element in the list"; break; }
        return parts;
    }

    public override string? ToString() => Raw;
}
