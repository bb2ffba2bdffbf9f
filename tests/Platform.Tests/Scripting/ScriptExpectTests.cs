/*
 * Checks the expect lines of a play script: one that holds prints nothing, and one that fails
 * prints its line number, its text and what was found instead. World builds one scene through
 * BuildWorld, then seeds the store and the log, and each test runs a short script in a fresh copy
 * of it. The rows rely on the names and values set there and in the fixture components. A failed
 * expectation does not stop the script, so the tests also count failures and frames.
 */
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Scripting;

public class ScriptExpectTests
{
    /// <summary>
    /// Door is active at the origin, Gate is switched off itself, and Knob is off through its
    /// parent, which gives the active and inactive rows their different cases.
    /// </summary>
    static void BuildWorld(Scene scene)
    {
        var door = new SceneObject("Door");
        new SceneObject("Gate").Activate(false);
        var panel = new SceneObject("Panel");
        new SceneObject("Knob", panel);
        // Knob itself is never switched off; it must count as inactive because Panel is.
        panel.Activate(false);
        var meter = new SceneObject("Meter");
        var gauge = meter.Add<ScriptGauge>();
        gauge.Target = door;
        // Target holds an object and Link a component, yet both are compared by object name:
        // Target reads as Door and Link as Meter, the object that carries the gauge.
        gauge.Link = gauge;
        new SceneObject("Counter").Add<ScriptCounter>();
        // A component on an inactive object is not live, so field reads must not find it.
        var sleeper = new SceneObject("Sleeper");
        sleeper.Add<ScriptDormant>();
        sleeper.Activate(false);
    }

    /// <summary>
    /// The store and log are filled before any script runs, so rows can tell earlier state from
    /// what a script changes.
    /// </summary>
    static ScriptHarness World()
    {
        var h = new ScriptHarness(BuildWorld);
        h.Runtime.Store.WriteInt("coins", 3);
        h.Runtime.Store.WriteString("name", "Ava Lynn");
        // expect log searches lines written since the script started, so this one must not be
        // found.
        h.Runtime.Log.Write("before script");
        return h;
    }

    /// <summary>
    /// Numbers are compared by value, so 003 matches 3, and with a little slack, so 2.50005 matches
    /// a Speed of 2.5. A missing object counts as inactive. Static fields such as
    /// ScriptDormant.Awake are read without a live instance. In the near row the distance from the
    /// origin is the root of 0.09 + 0.16, which is 0.5, so a distance equal to the limit still
    /// holds.
    /// </summary>
    [Theory]
    [InlineData("expect scene Start")]
    [InlineData("expect store coins 3")]
    [InlineData("expect store coins 003")]
    [InlineData("expect store name Ava Lynn")]
    [InlineData("expect store name \"Ava Lynn\"")]
    [InlineData("store int coins 9\nexpect store coins 9")]
    [InlineData("store string name \"Bo  Ray\"  # two spaces kept inside quotes\nexpect store name \"Bo  Ray\"")]
    [InlineData("expect absent nothing")]
    [InlineData("store delete coins\nexpect absent coins")]
    [InlineData("expect active Door")]
    [InlineData("expect inactive Gate")]
    [InlineData("expect inactive Knob")]
    [InlineData("expect inactive Nobody")]
    [InlineData("expect field ScriptGauge.Score 42")]
    [InlineData("expect field Quorvale.Platform.Tests.Scripting.ScriptGauge.Score 42")]
    [InlineData("expect field ScriptGauge.Speed 2.50005")]
    [InlineData("expect field ScriptGauge.Ratio 0.33333")]
    [InlineData("expect field ScriptGauge.Title Big Boss")]
    [InlineData("expect field ScriptGauge.Title \"Big Boss\"")]
    [InlineData("expect field ScriptGauge.Open true")]
    [InlineData("expect field ScriptGauge.Target Door")]
    [InlineData("expect field ScriptGauge.Link Meter")]
    [InlineData("expect field ScriptGauge.Missing null")]
    [InlineData("expect field ScriptGauge.Names [a, \"b c\"]")]
    [InlineData("expect field ScriptGauge.Levels [1, 2, 3]")]
    [InlineData("expect field ScriptGauge.Spot [1, 2.5, -3]")]
    [InlineData("expect field ScriptGauge.Mood Happy")]
    [InlineData("expect field ScriptGauge.Double 84")]
    [InlineData("expect field ScriptDormant.Awake 3")]
    [InlineData("expect field ScriptStatics.Level 5")]
    [InlineData("expect timescale 1")]
    [InlineData("expect near Door 0.3 0 -0.4 0.5")]
    [InlineData("call ScriptCounter.Say \"door opened at 3\"\nexpect log opened at")]
    public void Holding_expectations_print_nothing(string script)
    {
        using var h = World().Run(script);
        // Output and Failures are checked apart because a warning can be printed without being a
        // failure.
        Assert.Empty(h.Output);
        Assert.Empty(h.Runner.Failures);
        Assert.True(h.Runner.Finished);
    }

