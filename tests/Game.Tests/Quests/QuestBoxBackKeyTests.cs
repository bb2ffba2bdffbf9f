using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>The back key on the quest scene's boxes: it closes what can be closed and leaves alone what must be answered.</summary>
public class QuestBoxBackKeyTests
{
    static ScreenRun OpenMain(int quest, Action<GameStateStore> seed = null) =>
        new("MainScene", s => { s.WriteInt("Quest", quest); seed?.Invoke(s); });

    [Fact]
    public void Escape_turns_the_tutorial_pages_and_starts_the_quest_after_the_last()
    {
        using var run = OpenMain(0, s => s.WriteInt("Tutorial", 1));
        var qm = run.Find<QuestManager>();
        var panel = run.Object("tutorialPanel");
        // The screen takes no presses for a moment after it opens.
        run.Settle();
        for (int page = 0; page < panel.ChildCount; page++)
        {
            Assert.True(panel.Child(page).IsLive, "page " + page);
            run.Tap(Key.Escape);
        }
        Assert.False(panel.IsActivated);
        Assert.True(qm.startQuest);
        // The back key went to the pages only: no pause menu opened under them.
        Assert.False(qm.pauseWindow.IsActivated);
    }

    [Fact]
    public void Escape_closes_the_info_box_as_its_OK_does_once_the_OK_shows()
    {
        using var run = OpenMain(3);
        var qm = run.Find<QuestManager>();
        run.Run(QuestManager.IntroSeconds + 0.2f);
        Assert.True(qm.infoBox.IsLive);
        Assert.False(qm.infoBoxOk.IsActivated);
        // Before the OK comes the box waits: the back key neither closes it nor pauses under it.
        run.Tap(Key.Escape);
        Assert.True(qm.infoBox.IsLive);
        Assert.False(qm.pauseWindow.IsActivated);
        run.Run(2f);
        Assert.True(qm.infoBoxOk.IsLive);
        run.Tap(Key.Escape);
        Assert.False(qm.infoBox.IsActivated);
        Assert.False(qm.pauseWindow.IsActivated);
        Assert.True(qm.canvas.IsLive);
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        Assert.Equal("Player", qm.players[0].Tag);
    }

    [Fact]
    public void Escape_leaves_the_game_over_box_to_be_answered()
    {
        using var run = OpenMain(3);
        var qm = run.Find<QuestManager>();
        QuestStart.PastIntro(run);
        qm.showGameOver();
        run.Frame();
        Assert.True(qm.gameOver.IsLive);
        run.Tap(Key.Escape);
        Assert.True(qm.gameOver.IsLive);
        Assert.False(qm.pauseWindow.IsActivated);
        Assert.Equal(QuestManager.HeldScale, run.Runtime.Clock.Scale);
    }
}
