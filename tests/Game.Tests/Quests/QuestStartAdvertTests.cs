using Quorvale.Game.Tests.Frontend;
using Quorvale.Platform;

namespace Quorvale.Game.Tests.Quests;

/// <summary>
/// The advert after a quest's info box: while it covers the screen the quest under it stands still
/// (no time, no countdown, no walking) and its controls stay away; however it closes, play starts then.
/// </summary>
public class QuestStartAdvertTests
{
    static ScreenRun OpenAtOk(int quest, bool consented)
    {
        var run = new ScreenRun("MainScene", s =>
        {
            s.WriteInt("Quest", quest);
            if (consented) s.WriteInt("PrivacyPolicy", 1);
        });
        run.Run(QuestStart.UntilOk);
        return run;
    }

    public static TheoryData<string> Closings => new() { "by itself", "Escape", "close control" };

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_quest_under_the_advert_stands_still_and_starts_when_the_advert_closes(string closing)
    {
        // Quest 4 runs the countdown from its OK.
        using var run = OpenAtOk(4, consented: true);
        var qm = run.Find<QuestManager>();
        var hero = qm.players[0];
        Assert.True(run.Click("hideInfoBox"));
        // The advert's countdown comes first, over the game held as it is under the advert.
        Assert.True(AdBreak.Running);
        Assert.False(run.Runtime.Ads.InterstitialOpen);
        Assert.Equal(0f, run.Runtime.Clock.Scale);
        Assert.Equal("Loading ad in 3", run.Object("m_loadingMessage").Get<Label>().Text);
        run.Run(3.1f);
        Assert.False(AdBreak.Running);
        Assert.False(qm.canvas.IsActivated);
        Assert.True(run.Runtime.Ads.InterstitialOpen);
        double time = run.Runtime.Clock.Time;
        var at = hero.Transform.Position;
        int health = hero.Get<CharacterStatistics>().health;

        // A held key under the advert walks no one, and nothing counts down.
        run.Runtime.Input.FeedKeyDown(Key.W);
        run.Run(1.5f);
        run.Runtime.Input.FeedKeyUp(Key.W);
        run.Frame();
        Assert.True(run.Runtime.Ads.InterstitialOpen);
        Assert.Equal(0f, run.Runtime.Clock.Scale);
        Assert.Equal(time, run.Runtime.Clock.Time, 6);
        Assert.Equal(at, hero.Transform.Position);
        Assert.Equal(health, hero.Get<CharacterStatistics>().health);
        Assert.False(qm.canvas.IsActivated);
        Assert.False(qm.timerLabel.Object.IsActivated);
        Assert.False(qm.pauseWindow.IsActivated);

        switch (closing)
        {
            case "by itself": run.Run(AdvertisingService.InterstitialSeconds); break;
            case "Escape": run.Tap(Key.Escape); break;
            default: Assert.True(run.Click(AdvertPanels.CloseInterstitialName)); break;
        }
        run.Frame();
        Assert.False(run.Runtime.Ads.IsShowingFullScreen);
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        Assert.True(qm.canvas.IsLive);
        Assert.Equal("Player", hero.Tag);
        Assert.True(qm.timerLabel.Object.IsLive);
        // The Escape that closed the advert does not also open the pause menu.
        Assert.False(qm.pauseWindow.IsActivated);
        // The countdown starts full when play does, not when the advert opened.
        int shown = int.Parse(qm.timerText.Text);
        Assert.InRange(shown, QuestManager.CountdownSeconds - 1, QuestManager.CountdownSeconds);
        run.Run(2.05f);
        Assert.Equal(shown - 2, int.Parse(qm.timerText.Text));
    }

    [Fact]
    public void Without_consent_no_advert_shows_and_play_starts_at_once()
    {
        using var run = OpenAtOk(5, consented: false);
        var qm = run.Find<QuestManager>();
        Assert.True(run.Click("hideInfoBox"));
        Assert.False(run.Runtime.Ads.IsShowingFullScreen);
        Assert.Equal(1f, run.Runtime.Clock.Scale);
        Assert.True(qm.canvas.IsLive);
        Assert.Equal("Player", qm.players[0].Tag);
    }
}
