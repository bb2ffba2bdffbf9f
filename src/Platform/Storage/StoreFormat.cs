using System.Buffers;
using System.Globalization;
using System.Text;

namespace Quorvale.Platform;

/// <summary>
/// The store file's text: a JSON document <c>{"version": 1, "values": {KEY: VALUE, ...}}</c>, integers as
/// numbers and strings as strings, keys in ordinal order. Written by hand so that every .NET string, even one
/// holding an unpaired surrogate, survives the trip: those are written as <c>\uXXXX</c> escapes and read
/// back unit by unit.
/// </summary>
internal static partial class StoreFormat
{
    public const int Version = 1;

    // Invalid UTF-8 must make the file unreadable rather than quietly turn into replacement characters.
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Writes the whole document for <paramref name="values"/> into <paramref name="output"/>.</summary>
    public static void Encode(Dictionary<string, StoredValue> values, StringBuilder text, IBufferWriter<byte> output)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);

        text.Clear();
        text.Append("{\n  \"version\": ").Append(Version).Append(",\n  \"values\": {");
        for (int i = 0; i < keys.Length; i++)
        {
            text.Append(i == 0 ? "\n    " : ",\n    ");
            AppendString(text, keys[i]);
            text.Append(": ");
            var v = values[keys[i]];
            if (v.IsText) AppendString(text, v.Text);
            else text.Append(v.Number.ToString(CultureInfo.InvariantCulture));
        }
        text.Append(keys.Length == 0 ? "}\n}\n" : "\n  }\n}\n");

        // Only paired surrogates are left unescaped, so this encoding loses nothing.
        var span = output.GetSpan(StrictUtf8.GetMaxByteCount(text.Length));
        int written = 0;
        foreach (var chunk in text.GetChunks()) written += StrictUtf8.GetBytes(chunk.Span, span[written..]);
        output.Advance(written);
    }

    static void AppendString(StringBuilder text, string s)
    {
        text.Append('"');
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            switch (c)
            {
                case '"': text.Append("\\\""); continue;
                case '\\': text.Append("\\\\"); continue;
                case '\n': text.Append("\\n"); continue;
                case '\r': text.Append("\\r"); continue;
                case '\t': text.Append("\\t"); continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
            {
                text.Append(c).Append(s[++i]);
            }
            else if (c < 0x20 || c == 0x7F || char.IsSurrogate(c))
            {
                text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            }
            else text.Append(c);
        }
        text.Append('"');
    }
}
