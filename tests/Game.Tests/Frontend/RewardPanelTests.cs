/*
 * Claims the daily and the timed reward on the main menu and checks the coins in the store against
 * what the panels show. Daily tests replace the panel's clock with a SetClock and move it by hand,
 * while timed tests pass long frames to the rig, since that reward counts play time. Claims go
 * through real clicks where the button is open, and through direct calls where the method itself
 * must refuse.
 */
using Quorvale.Platform;

namespace Quorvale.Game.Tests;

public class RewardPanelTests
{
    static readonly DateTime Start = new(2031, 5, 20, 18, 0, 0, DateTimeKind.Utc);

    static DailyRewardPanel OpenDaily(MenuRig rig, SetClock clock)
    {
        // The panel is inactive until its button is clicked, hence includeInactive. The clock is
        // set before that click so that the panel opens on the test's time.
        var panel = rig.Runtime.Objects.FindComponent<DailyRewardPanel>(includeInactive: true);
        panel.Clock = clock;
        rig.Click("DailyRewardON");
        return panel;
    }

    [Fact]
    public void TheDailyRewardIsClaimedOnceADayAndAgainTheNextDay()
    {
        using var rig = new MenuRig(seed: s => s.WriteInt("TotalScore", 40));
        var clock = new SetClock(Start);
        var panel = OpenDaily(rig, clock);
        Assert.Equal("Day 1: claim 100 coins", rig.LabelOf("Status").Text);

        rig.Click("ClaimDailyReward");
        Assert.Equal(140, rig.Store.ReadInt("TotalScore"));
        Assert.Equal("140", rig.LabelOf("Score").Text);
        Assert.False(rig.CanClick("ClaimDailyReward"));
        Assert.Equal("Come back tomorrow for day 2", rig.LabelOf("Status").Text);
        // After the first claim the first three tiles must be claimed, next and later, in that
        // order.
        Assert.Equal(new[] { panel.ClaimedColor, panel.NextColor, panel.LaterColor }, panel.DayTiles[..3].Select(t => t.Color));

        // Start is 18:00 UTC, so 5.9 hours later is 23:54 on the same day, and the 6.1 hours used
        // below give 00:06 on the next.
        clock.Now = Start.AddHours(5.9);
        // The button cannot be clicked now, so the method is called directly to show that it
        // refuses a second claim by itself.
        panel.ClaimDailyReward();
        Assert.Equal(140, rig.Store.ReadInt("TotalScore"));
        Assert.True(rig.Runtime.Log.Contains("Daily reward already claimed today"));

        // Past midnight the open panel offers the next day by itself.
        clock.Now = Start.AddHours(6.1);
        rig.Frame();
        Assert.True(rig.CanClick("ClaimDailyReward"));
        rig.Click("ClaimDailyReward");
        Assert.Equal(290, rig.Store.ReadInt("TotalScore"));
    }

    [Fact]
    public void SevenDaysInARowPayTheWholeWeekAndTheEighthStartsOver()
    {
        using var rig = new MenuRig();
        var clock = new SetClock(Start);
        var panel = OpenDaily(rig, clock);
        var totals = new List<int>();
        for (int day = 0; day < 8; day++)
        {
            clock.Now = Start.AddDays(day);
            // The open panel needs a frame to notice the new date before its button takes the
            // click.
            rig.Frame();
            rig.Click("ClaimDailyReward");
            totals.Add(rig.Store.ReadInt("TotalScore"));
        }
        // Running totals: the days pay 100, 150, 200, 250, 300, 400 and 1000, and the eighth claim
        // pays 100 again.
        Assert.Equal(new[] { 100, 250, 450, 700, 1000, 1400, 2400, 2500 }, totals);
        Assert.Equal(1, rig.Store.ReadInt(DailyRewardCalendar.StreakKey));
        Assert.Equal(panel.ClaimedColor, panel.DayTiles[0].Color);
    }

    /// <summary>
    /// Amounts 0 and -20 fall back to 500, while 1 is the lowest that is paid as given. A negative
    /// total is added to as it stands, -50 + 100 = 50, and a sum past int.MaxValue stops there and
    /// does not wrap.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 500)]
    [InlineData(0, -20, 500)]
    [InlineData(1000, 1, 1001)]
    [InlineData(-50, 100, 50)]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    public void AClaimAddsTheDaysAmountOr500WhenItIsBelowOne(int total, int amount, int expected)
    {
        using var rig = new MenuRig(seed: s => s.WriteInt("TotalScore", total));
        var panel = rig.Runtime.Objects.FindComponent<DailyRewardPanel>(includeInactive: true);
        // With no streak stored the claim is for day 1, so only the first entry needs changing,
        // and it is changed before the panel opens.
        panel.Rewards[0] = amount;
        OpenDaily(rig, new SetClock(Start));
        rig.Click("ClaimDailyReward");
        Assert.Equal(expected, rig.Store.ReadInt("TotalScore"));
    }

    [Fact]
    public void TheTimedRewardPays30AfterTenMinutesOfPlayAndThenCountsAgain()
    {
        using var rig = new MenuRig(seed: s => s.WriteInt("TotalScore", 10));
        var countdown = rig.LabelOf("Countdown");
        Assert.Equal("10:00", countdown.Text);
        Assert.False(rig.CanClick("ClaimTimedReward"));

        // About 0.8 of the 600 seconds remain and the label shows 00:01, so it rounds up. The next
        // one-second frame passes the end.
        rig.Frame(599.2f);
        Assert.Equal("00:01", countdown.Text);
        Assert.False(rig.CanClick("ClaimTimedReward"));
        rig.Frame(1f);
        Assert.Equal("+30", countdown.Text);
        rig.Click("ClaimTimedReward");
        Assert.Equal(40, rig.Store.ReadInt("TotalScore"));
        Assert.Equal("10:00", countdown.Text);
        Assert.False(rig.CanClick("ClaimTimedReward"));

        // The count has started again, so a direct call must pay nothing.
        rig.Runtime.Objects.FindComponent<TimedRewardPanel>().ClaimTimedReward();
        Assert.Equal(40, rig.Store.ReadInt("TotalScore"));
    }

    [Fact]
    public void PlayTowardsTheTimedRewardCarriesOverToTheNextRun()
    {
        using var data = new TempDataDir();
        using (var first = new MenuRig(dataDir: data.Path))
        {
            first.Frame(400f);
            first.Load("Demo");
        }
        // The first rig is disposed before this one opens the same directory, so play time can
        // reach it only through saved data: 600 - 400 = 200 seconds, shown as 03:20.
        using var second = new MenuRig(dataDir: data.Path);
        Assert.Equal("03:20", second.LabelOf("Countdown").Text);
    }
}
