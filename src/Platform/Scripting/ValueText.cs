/*
 * Decides whether a game value equals what a script expects, and writes values as text for failure
 * messages. Matches serves field expectations and Format supplies the found value; both first ask
 * IsUnset, then switch on the value's runtime type. The order of the cases matters, since some
 * types fit more than one. Lists are handled item by item through the same two methods, so nested
 * lists follow the same rules as single values.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Quorvale.Platform;

/// <summary>
/// Compares what a script expects with what the game holds, and writes a value the way a script
/// would: numbers within 1e-4, flags as true/false, scene objects and components by their object's
/// name, lists and vectors as <c>[a, b, c]</c>, unset references as <c>null</c>.
/// </summary>
internal static class ValueText
{
    const double Tolerance = 1e-4;

    /// <summary>True when <paramref name="actual"/> reads as <paramref name="expected"/>.</summary>
    public static bool Matches(ExpectedValue expected, object? actual)
    {
        // This comes before the type switch so that a destroyed object or removed component
        // matches null and not its old name. The next line covers the reverse: a value that is set
        // never matches null.
        if (IsUnset(actual)) return expected.IsNull;
        if (expected.IsNull) return false;
        switch (actual)
        {
            case string s: return s == expected.Text;
            case SceneObject o: return o.Name == expected.Text;
            case Component c: return c.Object.Name == expected.Text;
            case Transform t: return t.Object.Name == expected.Text;
            // Only the bare words true and false match a flag; a quoted "true" does not.
            case bool b: return !expected.Quoted && expected.Text == (b ? "true" : "false");
            // An enum matches by its name or by its underlying number, so a member Open with value
            // 2 matches both Open and 2.
            case Enum e: return e.ToString() == expected.Text || long.TryParse(expected.Text, out var n) && Convert.ToInt64(e, CultureInfo.InvariantCulture) == n;
            // The expected number is rounded to float first, as the game's value was. A float
            // holding 16777216 matches 16777217, which rounds to the same float; without the cast
            // the difference would be 1.
            case float f: return Number(expected, out var fd) && Math.Abs((float)fd - f) <= Tolerance;
            case double d: return Number(expected, out var dd) && Math.Abs(dd - d) <= Tolerance;
            // Whole numbers are compared as doubles, so 5.0 matches an int 5.
            case int or long or short or byte or sbyte or uint or ulong or ushort or decimal:
                return Number(expected, out var id) && Math.Abs(id - Convert.ToDouble(actual, CultureInfo.InvariantCulture)) <= Tolerance;
            case Vector2 v: return ListMatches(expected, new object[] { v.X, v.Y });
            case Vector3 v: return ListMatches(expected, new object[] { v.X, v.Y, v.Z });
            case Vector4 v: return ListMatches(expected, new object[] { v.X, v.Y, v.Z, v.W });
            case Quaternion q: return ListMatches(expected, new object[] { q.X, q.Y, q.Z, q.W });
            // Must stay below the string case, because a string is also an IEnumerable and would
            // be compared character by character.
            case IEnumerable list: return ListMatches(expected, list);
            default: return Format(actual) == expected.Text;
        }
    }

    static bool Number(ExpectedValue expected, out double value) =>
        double.TryParse(expected.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Order and length must both agree. Against [1, 2], three items fail when i reaches 2 and a
    /// single item fails the final count. An expected value without Items matches no list, not even
    /// an empty one.
    /// </summary>
    static bool ListMatches(ExpectedValue expected, IEnumerable actual)
    {
        if (expected.Items == null) return false;
        int i = 0;
        foreach (var item in actual)
        {
            if (i >= expected.Items.Count || !Matches(expected.Items[i], item)) return false;
            i++;
        }
        return i == expected.Items.Count;
    }

    /// <summary>Null, a destroyed scene object or a removed component: what a script calls <c>null</c>.</summary>
    static bool IsUnset([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] object? value) => value switch
    {
        null => true,
        SceneObject o => o.IsDestroyed,
        Component c => c.IsRemoved,
        Transform t => t.Object.IsDestroyed,
        _ => false,
    };

    /// <summary>The value as a script would write it.</summary>
    public static string Format(object? value)
    {
        if (IsUnset(value)) return "null";
        switch (value)
        {
            // An empty string is written as a pair of quotes, so that it can be seen in a message.
            case string s: return s.Length == 0 ? "\"\"" : s;
            case SceneObject o: return o.Name;
            case Component c: return c.Object.Name;
            case Transform t: return t.Object.Name;
            case bool b: return b ? "true" : "false";
            // The vector cases stand above IFormattable, which these types also implement and
            // which would write angle brackets instead of a script's square ones.
            case Vector2 v: return List(v.X, v.Y);
            case Vector3 v: return List(v.X, v.Y, v.Z);
            case Vector4 v: return List(v.X, v.Y, v.Z, v.W);
            case Quaternion q: return List(q.X, q.Y, q.Z, q.W);
            // The invariant culture keeps a dot as the decimal sign, whatever the system's locale.
            case IFormattable f: return f.ToString(null, CultureInfo.InvariantCulture);
            case IEnumerable list:
                var parts = new List<string>();
                foreach (var item in list) parts.Add(Format(item));
                return "[" + string.Join(", ", parts) + "]";
            default: return value.ToString() ?? "";
        }
    }

    static string List(params float[] values)
    {
        var parts = new string[values.Length];
        for (int i = 0; i < values.Length; i++) parts[i] = values[i].ToString(CultureInfo.InvariantCulture);
        return "[" + string.Join(", ", parts) + "]";
    }
}
