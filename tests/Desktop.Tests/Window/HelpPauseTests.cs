using Quorvale.Game;
using Quorvale.Game.Names;
using Quorvale.Game.Questing;
using Quorvale.Platform;

namespace Quorvale.Desktop.Tests;

/// <summary>The F1 help over live play holds the game as the pause menu does, and lists only the keys that work, by the hands in use.</summary>
[Collection(WindowCollection.Name)]
public sealed class HelpPauseTests
{
    // Open over a timed quest, the help used to let the countdown run on (139 to 119 in 20 s).
    [DisplayFact]
    public void The_countdown_stands_still_under_the_help_and_runs_on_after_it()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = GameWindow.Open(SceneNames.MainScene, store =>
        {
            store.WriteInt("PrivacyPolicy", 1);
            store.WriteInt("Tutorial", 0);
            store.WriteInt("SavedQuest", 4);
        });
        var rt = run.Runtime;
        Assert.True(run.RunUntil(() => rt.Objects.FindComponent<QuestManager>() != null, 10f), "no quest manager");
        var qm = rt.Objects.FindComponent<QuestManager>();
        // The quest under way, as after the info box and its advert.
        rt.Clock.Scale = 1f;
        qm.startQuest = true;
        qm.StartCountdown();
        int Left()
        {
            for (int i = 0; i < 60; i++) run.Frame();
            return qm.timerCount;
        }
        int before = Left();
        Assert.True(Left() < before, "the countdown does not run: the test lost its point");

        using (var xdo = XDo.OnWindow(WindowHost.Title, "key F1"))
            Assert.True(run.RunUntil(() => run.Host.Interface.HelpVisible, 5f), $"F1 did nothing; {XDo.Said(xdo)}");
        int open = Left();
        double time = rt.Clock.Time;
        Assert.Equal(open, Left());
        Assert.Equal(open, Left());
        Assert.Equal(time, rt.Clock.Time);
        // The game's own time scale is left as it was, for the game to go on with.
        Assert.Equal(1f, rt.Clock.Scale);

        using (var xdo = XDo.OnWindow(WindowHost.Title, "key F1"))
            Assert.True(run.RunUntil(() => !run.Host.Interface.HelpVisible, 5f), $"F1 did not close the help; {XDo.Said(xdo)}");
        Left();
        Assert.True(Left() < open, "the countdown did not run on after the help closed");
    }

    // A player pressing L finished the quest under way; the shortcuts are a developer's.
    [DisplayFact]
    public void On_a_players_keyboard_the_finishing_key_does_nothing_until_the_shortcuts_are_switched_on()
    {
        Assert.True(XDo.Available, "xdotool is missing (apt-get install xdotool)");
        using var run = GameWindow.Open(SceneNames.MainScene, store =>
        {
            store.WriteInt("PrivacyPolicy", 1);
            store.WriteInt("Tutorial", 0);
            store.WriteInt("SavedQuest", 0);
        });
        var rt = run.Runtime;
        Assert.True(run.RunUntil(() => rt.Objects.FindComponent<QuestManager>() != null, 10f), "no quest manager");
        var qm = rt.Objects.FindComponent<QuestManager>();
        rt.Clock.Scale = 1f;
        qm.startQuest = true;
        DeveloperKeys.Set(rt, false);
        bool seen = false;
        using (var xdo = XDo.OnWindow(WindowHost.Title, "key l"))
            run.RunUntil(() => (seen |= rt.Input.Pressed(DeveloperKeys.FinishQuest)) && false, 1.5f);
        Assert.True(seen, "the key never arrived: the test lost its point");
        Assert.False(qm.success, "the finishing key won the quest on a player's keyboard");
        Assert.True(qm.startQuest);

        DeveloperKeys.Set(rt, true);
        using (var xdo = XDo.OnWindow(WindowHost.Title, "key l"))
            Assert.True(run.RunUntil(() => qm.success, 5f), $"with the shortcuts on the finishing key did nothing; {XDo.Said(xdo)}");
    }

    // The two switches are the window's to hand on, each on its own: the shortcuts' and the pad's.
    [DisplayTheory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void The_help_lists_the_development_shortcuts_only_while_they_work_and_the_pads_buttons_while_it_is_in_use(bool on, bool pad)
    {
        using var run = new WindowRun();
        TestScenes.Yard();
        GameActions.Install(run.Runtime);
        DeveloperKeys.Set(run.Runtime, on);
        if (pad)
        {
            run.Runtime.Input.FeedPadButton(PadButton.FaceBottom, true);
            run.Frames(1);
            run.Runtime.Input.FeedPadButton(PadButton.FaceBottom, false);
            run.Frames(1);
        }
        run.Host.Interface.HelpVisible = true;
        run.Frames(2);
        Assert.Equal(pad, run.Runtime.Input.PadInUse);
        Assert.Equal(on, run.Host.Interface.Help.ListsDevelopment);
        var rows = run.Host.Interface.Help.PlayRows;
        Assert.Contains(rows, r => r.keys == (pad ? "A" : "Space") && r.does == "Jump");
        Assert.Contains(rows, r => r.keys == (pad ? "Left stick" : "W A S D / arrows") && r.does == "Move");
    }
}
