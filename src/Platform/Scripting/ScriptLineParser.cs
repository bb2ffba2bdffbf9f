/*
 * Checks the words of one script line and builds the ScriptLine that the runner carries out. Parse
 * calls Build, which switches on the first word, checks the word count with Arity, reads the
 * operands with small typed readers and fills in the line that Line starts. A reader that cannot
 * accept its word throws Failure, and Parse catches it, so the readers need no error results of
 * their own. Numbers are read in the invariant culture, so a script means the same under every
 * system locale.
 */
using System.Globalization;

namespace Quorvale.Platform;

/// <summary>Turns the words of one script line into a <see cref="ScriptLine"/>, or says why it cannot.</summary>
internal static partial class ScriptLineParser
{
    /// <summary>Touch-input buttons a script may tap or hold.</summary>
    public static readonly string[] TouchButtons = { "Jump", "Fire1", "Fire2", "Fire3", "Fire4", "Fire5", "Shoot", "Brake" };

    /// <summary>
    /// Parse catches this type alone, so an unexpected exception still surfaces instead of being
    /// reported as a mistake in the script.
    /// </summary>
    sealed class Failure : Exception
    {
        public Failure(string reason) : base(reason) { }
    }

    /// <summary>The parsed line, or null with <paramref name="error"/>; <paramref name="content"/> is the line without its comment.</summary>
    public static ScriptLine? Parse(List<ScriptToken> t, string content, int number, out string? error)
    {
        error = null;
        try { return Build(t, content, number); }
        catch (Failure f) { error = f.Message; return null; }
    }

    /// <summary>
    /// The list must hold at least one word, because t[0] is read before any count is checked.
    /// </summary>
    static ScriptLine Build(List<ScriptToken> t, string content, int number)
    {
        // Only this copy, kept for messages, is trimmed at the front. The token offsets count from
        // the start of content, so cutting text by them needs the untrimmed string.
        var text = content.Trim();
        // Putting the quotes back makes a quoted command word match no case, so it is refused as
        // unknown.
        var word = t[0].Quoted ? "\"" + t[0].Text + "\"" : t[0].Text;
        switch (word)
        {
            case "wait": Arity(t, 2, 2); return Line(ScriptCommand.Wait, number, text) with { Seconds = Duration(t[1]) };
            // Zero is accepted and takes no frame, since the runner goes on while framesDone <
            // Count.
            case "frames": Arity(t, 2, 2); return Line(ScriptCommand.Frames, number, text) with { Count = Whole(t[1], 0) };
            case "until":
                Arity(t, 3, 4);
                if (t[1].Text != "scene" || t[1].Quoted) throw new Failure("expected \"until scene NAME [S]\"");
                // Without a fourth word the wait is limited to 30 seconds, after which the runner
                // records a failure and moves on.
                return Line(ScriptCommand.UntilScene, number, text) with { Name = t[2].Text, Seconds = t.Count == 4 ? Duration(t[3]) : 30 };
            case "press": Arity(t, 2, 2); return Line(ScriptCommand.Press, number, text) with { Key = KeyOf(t[1]) };
            case "hold": Arity(t, 3, 3); return Line(ScriptCommand.Hold, number, text) with { Key = KeyOf(t[1]), Seconds = Duration(t[2]) };
            case "down": Arity(t, 2, 2); return Line(ScriptCommand.Down, number, text) with { Key = KeyOf(t[1]) };
            case "up": Arity(t, 2, 2); return Line(ScriptCommand.Up, number, text) with { Key = KeyOf(t[1]) };
            case "click": Arity(t, 2, 2); return Line(ScriptCommand.Click, number, text) with { Name = t[1].Text };
            case "clickat": Arity(t, 3, 3); return Line(ScriptCommand.ClickAt, number, text) with { X = Number(t[1]), Y = Number(t[2]) };
            case "tap": Arity(t, 2, 2); return Line(ScriptCommand.Tap, number, text) with { Name = Button(t[1]) };
            case "touch": Arity(t, 3, 3); return Line(ScriptCommand.Touch, number, text) with { Name = Button(t[1]), Seconds = Duration(t[2]) };
            case "stick": Arity(t, 4, 4); return Line(ScriptCommand.Stick, number, text) with { X = Axis(t[1]), Y = Axis(t[2]), Seconds = Duration(t[3]) };
            case "call": return Call(t, text, number);
            case "store": return Store(t, content, text, number);
            case "expect": return Expect(t, content, text, number);
            case "screenshot": Arity(t, 2, 2); return Line(ScriptCommand.Screenshot, number, text) with { Name = t[1].Text };
            case "dump": Arity(t, 2, 2); return Line(ScriptCommand.Dump, number, text) with { Name = t[1].Text };
            default: throw new Failure($"unknown command \"{t[0].Text}\"");
        }
    }

