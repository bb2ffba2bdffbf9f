using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quorvale.Platform;

internal static partial class StoreFormat
{
    /// <summary>
    /// Reads a whole document into <paramref name="into"/>; false with a short reason when the bytes are not a
    /// store of this version (then <paramref name="into"/> may hold part of it). A value that is neither a 32-bit
    /// integer nor a string is left out and its key added to <paramref name="dropped"/>: one odd value does not
    /// cost the rest of the store.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, Dictionary<string, StoredValue> into, List<string> dropped, [System.Diagnostics.CodeAnalysis.NotNullWhen(false)] out string? problem)
    {
        try
        {
            problem = Decode(bytes, into, dropped);
        }
        catch (JsonException e)
        {
            problem = "not a JSON document: " + e.Message;
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            problem = "text that is not valid UTF-8";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The file is whatever the disk holds: no reading of it may stop the game from starting.
            problem = "unreadable: " + e.Message;
        }
        return problem == null;
    }

    static string? Decode(ReadOnlySpan<byte> bytes, Dictionary<string, StoredValue> into, List<string> dropped)
    {
        if (bytes.Length == 0) return "the file is empty";
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 8 });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return "the document is not an object";
        int? version = null;
        bool sawValues = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("version"u8))
            {
                reader.Read();
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int v)) return "the version is not a whole number";
                if (v != Version) return $"version {v}, this game reads version {Version}";
                version = v;
            }
            else if (reader.ValueTextEquals("values"u8))
            {
                reader.Read();
                var problem = DecodeValues(ref reader, into, dropped);
                if (problem != null) return problem;
                sawValues = true;
            }
            else
            {
                reader.Read();
                reader.Skip();
            }
        }
        // Reading past the root object makes the reader reject anything trailing it.
        while (reader.Read()) { }
        if (version == null) return "no version";
        if (!sawValues) return "no values";
        return null;
    }

    static string? DecodeValues(ref Utf8JsonReader reader, Dictionary<string, StoredValue> into, List<string> dropped)
    {
        if (reader.TokenType != JsonTokenType.StartObject) return "the values are not an object";
        HashSet<string>? droppedKeys = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = ReadText(ref reader);
            reader.Read();
            if (into.ContainsKey(key) || droppedKeys?.Contains(key) == true) return $"the key \"{key}\" appears twice";
            if (reader.TokenType == JsonTokenType.String) into.Add(key, StoredValue.Of(ReadText(ref reader)));
            else if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int n)) into.Add(key, StoredValue.Of(n));
            else
            {
                reader.Skip();
                (droppedKeys ??= new HashSet<string>(StringComparer.Ordinal)).Add(key);
                dropped.Add(key);
            }
        }
        return null;
    }

    static string ReadText(ref Utf8JsonReader reader) =>
        reader.ValueIsEscaped ? Unescape(reader.ValueSpan) : StrictUtf8.GetString(reader.ValueSpan);

    // The reader has already checked the escapes' syntax; this keeps every \uXXXX as the UTF-16 unit it names.
    static string Unescape(ReadOnlySpan<byte> raw)
    {
        var sb = new StringBuilder(raw.Length);
        while (raw.Length > 0)
        {
            int slash = raw.IndexOf((byte)'\\');
            if (slash < 0) slash = raw.Length;
            if (slash > 0) sb.Append(StrictUtf8.GetString(raw[..slash]));
            if (slash == raw.Length) break;
            byte e = raw[slash + 1];
            raw = raw[(slash + 2)..];
            switch (e)
            {
                case (byte)'b': sb.Append('\b'); break;
                case (byte)'f': sb.Append('\f'); break;
                case (byte)'n': sb.Append('\n'); break;
                case (byte)'r': sb.Append('\r'); break;
                case (byte)'t': sb.Append('\t'); break;
                case (byte)'u':
                    sb.Append((char)ushort.Parse(raw[..4], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
                    raw = raw[4..];
                    break;
                default: sb.Append((char)e); break;
            }
        }
        return sb.ToString();
    }
}
