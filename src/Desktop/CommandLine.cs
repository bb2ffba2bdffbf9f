/*
 * Turns the argument array into a LaunchOptions in one left-to-right pass, then checks the
 * combinations that no single option can judge. The text of an option with a value comes from the
 * local function Value; sizes and numbers then go through a converter that returns a value in
 * range or throws Bad. Parse catches Bad in one place and turns it into the error line and a null
 * result, so a bad option reaches the caller as a return value, not an exception. Paths and scene
 * names are kept as typed, with no check that they exist.
 */
using System.Globalization;
using Quorvale.Platform;

namespace Quorvale.Desktop;

/// <summary>Reads the program's options into <see cref="LaunchOptions"/>; a bad one is named in the error.</summary>
internal static partial class CommandLine
{
    /// <summary>The program's name, as the player types it.</summary>
    public const string ProgramName = "quorvale";

    /// <summary>The one-line usage printed after a bad option.</summary>
    public const string Usage =
        "usage: quorvale [--headless] [--size WxH] [--fullscreen] [--data-dir DIR] [--script FILE] [--state-out FILE] " +
        "[--stats FILE] [--fixed-step S] [--seed N] [--frames N] [--no-vsync] [--scene NAME] [--dev] [--soak SECONDS] [--soak-out FILE]";

    /// <summary>
    /// Carries a message out of the nested helpers to the catch in Parse, which adds the program
    /// name in front.
    /// </summary>
    sealed class Bad : Exception
    {
        public Bad(string message) : base(message) { }
    }

    /// <summary>The options, or null with <paramref name="error"/> (one line naming the option); <paramref name="help"/> for --help.</summary>
    public static LaunchOptions? Parse(string[] args, out string? error, out bool help) => Parse(args, out error, out help, out _);

    /// <summary>
    /// The options, or null with <paramref name="error"/> (one line naming the option); <paramref name="help"/> for --help.
    /// <paramref name="given"/> says which window options the command line named: the settings file fills in the others.
    /// </summary>
    public static LaunchOptions? Parse(string[] args, out string? error, out bool help, out WindowOptionsGiven given)
    {
        error = null;
        help = false;
        given = default;
        var o = new LaunchOptions();
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                var arg = args[i];
                string? inline = null;
                // Only the first '=' splits: "--data-dir=a=b" gives "--data-dir" and "a=b". With
                // eq at 2, as in "--=x", there is no name to cut off, so the argument stays whole
                // and ends up as an unknown option.
                int eq = arg.IndexOf('=');
                if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { inline = arg.Substring(eq + 1); arg = arg.Substring(0, eq); }
                // Call at most once per option, since it moves the loop's own i past the value it
                // takes. An empty inline value ("--size=") is refused rather than replaced by the
                // next argument, because inline is then empty, not null.
                string Value(string what)
                {
                    var v = inline ?? (i + 1 < args.Length ? args[++i] : null);
                    if (string.IsNullOrEmpty(v)) throw new Bad($"option {arg} needs a value ({what})");
                    return v;
                }
                void NoValue()
                {
                    if (inline != null) throw new Bad($"option {arg} takes no value");
                }
                switch (arg)
                {
                    case "--headless": NoValue(); o.Headless = true; break;
                    case "--fullscreen": NoValue(); o.Fullscreen = true; given.Fullscreen = true; break;
                    case "--no-vsync": NoValue(); o.NoVsync = true; given.NoVsync = true; break;
                    case "--dev": NoValue(); o.Developer = true; break;
                    // Parsing goes on after this, so a later bad option can still return null with
                    // help true; Run therefore tests help before the null result.
                    case "--help" or "-h": NoValue(); help = true; break;
                    case "--size": (o.Width, o.Height) = Size(arg, Value("WxH")); given.Size = true; break;
                    case "--data-dir": o.DataDir = Value("DIR"); break;
                    case "--script": o.ScriptPath = Value("FILE"); break;
                    case "--state-out": o.StateOut = Value("FILE"); break;
                    case "--stats": o.StatsOut = Value("FILE"); break;
                    case "--scene": o.Scene = Value("NAME"); break;
                    case "--soak": o.SoakSeconds = Seconds(arg, Value("seconds")); break;
                    case "--soak-out": o.SoakOut = Value("FILE"); break;
                    case "--fixed-step": o.FixedStep = Step(arg, Value("seconds")); break;
                    // The bounds passed to Whole make the cast lossless: 3000000000 fits a long
                    // but is refused here.
                    case "--seed": o.Seed = (int)Whole(arg, Value("N"), int.MinValue, int.MaxValue); break;
                    case "--frames": o.Frames = Whole(arg, Value("N"), 0, long.MaxValue); break;
                    default:
                        throw new Bad(arg.StartsWith('-') ? $"unknown option {arg}" : $"unexpected argument \"{arg}\"");
                }
            }
        }
        catch (Bad bad)
        {
            error = "quorvale: " + bad.Message;
            return null;
        }
        // Checked after the loop so that the order of the options does not matter.
        error = o.SoakSeconds != null && o.ScriptPath != null ? "quorvale: --soak and --script do not go together: the soak plays by itself"
            : o.SoakOut != null && o.SoakSeconds == null ? "quorvale: --soak-out needs --soak SECONDS"
            : null;
        if (error != null) return null;
        return o;
    }

    static (int, int) Size(string option, string text)
    {
        // "1x2x3" splits into three parts and is refused. NumberStyles.None also turns away signs
        // and spaces.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w >= 1 && h >= 1 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new Bad($"option {option} \"{text}\": expected WxH in pixels, such as 1280x720");
    }

    static float Step(string option, string text)
    {
        // A positive number too small for a float rounds to 0 and fails s > 0.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s > 0f && s <= 1f)
            return s;
        throw new Bad($"option {option} \"{text}\": expected seconds per frame above 0 and at most 1, such as 0.0166667");
    }

    static double Seconds(string option, string text)
    {
        // IsFinite is needed because "Infinity" parses successfully and is above 0; there is no
        // other upper limit.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s > 0)
            return s;
        throw new Bad($"option {option} \"{text}\": expected seconds of play above 0, such as 1800");
    }

    static long Whole(string option, string text, long min, long max)
    {
        // Both bounds are inclusive, and text too large for a long fails the parse and gets the
        // same message.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max)
            return n;
        throw new Bad($"option {option} \"{text}\": expected a whole number{(min == 0 ? " of 0 or more" : "")}");
    }
}
