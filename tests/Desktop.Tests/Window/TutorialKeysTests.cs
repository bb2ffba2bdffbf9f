using System.Text.RegularExpressions;
using Quorvale.Game.Scenes.QuestKit;
using Xunit;

namespace Quorvale.Desktop.Tests;

public class TutorialKeysTests
{
    // The first-time pages used to teach walking and eating only: the fighting keys were left to the
    // F1 help, which a new player has not found yet. The help's rows come from the key table, so a key
    // moved there and not on the pages shows here.
    [Theory]
    [InlineData("Jump")]
    [InlineData("Bite")]
    [InlineData("Shock wave")]
    [InlineData("Fire ball")]
    [InlineData("Fury")]
    [InlineData("Dodge roll")]
    [InlineData("Sprint")]
    [InlineData("Eat")]
    public void The_first_time_pages_name_the_key_the_help_gives_an_action(string action)
    {
        string key = null;
        // The first row: the pad's row further down names its buttons in a list of its own.
        foreach (var row in HelpOverlay.Play)
            if (key == null && row.does.StartsWith(action, StringComparison.Ordinal)) key = row.keys;
        Assert.True(key != null, $"the help has no row for {action}");
        var pages = string.Join(" ", QuestRig.TutorialTexts);
        Assert.True(Regex.IsMatch(pages, $@"\b{Regex.Escape(key)}\b"), $"no page names {key} ({action}): {pages}");
    }
}
