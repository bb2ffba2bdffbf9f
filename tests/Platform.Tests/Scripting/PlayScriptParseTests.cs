/*
 * Checks that play script text is either turned into a list of typed lines or refused with a
 * PlayScriptException. The refusal cases put one bad line at a fixed place in otherwise good text
 * and compare the file, line number and reason the exception carries. The reading case parses
 * seven good lines at once and looks at the fields their commands fill. The last case goes through
 * PlayScript.Load, where the trouble is the file itself. No runtime is built, so names such as
 * Door.Open need not exist.
 */
using Quorvale.Platform;

namespace Quorvale.Platform.Tests.Scripting;

public class PlayScriptParseTests
{
    /// <summary>
    /// Names are case-sensitive, so Wait and the key a are refused. Several rows tell near misses
    /// apart: -1 is a number but a negative duration, 1.5 is a number but not a whole one, and
    /// 99999999999 is whole but too big for an int.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command \"jump\"")]
    [InlineData("Wait 1", "unknown command \"Wait\"")]
    [InlineData("wait", "\"wait\" needs 1 operand")]
    [InlineData("wait 1 2", "too many operands for \"wait\" (at most 1)")]
    [InlineData("wait soon", "\"soon\" is not a number of seconds")]
    [InlineData("wait -1", "negative duration -1")]
    [InlineData("frames 1.5", "\"1.5\" is not a whole number")]
    [InlineData("frames -2", "-2 is below 0")]
    [InlineData("until level Menu", "expected \"until scene NAME [S]\"")]
    [InlineData("until scene Menu x", "\"x\" is not a number of seconds")]
    [InlineData("press Foo", "unknown key \"Foo\"")]
    [InlineData("press a", "unknown key \"a\"")]
    [InlineData("press Digit1", "unknown key \"Digit1\"")]
    [InlineData("hold A", "\"hold\" needs 2 operands")]
    [InlineData("clickat 10", "\"clickat\" needs 2 operands")]
    [InlineData("clickat 10 down", "\"down\" is not a number")]
    [InlineData("tap Fire9", "unknown touch button \"Fire9\" (one of Jump, Fire1, Fire2, Fire3, Fire4, Fire5, Shoot, Brake)")]
    [InlineData("stick 2 0 1", "stick axis 2 is outside -1..1")]
    [InlineData("call Door", "expected TYPE.MEMBER, found \"Door\"")]
    [InlineData("call Door.", "expected TYPE.MEMBER, found \"Door.\"")]
    [InlineData("call Door.Open bare", "bad argument \"bare\" (an int, a float with a dot, true/false or a quoted string)")]
    [InlineData("call Door.Open 1.2.3", "bad argument \"1.2.3\" (an int, a float with a dot, true/false or a quoted string)")]
    [InlineData("store float k 1", "unknown store kind \"float\" (int, string or delete)")]
    [InlineData("store int k 1.5", "\"1.5\" is not a whole number")]
    [InlineData("store int k 99999999999", "99999999999 does not fit an int")]
    [InlineData("store string k", "\"store\" needs at least 3 operands")]
    [InlineData("expect weather sunny", "unknown expectation \"weather\" (scene, store, absent, active, inactive, field, log, timescale or near)")]
    [InlineData("expect near Hero 1 2 3", "\"expect\" needs 6 operands")]
    [InlineData("expect near Hero 1 2 x 1", "\"x\" is not a number")]
    [InlineData("expect field Gauge.Levels [1, 2", "a list must end with ]")]
    [InlineData("expect field Gauge.Levels [1, , 2]", "empty element in the list")]
    [InlineData("expect field Gauge.Score", "\"expect\" needs at least 3 operands")]
    [InlineData("expect log \"never closed", "unterminated quoted text")]
    [InlineData("dump a b", "too many operands for \"dump\" (at most 1)")]
    public void A_bad_line_stops_the_load_naming_the_file_the_line_and_why(string bad, string reason)
    {
        // A comment, a blank line and wait 1 come first, so the bad line is number 4 only if
        // skipped lines are counted too. The third line ends in \r\n and the others in \n; each
        // ending must count as one break.
        var text = "# a comment\n\nwait 1\r\n" + bad + "\nframes 1";
        var e = Assert.Throws<PlayScriptException>(() => PlayScript.Parse(text, "levels/first.play"));
        Assert.Equal("levels/first.play", e.File);
        Assert.Equal(4, e.Line);
        Assert.Equal(reason, e.Reason);
        Assert.StartsWith("bad play script (levels/first.play:4): " + reason, e.Message);
    }

    [Fact]
    public void Operands_are_read_with_quotes_comments_and_defaults()
    {
        // The raw string drops the shared indentation and escapes nothing, so \" reaches the
        // parser as a backslash and a quote.
        var script = PlayScript.Parse("""
            until scene Menu            # default limit
            until scene "Main Menu" 4.5
            call Hud.Show 3 -2 0.5 true "two words" "say \"hi\""
            store string title   "Sun # and moon"  # the hash in quotes stays
            expect field Hud.Names [a, "b, c", [1, 2]]
            expect log Level 3 done
            hold LeftShift 0.25
            """, "s.play");
        var l = script.Lines;
        Assert.Equal(7, l.Count);
        // The first line gives no limit, so Seconds falls back to 30.
        Assert.Equal((ScriptCommand.UntilScene, "Menu", 30.0), (l[0].Command, l[0].Name, l[0].Seconds));
        Assert.Equal(("Main Menu", 4.5), (l[1].Name, l[1].Seconds));
        Assert.Equal(("Hud", "Show"), (l[2].Name, l[2].Member));
        // Whole numbers arrive as long and dotted ones as double; the escaped quotes lose their
        // backslashes.
        Assert.Equal(new object[] { 3L, -2L, 0.5, true, "two words", "say \"hi\"" }, l[2].Arguments);
        Assert.Equal("Sun # and moon", l[3].Value);
        // Text keeps the spacing and quotes as written but drops the trailing comment and the
        // blanks before it, while Value has the quotes taken off.
        Assert.Equal("store string title   \"Sun # and moon\"", l[3].Text);
        var items = l[4].Expected.Items;
        // Three items, because the comma inside "b, c" does not split and the inner list counts as
        // one element.
        Assert.Equal(3, items.Count);
        Assert.Equal(("a", "b, c"), (items[0].Text, items[1].Text));
        Assert.Equal(2, items[2].Items.Count);
        Assert.Equal("Level 3 done", l[5].Value);
        Assert.Equal((Key.LeftShift, 0.25), (l[6].Key, l[6].Seconds));
        // Line numbers start at 1. This text has no blank or comment-only lines, so index plus one
        // matches; adding one would break the check.
        Assert.All(l, line => Assert.Equal(Array.IndexOf(script.Lines.ToArray(), line) + 1, line.Number));
    }

    [Fact]
    public void A_missing_file_is_a_load_error_naming_it()
    {
        var path = Path.Combine(Path.GetTempPath(), "no-such-dir-" + Guid.NewGuid(), "x.play");
        var e = Assert.Throws<PlayScriptException>(() => PlayScript.Load(path));
        // Real lines count from 1, so 0 marks an error that belongs to no line.
        Assert.Equal(0, e.Line);
        Assert.StartsWith($"bad play script ({path}:0): cannot read the script", e.Message);
    }
}
