/*
 * Checks how DesktopSettings loads, corrects, saves and hands over the player's settings, mostly
 * through a real file in a temp folder. xUnit builds a new instance for each test case, so each
 * has its own folder and its own log, and a count of warnings starts from nothing. The loading
 * tests share one table: Good holds a JSON literal per key, Json turns such a table into file
 * text, Value reads the property behind a key, and Parsed turns the literal into the same boxed
 * type for comparison. The later tests pass settings to and from a Runtime and a parsed command
 * line. A key added to Good needs an arm in Value too.
 */
using System.Text.Json;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests.Settings;

public sealed class DesktopSettingsTests
{
    readonly string dir = ProgramRun.TempDir();
    readonly GameLog log = new();
    /// <summary>
    /// This property hides System.IO.File inside the class, which is why the file calls below are
    /// written with their full names.
    /// </summary>
    string File => Path.Combine(dir, DesktopSettings.FileName);

    /// <summary>Every value away from its default, so a value that fell back shows.</summary>
    static readonly Dictionary<string, string> Good = new()
    {
        ["windowWidth"] = "1024", ["windowHeight"] = "600", ["fullscreen"] = "true", ["verticalSync"] = "false",
        ["masterVolume"] = "0.25", ["musicVolume"] = "0.5", ["effectsVolume"] = "0.75", ["adverts"] = "false",
        ["developerKeys"] = "true",
        ["interfaceScale"] = "0.8", ["mouseSensitivity"] = "1.5", ["invertLook"] = "true", ["touchControls"] = "\"afterTouch\"",
    };

    /// <summary>
    /// The values go in as raw JSON, so a string must carry its own quotes: touchControls is held
    /// as "afterTouch" with the quotes included. This also lets a test put in null, {} or [0.5]
    /// just as it stands.
    /// </summary>
    static string Json(Dictionary<string, string> values) =>
        "{\n" + string.Join(",\n", values.Select(kv => $"  \"{kv.Key}\": {kv.Value}")) + "\n}\n";

    /// <summary>
    /// The result is boxed, and boxed values of different types are not equal, so each arm must
    /// give the type that Parsed gives for the same key: int, float, bool, or the enum's name as a
    /// string. A key without an arm throws instead of passing unnoticed.
    /// </summary>
    static object Value(DesktopSettings s, string key) => key switch
    {
        "windowWidth" => s.WindowWidth, "windowHeight" => s.WindowHeight, "fullscreen" => s.Fullscreen, "verticalSync" => s.VerticalSync,
        "masterVolume" => s.MasterVolume, "musicVolume" => s.MusicVolume, "effectsVolume" => s.EffectsVolume, "adverts" => s.AdvertsEnabled,
        "developerKeys" => s.DeveloperKeys,
        "interfaceScale" => s.InterfaceScale, "mouseSensitivity" => s.MouseSensitivity, "invertLook" => s.InvertLook, "touchControls" => s.TouchControls.ToString(),
        _ => throw new ArgumentException(key),
    };

    /// <summary>
    /// A string gets a capital first letter, so "afterTouch" becomes AfterTouch, the name of the
    /// enum value. Numbers are tried as int first: 1024 gives an int, while 0.25 fails TryGetInt32
    /// and becomes a float. A float setting in Good therefore needs a fraction, since a literal 1
    /// would come out as an int and not equal 1f.
    /// </summary>
    static object Parsed(string json) => JsonDocument.Parse(json).RootElement switch
    {
        { ValueKind: JsonValueKind.String } t => char.ToUpperInvariant(t.GetString()![0]) + t.GetString()![1..],
        { ValueKind: JsonValueKind.True } => true,
        { ValueKind: JsonValueKind.False } => false,
        var n when n.TryGetInt32(out int i) => i,
        var n => n.GetSingle(),
    };

