/*
 * Runs call lines of a play script against a live ScriptCounter and checks which operation is
 * picked, how arguments are converted and what a failed call prints. World builds the scene and
 * leaves the live component in a static field, which tests read once the script has ended. A call
 * that finds no component or operation prints a failure and the script goes on, while an exception
 * thrown by the operation itself comes out of Run.
 */
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Scripting;

public class ScriptCallTests
{
    /// <summary>
    /// Overwritten by each World() call, so it belongs to the newest world; two worlds used side by
    /// side would mix up their counters.
    /// </summary>
    static ScriptCounter counter;

    static ScriptHarness World() => new(_ =>
    {
        counter = new SceneObject("Counter").Add<ScriptCounter>();
        // An inactive twin comes first in the registry's order; calls must skip it.
        var twin = new SceneObject("Twin");
        // The live counter starts at 0, so a read that landed on the twin would show itself as -1.
        twin.Add<ScriptCounter>().Total = -1;
        twin.Activate(false);
    });

    [Fact]
    public void Arguments_are_converted_to_the_operation_the_count_and_kinds_pick()
    {
        // Total ends at 11: Add 5 takes the one-int overload, then Add 2 3 takes the other and
        // adds 2 * 3 = 6. SetGain 2 turns a whole number into a float, and "Happy" is matched to
        // the enum value by name.
        using var h = World().Run("""
            call ScriptCounter.Add 5
            call ScriptCounter.Add 2 3
            call ScriptCounter.SetGain 2
            call ScriptCounter.SetFine -0.125
            call ScriptCounter.Rename "two words"
            call ScriptCounter.SetFlag true
            call ScriptCounter.SetMood "Happy"
            expect field ScriptCounter.Total 11
            expect field ScriptCounter.Gain 2
            expect field ScriptCounter.Fine -0.125
            expect field ScriptCounter.Label two words
            expect field ScriptCounter.Flag true
            expect field ScriptCounter.Mood Happy
            """);
        Assert.Empty(h.Output);
        Assert.Equal((11, 2f, "two words"), (counter.Total, counter.Gain, counter.Label));
    }

    [Fact]
    public void An_operation_returning_a_timed_sequence_is_started()
    {
        // The sequence yields before it sets Total, so the first read finds 0; within two frames
        // it has resumed and written 100.
        using var h = World().Run("call ScriptCounter.CountLater\nexpect field ScriptCounter.Total 0\nframes 2\nexpect field ScriptCounter.Total 100");
        Assert.Empty(h.Output);
    }

    /// <summary>
    /// ScriptGauge is a real type but has no instance in this world. Numbers are not narrowed or
    /// reinterpreted: 1.5 does not fit an int, 1 is no bool, and 3000000000 is above the int
    /// maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("call ScriptMissing.Add 1", "no live ScriptMissing")]
    [InlineData("call ScriptGauge.Add 1", "no live ScriptGauge")]
    [InlineData("call ScriptCounter.Nope", "no public operation Nope on ScriptCounter")]
    [InlineData("call ScriptCounter.Add \"x\"", "no public operation Add on ScriptCounter taking (string)")]
    [InlineData("call ScriptCounter.Add 1 2 3", "no public operation Add on ScriptCounter taking (int, int, int)")]
    [InlineData("call ScriptCounter.SetFlag 1", "no public operation SetFlag on ScriptCounter taking (int)")]
    [InlineData("call ScriptCounter.Add 1.5", "no public operation Add on ScriptCounter taking (float)")]
    [InlineData("call ScriptCounter.Add 3000000000", "no public operation Add on ScriptCounter taking (int)")]
    [InlineData("call ScriptCounter.SetMood \"Grumpy\"", "no public operation SetMood on ScriptCounter taking (string)")]
    public void A_missing_component_or_operation_fails_the_line(string line, string found)
    {
        // The added store line leaves a mark that proves the script went on past the failed call.
        using var h = World().Run(line + "\nstore int after 1");
        Assert.Equal(new[] { $"expect failed (t.play:1): {line} — found {found}" }, h.Output);
        Assert.Equal(0, counter.Total);
        Assert.True(h.Runtime.Store.Has("after"));
    }

    [Fact]
    public void An_error_inside_the_operation_is_not_swallowed()
    {
        using var h = World();
        var e = Assert.Throws<InvalidOperationException>(() => h.Run("call ScriptCounter.Explode"));
        Assert.Equal("counter exploded", e.Message);
    }
}