    /// <summary>
    /// These rows mark the limits of the matching: 2.5002 is too far from 2.5, text must match
    /// whole (Big is not Big Boss), and lists must agree in length. For near, the point (3, 0, 4)
    /// is 5 away from Door, just over the limit of 4.99. An instance field on an inactive object is
    /// not readable, hence "no live ScriptDormant".
    /// </summary>
    [Theory]
    [InlineData("expect scene Menu", "[Start]")]
    [InlineData("expect store coins 4", "3")]
    [InlineData("expect store coins three", "3")]
    [InlineData("expect store name Ava", "Ava Lynn")]
    [InlineData("expect store ghost 1", "absent")]
    [InlineData("expect absent coins", "3")]
    [InlineData("expect active Gate", "inactive")]
    [InlineData("expect active Knob", "inactive")]
    [InlineData("expect active Nobody", "absent")]
    [InlineData("expect inactive Door", "active")]
    [InlineData("expect field ScriptGauge.Score 41", "42")]
    [InlineData("expect field ScriptGauge.Score \"forty\"", "42")]
    [InlineData("expect field ScriptGauge.Speed 2.5002", "2.5")]
    [InlineData("expect field ScriptGauge.Title Big", "Big Boss")]
    [InlineData("expect field ScriptGauge.Open false", "true")]
    [InlineData("expect field ScriptGauge.Target Gate", "Door")]
    [InlineData("expect field ScriptGauge.Target null", "Door")]
    [InlineData("expect field ScriptGauge.Missing Door", "null")]
    [InlineData("expect field ScriptGauge.Names [a, b]", "[a, b c]")]
    [InlineData("expect field ScriptGauge.Levels [1, 2]", "[1, 2, 3]")]
    [InlineData("expect field ScriptGauge.Levels 1", "[1, 2, 3]")]
    [InlineData("expect field ScriptGauge.Spot [1, 2, -3]", "[1, 2.5, -3]")]
    [InlineData("expect field ScriptGauge.Mood Calm", "Happy")]
    [InlineData("expect field ScriptGauge.Nope 1", "no public field or property Nope on ScriptGauge")]
    [InlineData("expect field ScriptDormant.Own 1", "no live ScriptDormant")]
    [InlineData("expect field NoSuchType.X 1", "no type named NoSuchType")]
    [InlineData("expect log before script", "no log line since the script started")]
    [InlineData("expect timescale 0.5", "1")]
    [InlineData("expect near Door 3 0 4 4.99", "(0, 0, 0), 5 away")]
    [InlineData("expect near Gate 0 0 0 1", "inactive")]
    [InlineData("expect near Nobody 0 0 0 1", "absent")]
    public void Failed_expectations_print_the_line_and_what_was_found(string line, string found)
    {
        using var h = World().Run(line);
        // The message drops the leading word expect: "expect scene Menu" is reported as "scene
        // Menu — found [Start]". A row that did not start with "expect " would be cut in the wrong
        // place.
        var message = $"expect failed (t.play:1): {line.Substring("expect ".Length)} — found {found}";
        Assert.Equal(new[] { message }, h.Output);
        Assert.Equal(new[] { message }, h.Runner.Failures);
    }

    [Fact]
    public void The_script_goes_on_after_a_failure_and_counts_every_one()
    {
        using var h = World().Run("""
            # a comment line and a blank one do not shift the numbers

            expect store coins 5
            store int coins 5
            expect store coins 5
            expect active Gate
            frames 2
            """);
        Assert.Equal(new[]
        {
            "expect failed (t.play:3): store coins 5 — found 3",
            "expect failed (t.play:6): active Gate — found inactive",
        }, h.Output);
        // Both frames come from "frames 2"; expectations and store lines take none, whether they
        // hold or fail.
        Assert.Equal(2, h.Loop.FramesRun);
        Assert.Equal(LoopStop.ScriptEnded, h.Loop.Stopped);
    }

    [Fact]
    public void A_log_line_written_during_the_script_is_found_and_a_missing_one_names_the_last_line()
    {
        // Say writes to the runtime log while the script runs, so the second line finds it. The
        // third finds no match and reports the newest log line as a hint.
        using var h = World().Run("call ScriptCounter.Say \"gate opened\"\nexpect log gate opened\nexpect log gate closed");
        Assert.Equal(new[] { "expect failed (t.play:3): log gate closed — found last line \"gate opened\"" }, h.Output);
    }
}
