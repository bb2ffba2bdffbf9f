using System.Text.Json;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

public class HeadlessRunTests
{
    static JsonElement Read(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.Clone();
    }

    static string[] Headless(string dir, params string[] more) =>
        new[] { "--headless", "--data-dir", Path.Combine(dir, "data"), "--scene", "Field" }.Concat(more).ToArray();

    [Fact]
    public void Frames_state_out_and_stats_are_written_at_exit()
    {
        var dir = ProgramRun.TempDir();
        var state = Path.Combine(dir, "out", "state.json");
        var stats = Path.Combine(dir, "stats.json");
        var run = ProgramRun.Of(Headless(dir, "--frames", "90", "--state-out", state, "--stats", stats));
        Assert.Equal((ExitCodes.Ok, 0, 0), (run.Code, run.Out.Length, run.Err.Length));

        var d = Read(state);
        Assert.Equal("Field", d.GetProperty("scene").GetString());
        Assert.Equal(90, d.GetProperty("frame").GetInt64());
        Assert.Equal(1.5, d.GetProperty("time").GetDouble(), 4);
        Assert.Equal(90, d.GetProperty("store").GetProperty("Walker0.steps").GetInt32());
        Assert.Contains(d.GetProperty("log").EnumerateArray(), l => l.GetString().StartsWith("Walker2 at "));
        Assert.Equal(3, d.GetProperty("objects").GetInt32());
        foreach (var field in new[] { "scenes", "timeScale", "hero", "sceneLoads" }) Assert.True(d.TryGetProperty(field, out _), field);

        var s = Read(stats);
        Assert.Equal(90, s.GetProperty("frames").GetInt64());
        foreach (var field in new[] { "seconds", "frameMsMean", "frameMsP50", "frameMsP99", "frameMsMax", "allocBytesPerFrame" })
            Assert.True(s.GetProperty(field).GetDouble() >= 0, field);
        Assert.True(s.GetProperty("frameMsP50").GetDouble() <= s.GetProperty("frameMsMax").GetDouble());
        Assert.True(s.GetProperty("peakWorkingSetMB").GetDouble() > 1);
        Assert.Equal((0.0, 0.0), (s.GetProperty("drawCalls").GetDouble(), s.GetProperty("triangles").GetDouble()));
    }

    static string Dump(string dir, int seed)
    {
        var state = Path.Combine(dir, $"state-{seed}-{Guid.NewGuid():N}.json");
        var run = ProgramRun.Of("--headless", "--data-dir", Path.Combine(dir, Guid.NewGuid().ToString("N")), "--scene", "Field",
            "--fixed-step", "0.02", "--seed", seed.ToString(), "--frames", "120", "--state-out", state);
        Assert.Equal(ExitCodes.Ok, run.Code);
        // Load times are wall-clock: the one part of the dump a repeat may change.
        var lines = File.ReadAllLines(state).Where(l => !l.TrimStart().StartsWith("\"ms\":"));
        return string.Join("\n", lines);
    }

    [Fact]
    public void The_same_seed_and_fixed_step_give_the_same_dump_and_another_seed_does_not()
    {
        var dir = ProgramRun.TempDir();
        var first = Dump(dir, 7);
        Assert.Equal(first, Dump(dir, 7));
        Assert.NotEqual(first, Dump(dir, 8));
    }

    [Fact]
    public void A_failed_expectation_is_printed_and_exits_1()
    {
        var dir = ProgramRun.TempDir();
        var script = Path.Combine(dir, "walk.play");
        File.WriteAllText(script, "wait 1\nexpect store Walker0.steps 60\nexpect store Walker0.steps 61\nexpect scene Field\n");
        var run = ProgramRun.Of(Headless(dir, "--script", script));
        Assert.Equal(ExitCodes.ScriptFailed, run.Code);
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
        Assert.Equal($"bad play script ({script}:2): unknown key \"Anykey\" — in \"press Anykey\"", Assert.Single(run.Err));
    }

    [Fact]
    public void An_unhandled_error_writes_a_crash_log_and_exits_4()
    {
        var dir = ProgramRun.TempDir();
        var data = Path.Combine(dir, "data");
        var run = ProgramRun.Of("--headless", "--data-dir", data, "--scene", "Boom", "--frames", "60");
        Assert.Equal(ExitCodes.Crash, run.Code);
        var log = Assert.Single(Directory.GetFiles(data, "crash-*.log"));
        Assert.Matches(@"crash-\d{8}-\d{6}\.log$", log);
        Assert.Equal($"quorvale stopped on an unhandled error: InvalidOperationException: the bomb went off — crash log: {log}", Assert.Single(run.Err));
        var text = File.ReadAllText(log);
        Assert.Contains("Message: the bomb went off", text);
        Assert.Contains("Crasher.OnFrame", text);
        Assert.Contains("ticking 4", text);
    }
}
