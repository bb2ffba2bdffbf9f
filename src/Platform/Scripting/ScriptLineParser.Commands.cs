/*
 * Turns the words of a call, store or expect line into a ScriptLine. Build hands over here once
 * the first word is known; for store and expect, the second word then picks the command. Word
 * counts are checked before the operands are read by index. Free text and expected field values
 * are cut from content at a word's Start offset, so the blanks inside them survive. A line that
 * breaks a rule ends in a Failure, which Parse turns into its error message.
 */
using System.Globalization;

namespace Quorvale.Platform;

internal static partial class ScriptLineParser
{
    static ScriptLine Call(List<ScriptToken> t, string text, int number)
    {
        Arity(t, 2, int.MaxValue);
        var (type, member) = TypeAndMember(t[1]);
        // The first two words are the command and its target, so word i lands in slot i - 2: "call
        // Door.Open 5 true" gives a long 5 and a bool. A call without arguments gets an empty
        // array.
        var args = new object[t.Count - 2];
        for (int i = 2; i < t.Count; i++) args[i - 2] = Argument(t[i]);
        return Line(ScriptCommand.Call, number, text) with { Name = type, Member = member, Arguments = args };
    }

    static (string type, string member) TypeAndMember(ScriptToken t)
    {
        // Splitting at the last dot keeps a dotted type name whole: "Game.Door.Open" gives
        // "Game.Door" and "Open".
        int dot = t.Text.LastIndexOf('.');
        // A missing dot gives -1 and a leading dot gives 0, so one test refuses both; the other
        // refuses a trailing dot, which would leave the member empty.
        if (t.Quoted || dot <= 0 || dot == t.Text.Length - 1) throw new Failure($"expected TYPE.MEMBER, found \"{t.Text}\"");
        return (t.Text.Substring(0, dot), t.Text.Substring(dot + 1));
    }

    static object Argument(ScriptToken t)
    {
        // Quoting is looked at first, so a quoted true or 5 stays a string.
        if (t.Quoted) return t.Text;
        if (t.Text == "true") return true;
        if (t.Text == "false") return false;
        // The dot alone decides the type: 5 becomes a long and 5.0 a double. Neither style allows
        // an exponent, so 1e3 ends in the failure below.
        if (t.Text.Contains('.'))
        {
            if (double.TryParse(t.Text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var d)) return d;
        }
        else if (long.TryParse(t.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return n;
        throw new Failure($"bad argument \"{t.Text}\" (an int, a float with a dot, true/false or a quoted string)");
    }

    static ScriptLine Store(List<ScriptToken> t, string content, string text, int number)
    {
        if (t.Count < 2) throw new Failure("expected \"store int|string|delete KEY ...\"");
        // A quoted kind is swapped for a text that no case has, so it is refused as unknown.
        switch (t[1].Quoted ? "" : t[1].Text)
        {
            case "int":
                Arity(t, 4, 4);
                // Whole checks the lower bound and the next line the upper one, so the runner's
                // later cast of Count to int loses nothing; 2147483648 is refused here.
                var n = Whole(t[3], int.MinValue);
                if (n > int.MaxValue) throw new Failure($"{t[3].Text} does not fit an int");
                return Line(ScriptCommand.StoreInt, number, text) with { Name = t[2].Text, Count = n };
            case "string":
                Arity(t, 4, int.MaxValue);
                return Line(ScriptCommand.StoreString, number, text) with { Name = t[2].Text, Value = Rest(t, 3, content) };
            case "delete":
                Arity(t, 3, 3);
                return Line(ScriptCommand.StoreDelete, number, text) with { Name = t[2].Text };
            default: throw new Failure($"unknown store kind \"{t[1].Text}\" (int, string or delete)");
        }
    }

    static ScriptLine Expect(List<ScriptToken> t, string content, string text, int number)
    {
        if (t.Count < 2) throw new Failure("expected \"expect KIND ...\"");
        switch (t[1].Quoted ? "" : t[1].Text)
        {
            case "scene": Arity(t, 3, 3); return Line(ScriptCommand.ExpectScene, number, text) with { Name = t[2].Text };
            case "store":
                Arity(t, 4, int.MaxValue);
                return Line(ScriptCommand.ExpectStore, number, text) with { Name = t[2].Text, Value = Rest(t, 3, content) };
            case "absent": Arity(t, 3, 3); return Line(ScriptCommand.ExpectAbsent, number, text) with { Name = t[2].Text };
            case "active": Arity(t, 3, 3); return Line(ScriptCommand.ExpectActive, number, text) with { Name = t[2].Text };
            case "inactive": Arity(t, 3, 3); return Line(ScriptCommand.ExpectInactive, number, text) with { Name = t[2].Text };
            case "field":
            {
                Arity(t, 4, int.MaxValue);
                var (type, member) = TypeAndMember(t[2]);
                // Takes the raw text from the fourth word on, quotes included, because
                // ValueText.Matches treats a quoted flag differently from a bare one.
                var expected = ExpectedValue.Parse(content.Substring(t[3].Start), out var error);
                if (expected == null) throw new Failure(error ?? "cannot be read");
                return Line(ScriptCommand.ExpectField, number, text) with { Name = type, Member = member, Expected = expected };
            }
            case "log": Arity(t, 3, int.MaxValue); return Line(ScriptCommand.ExpectLog, number, text) with { Value = Rest(t, 2, content) };
            case "timescale": Arity(t, 3, 3); return Line(ScriptCommand.ExpectTimeScale, number, text) with { X = Number(t[2]) };
            case "near":
                // Seven words: the command, the kind, the object's name, three coordinates and the
                // radius.
                Arity(t, 7, 7);
                return Line(ScriptCommand.ExpectNear, number, text) with
                {
                    Name = t[2].Text, X = Number(t[3]), Y = Number(t[4]), Z = Number(t[5]), Radius = Number(t[6]),
                };
            default: throw new Failure($"unknown expectation \"{t[1].Text}\" (scene, store, absent, active, inactive, field, log, timescale or near)");
        }
    }
}