    [Fact]
    public void Values_changed_are_saved_at_once_and_read_back_the_same()
    {
        var s = new DesktopSettings(File, log);
        s.MasterVolume = 1f;
        Assert.False(System.IO.File.Exists(File), "setting a value it already has writes nothing");

        // The first real change must create the file by itself; nothing in this test calls Save.
        s.WindowWidth = 1024;
        Assert.True(System.IO.File.Exists(File));
        s.WindowHeight = 600;
        s.Fullscreen = true;
        s.VerticalSync = false;
        s.MasterVolume = 0.25f;
        s.MusicVolume = 0.5f;
        s.EffectsVolume = 0.75f;
        s.AdvertsEnabled = false;
        s.DeveloperKeys = true;
        s.InterfaceScale = 0.8f;
        s.MouseSensitivity = 1.5f;
        s.InvertLook = true;
        s.TouchControls = Game.Frontend.TouchControlsMode.AfterTouch;

        // A second object is loaded from disk, so the comparison is with what was written and not
        // with what s still holds in memory.
        var back = DesktopSettings.Load(File, log);
        foreach (var key in Good.Keys) Assert.Equal(Parsed(Good[key]), Value(back, key));
        Assert.Equal(0, log.Count);
        Assert.False(System.IO.File.Exists(File + ".tmp"));
        using var doc = JsonDocument.Parse(System.IO.File.ReadAllText(File));
        // Both sides are sorted, so only the set of names counts, and it must match exactly. A
        // setting newly written to the file fails here until Good has it as well; "bindings" is
        // left out because SettingsBindingsTests covers it.
        Assert.Equal(Good.Keys.Order(), doc.RootElement.EnumerateObject().Select(p => p.Name).Where(n => n != "bindings").Order());
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_silently_and_writes_nothing()
    {
        var s = DesktopSettings.Load(File, log);
        var d = new DesktopSettings();
        foreach (var key in Good.Keys) Assert.Equal(Value(d, key), Value(s, key));
        // The loop above only shows that loading agrees with a new object. These literals pin the
        // defaults themselves, so changing one in DesktopSettings fails here.
        Assert.Equal((1280, 720, false, true, 1f, true), (s.WindowWidth, s.WindowHeight, s.Fullscreen, s.VerticalSync, s.MasterVolume, s.AdvertsEnabled));
        Assert.Equal(0, log.Count);
        Assert.False(System.IO.File.Exists(File));
    }

    /// <summary>
    /// The rows cover a wrong type (1 for a bool), a fraction where a whole number is needed
    /// (1280.5), a null, a name the enum lacks ("sometimes"), a number in place of a name, and an
    /// array or object in place of a plain value.
    /// </summary>
    [Theory]
    [InlineData("windowWidth", "\"wide\"")]
    [InlineData("windowWidth", "1280.5")]
    [InlineData("windowHeight", "null")]
    [InlineData("fullscreen", "\"yes\"")]
    [InlineData("verticalSync", "1")]
    [InlineData("effectsVolume", "\"loud\"")]
    [InlineData("interfaceScale", "\"big\"")]
    [InlineData("touchControls", "\"sometimes\"")]
    [InlineData("touchControls", "1")]
    [InlineData("effectsVolume", "[0.5]")]
    [InlineData("adverts", "{}")]
    [InlineData("developerKeys", "\"on\"")]
    public void A_value_that_cannot_be_read_falls_back_to_its_default_with_one_warning_and_the_rest_still_count(string key, string bad)
    {
        // The indexer replaces the one entry in a copy, so the shared Good table stays as it is
        // for the other cases.
        var values = new Dictionary<string, string>(Good) { [key] = bad };
        System.IO.File.WriteAllText(File, Json(values));
        var s = DesktopSettings.Load(File, log);

        // Up to ten lines are asked for, so a second warning would make Single fail rather than go
        // unseen.
        var line = Assert.Single(log.Last(10));
        // The warning repeats the value as the file spells it, quotes included, for example:
        // windowWidth "wide" is not.
        Assert.StartsWith($"Warning: settings file {File}: {key} {bad} is not ", line);
        Assert.Equal(Value(new DesktopSettings(), key), Value(s, key));
        foreach (var other in Good.Keys.Where(k => k != key)) Assert.Equal(Parsed(Good[other]), Value(s, other));
    }

    // A value just past a limit (a window dragged a little too far, a file edited by hand) still says what the player wanted.
    [Theory]
    [InlineData("windowWidth", "50", 320)]
    [InlineData("windowHeight", "99999", 16384)]
    [InlineData("windowWidth", "9999999999", 16384)]
    [InlineData("masterVolume", "1.5", 1f)]
    [InlineData("musicVolume", "-0.1", 0f)]
    [InlineData("interfaceScale", "3", 1.25f)]
    [InlineData("mouseSensitivity", "0", 0.25f)]
    public void A_value_out_of_range_is_brought_to_the_nearest_allowed_with_one_warning(string key, string bad, object near)
    {
        // 9999999999 does not fit in an int, yet it must count as too large and end at 16384, not
        // as unreadable and end at the default of 1280.
        var values = new Dictionary<string, string>(Good) { [key] = bad };
        System.IO.File.WriteAllText(File, Json(values));
        var s = DesktopSettings.Load(File, log);

        var line = Assert.Single(log.Last(10));
        Assert.StartsWith($"Warning: settings file {File}: {key} {bad} is out of range; using ", line);
        // The expected value is compared as an object, so its type in the row matters: 320 for a
        // width, but 1f and not 1 for a volume.
        Assert.Equal(near, Value(s, key));
        foreach (var other in Good.Keys.Where(k => k != key)) Assert.Equal(Parsed(Good[other]), Value(s, other));
    }

    [Fact]
    public void Each_bad_value_gets_its_own_line_and_unknown_or_missing_keys_none()
    {
        // The trailing comma and the comment must be tolerated; otherwise the whole file would be
        // refused and the three separate warnings would not appear. The unknown colourScheme adds
        // no line.
        System.IO.File.WriteAllText(File, "{ \"windowWidth\": 0, \"masterVolume\": true, \"adverts\": \"no\", \"colourScheme\": \"dusk\", /* by hand */ }");
        var s = DesktopSettings.Load(File, log);
        var lines = log.Last(10);
        Assert.Equal(3, lines.Count);
        // Splitting on ": " gives "Warning", "settings file" with the path, and then the message,
        // whose first word is the key. This relies on the path holding no ": " of its own.
        Assert.Equal(new[] { "windowWidth", "masterVolume", "adverts" }, lines.Select(l => l.Split(": ")[2].Split(' ')[0]));
        // Zero is a readable number, so the width goes to the nearest limit, 320, while the two
        // values of the wrong type go back to their defaults, 1 and true.
        Assert.Equal((320, 1f, true), (s.WindowWidth, s.MasterVolume, s.AdvertsEnabled));
    }

    /// <summary>
    /// The first three rows are not valid JSON: empty, plain text and cut short. The last two are
    /// valid JSON but not an object, and must be treated the same way.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("volume=1")]
    [InlineData("{\"windowWidth\": 800")]
    [InlineData("[1280, 720]")]
    [InlineData("null")]
    public void A_file_that_is_no_settings_at_all_is_set_aside_and_gives_the_defaults_with_one_warning(string text)
    {
        System.IO.File.WriteAllText(File, text);
        var s = DesktopSettings.Load(File, log);
        var line = Assert.Single(log.Last(10));
        Assert.StartsWith($"Warning: the settings file {File} ", line);
        Assert.EndsWith($"; it was set aside as {File}{DesktopSettings.SetAsideSuffix}; using the default settings", line);
        Assert.Equal((1280, 720, 1f, true), (s.WindowWidth, s.WindowHeight, s.MusicVolume, s.AdvertsEnabled));
        // The player's file is kept, out of the way of the defaults the next change writes.
        Assert.Equal(text, System.IO.File.ReadAllText(File + DesktopSettings.SetAsideSuffix));
        // The file was moved, not copied, so the next change starts a new one under the usual
        // name.
        Assert.False(System.IO.File.Exists(File));
        s.MusicVolume = 0.5f;
        Assert.Equal(0.5f, DesktopSettings.Load(File, log).MusicVolume);
        Assert.Equal(text, System.IO.File.ReadAllText(File + DesktopSettings.SetAsideSuffix));
    }

    [Fact]
    public void A_save_the_disk_refuses_is_reported_once_and_the_settings_hold_for_the_run()
    {
        // The data folder's place is taken by a file: nothing can be written under it.
        var blocked = Path.Combine(dir, "blocked");
        System.IO.File.WriteAllText(blocked, "");
        var s = new DesktopSettings(Path.Combine(blocked, DesktopSettings.FileName), log);
        s.MasterVolume = 0.5f;
        s.MusicVolume = 0.5f;
        // Two changes and this direct call each try to write and fail. The caller learns of it
        // from the result, while the log gets a single line for all three.
        Assert.False(s.Save());
        Assert.StartsWith("Warning: cannot save the settings file ", Assert.Single(log.Last(10)));
        Assert.Equal((0.5f, 0.5f), (s.MasterVolume, s.MusicVolume));
    }

    [Fact]
    public void Saves_on_the_worker_land_in_order_and_a_refused_one_is_reported_once_by_the_next_flush()
    {
        var s = new DesktopSettings(File, log);
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        // The volume climbs from 0.05 to 1 in twenty steps, each handed over without waiting for
        // the one before.
        for (int i = 1; i <= 20; i++)
        {
            runtime.Audio.MusicVolume = i / 20f;
            s.TakeFrom(runtime, inBackground: true);
        }
        // The file may only be read after the flush, as saves could still be pending. Had the save
        // of step 19 landed last, the volume would read 0.95.
        s.Flush();
        Assert.Equal(1f, DesktopSettings.Load(File, log).MusicVolume);
        Assert.False(System.IO.File.Exists(File + ".tmp"));

        var blocked = Path.Combine(dir, "blocked");
        System.IO.File.WriteAllText(blocked, "");
        var refused = new DesktopSettings(Path.Combine(blocked, DesktopSettings.FileName), log);
        // The log is shared with the first half of the test, so the new lines are counted from
        // here.
        int before = (int)log.Count;
        runtime.Audio.MusicVolume = 0.25f;
        refused.TakeFrom(runtime, inBackground: true);
        runtime.Audio.MusicVolume = 0.75f;
        refused.TakeFrom(runtime, inBackground: true);
        // Two saves are refused before the first flush, which reports them in one line; the second
        // flush has nothing to add.
        refused.Flush();
        refused.Flush();
        Assert.Equal(before + 1, (int)log.Count);
        Assert.StartsWith("Warning: cannot save the settings file ", log.Last(1)[0]);
    }

    [Fact]
    public void Applied_to_a_runtime_the_levels_and_adverts_take_effect_and_changes_there_come_back_in_one_save()
    {
        System.IO.File.WriteAllText(File, Json(Good));
        var s = DesktopSettings.Load(File, log);
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        s.ApplyTo(runtime);
        Assert.Equal((0.25f, 0.5f, 0.75f, false), (runtime.Audio.MasterVolume, runtime.Audio.MusicVolume, runtime.Audio.EffectsVolume, runtime.Ads.AdvertsEnabled));

        runtime.Audio.MusicVolume = 0.3f;
        runtime.Ads.AdvertsEnabled = true;
        var before = System.IO.File.GetLastWriteTimeUtc(File);
        System.IO.File.SetLastWriteTimeUtc(File, before.AddHours(-1));
        s.TakeFrom(runtime);
        var back = DesktopSettings.Load(File, log);
        // Only the two values changed in the runtime differ from Good; the window width, which the
        // runtime was not asked to change, must survive the save.
        Assert.Equal((0.25f, 0.3f, true, 1024), (back.MasterVolume, back.MusicVolume, back.AdvertsEnabled, back.WindowWidth));

        // The file is dated an hour back so that any write would show, however quickly it followed
        // the last one. The second TakeFrom finds nothing changed and must leave that date alone.
        System.IO.File.SetLastWriteTimeUtc(File, before.AddHours(-1));
        s.TakeFrom(runtime);
        Assert.Equal(before.AddHours(-1), System.IO.File.GetLastWriteTimeUtc(File));
    }

    /// <summary>
    /// The last column is the opposite of the file's vertical sync unless an option decides it. In
    /// the fourth row the file says windowed with sync on, and the two options turn both around; in
    /// the fifth the options have nothing to do with the window, so the file's values stand.
    /// </summary>
    [Theory]
    [InlineData(true, false, "", 1024, 600, true, true)]
    [InlineData(true, false, "--size 1920x1080", 1920, 1080, true, true)]
    [InlineData(false, true, "--size=800x600 --headless --seed 3", 800, 600, false, false)]
    [InlineData(false, true, "--fullscreen --no-vsync", 1024, 600, true, true)]
    [InlineData(false, true, "--scene Field --data-dir elsewhere", 1024, 600, false, false)]
    public void The_command_line_wins_over_the_file_for_the_window(bool fileFullscreen, bool fileVsync, string args, int width, int height, bool fullscreen, bool noVsync)
    {
        var s = new DesktopSettings { WindowWidth = 1024, WindowHeight = 600, Fullscreen = fileFullscreen, VerticalSync = fileVsync };
        var argv = args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var launch = CommandLine.Parse(argv, out _, out _, out var given);
        // Parse fills launch first, then ApplyTo adds the file's values to that same object, using
        // given so that the options win.
        s.ApplyTo(launch, given);
        Assert.Equal((width, height, fullscreen, noVsync), (launch.Width, launch.Height, launch.Fullscreen, launch.NoVsync));
    }

    // A player's run keeps the development shortcuts from the keyboard; a developer asks for them, and
    // a play script or a long random run presses them as it always did.
    [Theory]
    [InlineData(false, "", false)]
    [InlineData(false, "--fullscreen --scene MainScene", false)]
    [InlineData(true, "", true)]
    [InlineData(false, "--dev", true)]
    [InlineData(false, "--script walk.play", true)]
    [InlineData(false, "--headless --soak 60", true)]
    public void The_development_shortcuts_work_where_a_developer_asked_for_them_or_runs_the_game(bool inFile, string args, bool on)
    {
        var s = new DesktopSettings { DeveloperKeys = inFile };
        var launch = CommandLine.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var error, out _);
        // A row with a mistyped option stops here with the parser's message, before launch is used
        // as not null.
        Assert.Null(error);
        Assert.Equal(on, s.DeveloperKeysFor(launch!));
    }
}
