/*
 * Checks how launch arguments turn into options, exit codes and messages, at three depths. Parsing
 * and the data folder rule are called directly on CommandLine; bad options, a missing display and
 * an unknown scene go through ProgramRun, whose exit code and output lines are compared; the
 * choice of first scene runs a GameSession inside the test. The tests share no state, and those
 * that pass a data folder take it from ProgramRun.TempDir.
 */
using Quorvale.Game;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each case is split at single spaces, so no argument here can itself contain one. The seed
    /// 99999999999 is a whole number but beyond the 32-bit range, and must get the same message as
    /// plain text does.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "quorvale: unknown option --bogus")]
    [InlineData("stray", "quorvale: unexpected argument \"stray\"")]
    [InlineData("--size 12", "quorvale: option --size \"12\": expected WxH in pixels, such as 1280x720")]
    [InlineData("--size 0x720", "quorvale: option --size \"0x720\": expected WxH in pixels, such as 1280x720")]
    [InlineData("--fixed-step 0", "quorvale: option --fixed-step \"0\": expected seconds per frame above 0 and at most 1, such as 0.0166667")]
    [InlineData("--fixed-step fast", "quorvale: option --fixed-step \"fast\": expected seconds per frame above 0 and at most 1, such as 0.0166667")]
    [InlineData("--seed x", "quorvale: option --seed \"x\": expected a whole number")]
    [InlineData("--seed 99999999999", "quorvale: option --seed \"99999999999\": expected a whole number")]
    [InlineData("--frames -1", "quorvale: option --frames \"-1\": expected a whole number of 0 or more")]
    [InlineData("--headless --script", "quorvale: option --script needs a value (FILE)")]
    [InlineData("--headless=yes", "quorvale: option --headless takes no value")]
    [InlineData("--soak 0", "quorvale: option --soak \"0\": expected seconds of play above 0, such as 1800")]
    [InlineData("--soak long", "quorvale: option --soak \"long\": expected seconds of play above 0, such as 1800")]
    [InlineData("--soak 60 --script s.play", "quorvale: --soak and --script do not go together: the soak plays by itself")]
    [InlineData("--soak-out r.json", "quorvale: --soak-out needs --soak SECONDS")]
    public void A_bad_option_prints_one_line_naming_it_then_the_usage_and_exits_2(string args, string message)
    {
        var run = ProgramRun.Of(args.Split(' '));
        Assert.Equal(ExitCodes.BadArguments, run.Code);
        // The whole array is compared, so the message must come first, the usage must follow as
        // one entry, and nothing else may be printed.
        Assert.Equal(new[] { message, CommandLine.Usage }, run.Err);
        Assert.Empty(run.Out);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var o = CommandLine.Parse(
            "--headless --size 800x600 --fullscreen --data-dir d --script s.play --state-out o.json --stats st.json --fixed-step 0.02 --seed -5 --frames 10 --no-vsync --scene Field --dev".Split(' '),
            out var error, out var help);
        Assert.Null(error);
        Assert.False(help);
        Assert.Equal((true, 800, 600, true, "d", "s.play", "o.json", "st.json"), (o.Headless, o.Width, o.Height, o.Fullscreen, o.DataDir, o.ScriptPath, o.StateOut, o.StatsOut));
        Assert.Equal((0.02f, -5, 10L, true, "Field", true), (o.FixedStep, o.Seed, o.Frames, o.NoVsync, o.Scene, o.Developer));
        // Parsed apart from the long line above because that one has --script, which --soak
        // refuses to go with.
        var k = CommandLine.Parse("--headless --soak 90.5 --soak-out r.json".Split(' '), out error, out _);
        Assert.Equal((null, 90.5, "r.json"), (error, k.SoakSeconds, k.SoakOut));

        // Covers the --name=value form, and that options left out stay null, so "not given" can be
        // told from any given number.
        var d = CommandLine.Parse(new[] { "--size=640x480" }, out _, out _);
        Assert.Equal((false, 640, 480, null, null, null, false), (d.Headless, d.Width, d.Height, d.FixedStep, d.Seed, d.Frames, d.Developer));
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME is used with quorvale appended; a relative one is ignored just
    /// like an unset one, and the path falls back to .local/share under HOME.
    /// </summary>
    [SkippableTheory]
    [InlineData("/x/data", "/home/ava", "/x/data/quorvale")]
    [InlineData("relative/data", "/home/ava", "/home/ava/.local/share/quorvale")]
    [InlineData(null, "/home/ava", "/home/ava/.local/share/quorvale")]
    public void The_data_folder_follows_the_xdg_rules(string xdg, string home, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the XDG rules are Linux's");
        // Variables are looked up through a delegate, so the test leaves the process's real
        // environment alone.
        var env = new Dictionary<string, string> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, CommandLine.DefaultDataDir(n => env.GetValueOrDefault(n)));
    }

    [SkippableFact]
    public void Without_a_display_a_windowed_run_says_how_to_run_headless_and_exits_3()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux tells a missing display apart this way");
        var run = ProgramRun.Of("--scene", "Field", "--frames", "1", "--data-dir", ProgramRun.TempDir());
        Assert.Equal(ExitCodes.NoDisplay, run.Code);
        // Exactly one line: unlike a bad option, a missing display does not bring up the usage.
        var line = Assert.Single(run.Err);
        Assert.Contains("no display", line);
        Assert.Contains("--headless", line);
    }

    [Fact]
    public void An_unknown_scene_exits_2_naming_it()
    {
        var run = ProgramRun.Of("--headless", "--scene", "Nowhere", "--frames", "1", "--data-dir", ProgramRun.TempDir());
        Assert.Equal(ExitCodes.BadArguments, run.Code);
        // Only the start is matched, so registering more scenes does not break the test as long as
        // Field stays among them.
        Assert.StartsWith("--scene: no scene named \"Nowhere\" (registered: ", Assert.Single(run.Err));
        Assert.Contains("Field", run.Err[0]);
    }

    /// <summary>
    /// Other is registered in both cases but must not be picked: Intro wins where present, and Demo
    /// is next.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Intro", "Demo", "Other" }, "Intro")]
    [InlineData(new[] { "Demo", "Other" }, "Demo")]
    public void Without_a_scene_option_the_run_starts_in_the_first_scene_there_is(string[] registered, string expected)
    {
        var dump = Path.Combine(ProgramRun.TempDir(), "state.json");
        var session = new GameSession(new LaunchOptions { Headless = true, Frames = 1, StateOut = dump }, TextWriter.Null, TextWriter.Null)
        {
            FirstScenes = GameBoot.FirstScenes,
            Setup = r => { foreach (var name in registered) r.Scenes.Register(name, _ => { }); },
        };
        // Must happen before Run: it leaves the names added by Setup as the only scenes to choose
        // from.
        session.SceneAssemblies.Clear();
        Assert.Equal(ExitCodes.Ok, session.Run());
        // The state dump tells which scene ran; the match is on raw text, so the space after the
        // colon counts.
        Assert.Contains($"\"scene\": \"{expected}\"", File.ReadAllText(dump));
    }

    [Fact]
    public void With_no_first_scene_registered_the_run_says_so()
    {
        var err = new StringWriter();
        var session = new GameSession(new LaunchOptions { Headless = true, Frames = 1 }, TextWriter.Null, err)
        {
            FirstScenes = GameBoot.FirstScenes,
            Setup = r => r.Scenes.Register("Other", _ => { }),
        };
        session.SceneAssemblies.Clear();
        Assert.Equal(ExitCodes.BadArguments, session.Run());
        // A registered scene outside the first-scene list is named in the message but not started
        // in its place.
        Assert.Equal("no scene to start in: neither Intro nor Demo is registered; name one with --scene NAME (registered: Other)", err.ToString().Trim());
    }
}
