/*
 * Runs the whole program headless inside the test process and checks what it leaves behind: exit
 * code, printed lines, state dump, statistics and crash log. Most cases start in the fixture scene
 * Field, whose three walkers store their step count every 30 frames, or in Boom, which throws on
 * its fifth frame; the expected numbers follow from those fixtures. Scripts and outputs are
 * written to a fresh temporary folder per test, and the JSON results are read back through Read.
 */
using System.Text.Json;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

public class HeadlessRunTests
{
    static JsonElement Read(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // The clone outlives the document, which is disposed on return; without it the caller
        // would read from a disposed document.
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// Gives the arguments shared by the Field runs, with the data folder kept below dir and apart
    /// from the outputs; more is appended at the end.
    /// </summary>
    static string[] Headless(string dir, params string[] more) =>
        new[] { "--headless", "--data-dir", Path.Combine(dir, "data"), "--scene", "Field" }.Concat(more).ToArray();

    [Fact]
    public void Frames_state_out_and_stats_are_written_at_exit()
    {
        var dir = ProgramRun.TempDir();
        // Nothing here creates the "out" folder, so the program has to make it before writing the
        // dump.
        var state = Path.Combine(dir, "out", "state.json");
        var stats = Path.Combine(dir, "stats.json");
        var run = ProgramRun.Of(Headless(dir, "--frames", "90", "--state-out", state, "--stats", stats));
        Assert.Equal((ExitCodes.Ok, 0, 0), (run.Code, run.Out.Length, run.Err.Length));

        var d = Read(state);
        Assert.Equal("Field", d.GetProperty("scene").GetString());
        Assert.Equal(90, d.GetProperty("frame").GetInt64());
        // No --fixed-step is given, and 90 frames come to 1.5 s, so a headless run steps 1/60 s
        // per frame by default.
        Assert.Equal(1.5, d.GetProperty("time").GetDouble(), 4);
        // Walkers store their count at multiples of 30 only, so 90 frames leave exactly 90; a run
        // of 100 frames would also leave 90.
        Assert.Equal(90, d.GetProperty("store").GetProperty("Walker0.steps").GetInt32());
        Assert.Contains(d.GetProperty("log").EnumerateArray(), l => l.GetString().StartsWith("Walker2 at "));
        Assert.Equal(3, d.GetProperty("objects").GetInt32());
        foreach (var field in new[] { "scenes", "timeScale", "hero" }) Assert.True(d.TryGetProperty(field, out _), field);
        var loaded = Assert.Single(d.GetProperty("sceneLoads").EnumerateArray());
        Assert.Equal("Field", loaded.GetProperty("scene").GetString());
        Assert.False(loaded.TryGetProperty("ms", out _), "load times are not in the dump");

        var s = Read(stats);
        Assert.Equal(90, s.GetProperty("frames").GetInt64());
        foreach (var field in new[] { "seconds", "frameMsMean", "frameMsP50", "frameMsP99", "frameMsMax", "allocBytesPerFrame" })
            Assert.True(s.GetProperty(field).GetDouble() >= 0, field);
        Assert.True(s.GetProperty("frameMsP50").GetDouble() <= s.GetProperty("frameMsMax").GetDouble());
        Assert.True(s.GetProperty("peakWorkingSetMB").GetDouble() > 1);
        // A headless run draws nothing, so both drawing figures must be exactly zero.
        Assert.Equal((0.0, 0.0), (s.GetProperty("drawCalls").GetDouble(), s.GetProperty("triangles").GetDouble()));
        var load = Assert.Single(s.GetProperty("sceneLoads").EnumerateArray());
        Assert.Equal("Field", load.GetProperty("scene").GetString());
        Assert.True(load.GetProperty("ms").GetDouble() >= 0);
    }

    /// <summary>The bytes of the dump a headless run of <paramref name="scene"/> writes at its end, after <paramref name="script"/>.</summary>
    static byte[] Dump(string dir, string scene, int seed, string script)
    {
        // The unique name gives each call its own data folder as well as its own files, so
        // progress saved by one run cannot colour the next and spoil the byte comparison.
        var name = Guid.NewGuid().ToString("N");
        var state = Path.Combine(dir, $"state-{name}.json");
        var play = Path.Combine(dir, $"run-{name}.play");
        File.WriteAllText(play, script);
        var run = ProgramRun.Of("--headless", "--data-dir", Path.Combine(dir, name), "--scene", scene,
            "--fixed-step", "0.02", "--seed", seed.ToString(), "--script", play, "--state-out", state);
        Assert.Equal(ExitCodes.Ok, run.Code);
        return File.ReadAllBytes(state);
    }

    // The dump holds nothing of the wall clock (load times are in the statistics), so a repeat is the
    // same to the byte: the fixture's dice walkers, and the game's hero walking in the main scene.
    [Theory]
    [InlineData("Field", "frames 120")]
    [InlineData("MainScene", "wait 0.5\nstick 0 1 1.5\nstick 1 0.5 1\nwait 0.5")]
    public void The_same_seed_and_fixed_step_give_the_same_dump_to_the_byte_and_another_seed_does_not(string scene, string script)
    {
        var dir = ProgramRun.TempDir();
        script = script.Replace("\\n", "\n");
        var first = Dump(dir, scene, 7, script);
        Assert.Equal(first, Dump(dir, scene, 7, script));
        // Only Field is held to differ, because its walkers move by the dice and log their
        // positions; for MainScene only the repeat is checked.
        if (scene == "Field") Assert.NotEqual(first, Dump(dir, scene, 8, script));
    }

    [Fact]
    public void A_failed_expectation_is_printed_and_exits_1()
    {
        var dir = ProgramRun.TempDir();
        var script = Path.Combine(dir, "walk.play");
        File.WriteAllText(script, "wait 1\nexpect store Walker0.steps 60\nexpect store Walker0.steps 61\nexpect scene Field\n");
        var run = ProgramRun.Of(Headless(dir, "--script", script));
        Assert.Equal(ExitCodes.ScriptFailed, run.Code);
        // A failed expectation goes to standard output, and script lines are counted from 1.
        Assert.Equal(new[] { $"expect failed ({script}:3): store Walker0.steps 61 — found 60" }, run.Out);
    }

    [Fact]
    public void A_script_that_holds_exits_0_and_the_script_end_ends_the_run()
    {
        var dir = ProgramRun.TempDir();
        var script = Path.Combine(dir, "ok.play");
        var state = Path.Combine(dir, "state.json");
        // The start scene is built before the first frame: the first line already sees it.
        File.WriteAllText(script, "expect scene Field\nexpect active Walker1\nframes 45\nexpect scene Field\n");
        // Without --frames, only the end of the script can stop the run; expect lines take no
        // frames, so the dump shows the 45 from "frames 45".
        var run = ProgramRun.Of(Headless(dir, "--script", script, "--state-out", state));
        Assert.Equal((ExitCodes.Ok, 0), (run.Code, run.Out.Length));
        Assert.Equal(45, Read(state).GetProperty("frame").GetInt64());
    }

    [Fact]
    public void An_unparsable_script_exits_2_naming_the_file_and_line_before_anything_runs()
    {
        var dir = ProgramRun.TempDir();
        var script = Path.Combine(dir, "bad.play");
        File.WriteAllText(script, "wait 1\npress Anykey\n");
        var run = ProgramRun.Of(Headless(dir, "--script", script));
        Assert.Equal(ExitCodes.BadArguments, run.Code);
        // The first line is valid, so the 2 proves that the line at fault is named and not merely
        // the start of the script.
        Assert.Equal($"bad play script ({script}:2): unknown key \"Anykey\" — in \"press Anykey\"", Assert.Single(run.Err));
    }

    [Fact]
    public void An_unhandled_error_writes_a_crash_log_and_exits_4()
    {
        var dir = ProgramRun.TempDir();
        var data = Path.Combine(dir, "data");
        var run = ProgramRun.Of("--headless", "--data-dir", data, "--scene", "Boom", "--frames", "60");
        Assert.Equal(ExitCodes.Crash, run.Code);
        // The crash log lands in the data folder, and its full path is repeated in the printed
        // line checked below.
        var log = Assert.Single(Directory.GetFiles(data, "crash-*.log"));
        Assert.Matches(@"crash-\d{8}-\d{6}\.log$", log);
        Assert.Equal($"quorvale stopped on an unhandled error: InvalidOperationException: the bomb went off — crash log: {log}", Assert.Single(run.Err));
        var text = File.ReadAllText(log);
        Assert.Contains("Message: the bomb went off", text);
        Assert.Contains("Crasher.OnFrame", text);
        // The fixture logs its counter before raising it: the fifth frame writes "ticking 4", then
        // reaches 5 and throws. Finding that line shows the crash log carries the game log right
        // up to the failing frame.
        Assert.Contains("ticking 4", text);
    }
}
