using System.Text.RegularExpressions;
using Quorvale.Game;
using Quorvale.Game.Scenes.QuestKit;
using Quorvale.Game.Names;
using Quorvale.Platform;
using Xunit;

namespace Quorvale.Desktop.Tests;

public class TutorialKeysTests
{
    // The first-time pages used to teach walking and eating only: the fighting keys were left to the
    // F1 help, which a new player has not found yet. The help's rows and the pages both read the action
    // map: with every key moved elsewhere, a page that spells a key itself shows here.
    [Theory]
    [InlineData("Jump", false)]
    [InlineData("Bite", false)]
    [InlineData("Shock wave", false)]
    [InlineData("Fire ball", false)]
    [InlineData("Fury", false)]
    [InlineData("Dodge roll", false)]
    [InlineData("Sprint", false)]
    [InlineData("Eat", false)]
    [InlineData("Jump", true)]
    [InlineData("Bite", true)]
    [InlineData("Shock wave", true)]
    [InlineData("Fire ball", true)]
    [InlineData("Fury", true)]
    [InlineData("Dodge roll", true)]
    [InlineData("Sprint", true)]
    [InlineData("Eat", true)]
    public void The_first_time_pages_name_the_key_the_help_gives_an_action(string action, bool moved)
    {
        using var runtime = new Runtime();
        GameActions.Install(runtime);
        var map = runtime.Actions;
        if (moved)
        {
            map.Bind(GameActions.Jump, PadButton.FaceBottom, Key.N);
            map.Bind(GameActions.Bite, PadButton.FaceLeft, Key.K);
            map.Bind(GameActions.Shock, PadButton.FaceRight, Key.H);
            map.Bind(GameActions.Fire, PadButton.FaceTop, Key.G);
            map.Bind(GameActions.Fury, PadButton.RightShoulder, Key.V);
            map.Bind(GameActions.Roll, PadButton.None, Key.T);
            map.Bind(GameActions.Sprint, PadButton.None, Key.RightControl);
            map.Bind(GameActions.Eat, PadButton.None, Key.P);
        }
        string key = null;
        // The first row: the pad's row further down names its buttons in a list of its own.
        foreach (var row in HelpOverlay.Play(map))
            if (key == null && row.does.StartsWith(action, StringComparison.Ordinal)) key = row.keys;
        Assert.True(key != null, $"the help has no row for {action}");
        var pages = string.Join(" ", QuestRig.TutorialTexts(map));
        Assert.True(Regex.IsMatch(pages, $@"\b{Regex.Escape(key)}\b"), $"no page names {key} ({action}): {pages}");
    }
}