    static ScriptLine Line(ScriptCommand command, int number, string text) => new() { Command = command, Number = number, Text = text };

    /// <summary>
    /// Both limits count the command word, while the messages count only what follows it: Arity(t,
    /// 3, 4) on a two-word line says "needs at least 2 operands". A max of int.MaxValue means no
    /// upper limit.
    /// </summary>
    static void Arity(List<ScriptToken> t, int min, int max)
    {
        if (t.Count < min) throw new Failure($"\"{t[0].Text}\" needs {(min == max ? "" : "at least ")}{min - 1} operand{(min == 2 ? "" : "s")}");
        if (t.Count > max) throw new Failure($"too many operands for \"{t[0].Text}\" (at most {max - 1})");
    }

    static double Duration(ScriptToken t)
    {
        // The Float style takes exponents, so 1e-1 is a tenth of a second, but it also lets NaN
        // and infinity parse; IsFinite keeps those out, as a wait on them could not be timed.
        if (t.Quoted || !double.TryParse(t.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s))
            throw new Failure($"\"{t.Text}\" is not a number of seconds");
        if (s < 0) throw new Failure($"negative duration {t.Text}");
        return s;
    }

    /// <summary>
    /// The lower limit is inclusive. A value too large for a long fails to parse and is reported as
    /// not a whole number, so it never wraps round.
    /// </summary>
    static long Whole(ScriptToken t, long min)
    {
        if (t.Quoted || !long.TryParse(t.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            throw new Failure($"\"{t.Text}\" is not a whole number");
        if (n < min) throw new Failure($"{t.Text} is below {min}");
        return n;
    }

    static float Number(ScriptToken t)
    {
        if (t.Quoted || !float.TryParse(t.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new Failure($"\"{t.Text}\" is not a number");
        return v;
    }

    static float Axis(ScriptToken t)
    {
        var v = Number(t);
        // Both ends are allowed. NaN would pass this test, as its comparisons are false, but
        // Number has already refused it.
        if (v < -1f || v > 1f) throw new Failure($"stick axis {t.Text} is outside -1..1");
        return v;
    }

    static Key KeyOf(ScriptToken t)
    {
        if (t.Quoted || !KeyNames.TryParse(t.Text, out var key)) throw new Failure($"unknown key \"{t.Text}\"");
        return key;
    }

    static string Button(ScriptToken t)
    {
        // The match is exact, case included: jump is refused and Jump accepted. Quoting makes no
        // difference here.
        if (Array.IndexOf(TouchButtons, t.Text) < 0)
            throw new Failure($"unknown touch button \"{t.Text}\" (one of {string.Join(", ", TouchButtons)})");
        return t.Text;
    }

    /// <summary>The text from word <paramref name="from"/> to the end: a single quoted word loses its quotes.</summary>
    static string Rest(List<ScriptToken> t, int from, string content)
    {
        // For store string KEY "a b" this returns a b, with escapes already resolved by the
        // tokenizer. For KEY "a" b there are two words left, so the raw text is returned with its
        // quotes. Callers check the word count first, so t[from] exists.
        if (from == t.Count - 1 && t[from].Quoted) return t[from].Text;
        return content.Substring(t[from].Start).Trim();
    }
}
