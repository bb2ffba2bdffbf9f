/*
 * Turns the loosely typed values of a script call into arguments reflection can pass to a method.
 * ComponentFinder.TryCall offers each candidate method to the public TryConvert, which fits one
 * argument at a time through the private overload. When no candidate fits, Describe words the
 * arguments for the message.
 */
using System.Globalization;

namespace Quorvale.Platform;

/// <summary>Fits script arguments (long, double, bool, string) to a method's parameters.</summary>
internal static class ScriptArguments
{
    /// <summary>Converts every argument to its parameter's type into <paramref name="into"/>; false when one does not fit.</summary>
    public static bool TryConvert(object[] args, System.Reflection.ParameterInfo[] parameters, object?[] into)
    {
        // The caller has already matched the lengths; on false, earlier slots stay filled, so the
        // array must be discarded.
        for (int i = 0; i < args.Length; i++)
            if (!TryConvert(args[i], parameters[i].ParameterType, out into[i])) return false;
        return true;
    }

    static bool TryConvert(object arg, Type type, out object? value)
    {
        value = null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(object)) { value = arg; return true; }
        // A number out of range is a misfit, not an error: 300 for a byte overflows and returns
        // false, so TryCall tries its next overload.
        try
        {
            switch (arg)
            {
                case string s when type == typeof(string): value = s; return true;
                case string s when type.IsEnum: return Enum.TryParse(type, s, false, out value);
                case bool b when type == typeof(bool): value = b; return true;
                case long n when type.IsEnum: value = Enum.ToObject(type, n); return true;
                // A whole number also fits a fractional parameter (3 becomes 3f), but 1.5 for an
                // int falls to default.
                case long n when IsNumber(type): value = Convert.ChangeType(n, type, CultureInfo.InvariantCulture); return true;
                case double d when type == typeof(float) || type == typeof(double) || type == typeof(decimal):
                    value = Convert.ChangeType(d, type, CultureInfo.InvariantCulture); return true;
                default: return false;
            }
        }
        catch (OverflowException) { return false; }
    }

    static bool IsNumber(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte) || t == typeof(sbyte) ||
        t == typeof(uint) || t == typeof(ulong) || t == typeof(ushort) ||
        t == typeof(float) || t == typeof(double) || t == typeof(decimal);

    /// <summary>The arguments' kinds for a message: "(int, string)".</summary>
    public static string Describe(object[] args)
    {
        if (args.Length == 0) return "no arguments";
        var kinds = new string[args.Length];
        // Kinds come from the runtime values, so 3 prints as int even though it is held as long.
        for (int i = 0; i < args.Length; i++)
            kinds[i] = args[i] switch { long => "int", double => "float", bool => "bool", _ => "string" };
        return "(" + string.Join(", ", kinds) + ")";
    }
}
