namespace Quorvale.Platform.Tests.Services.Rewards;

public sealed class DailyRewardCalendarTests : IDisposable
{
    readonly Runtime rt = new(new RuntimeOptions { Seed = 1 });
    readonly SetClock clock = new(SetClock.Day(10));
    readonly DailyRewardCalendar calendar;

    public DailyRewardCalendarTests() => calendar = new DailyRewardCalendar(rt.Store, clock);

    public void Dispose() => rt.Dispose();

    int Claim()
    {
        Assert.True(calendar.TryClaim(out var day));
        return day;
    }

    [Fact]
    public void A_claim_is_taken_once_a_calendar_day_and_the_streak_runs_seven_days_then_starts_over()
    {
        var days = new List<int>();
        for (int d = 1; d <= 9; d++)
        {
            clock.Now = SetClock.Day(d, hour: d % 2 == 0 ? 0 : 23, minute: 30);
            Assert.True(calendar.CanClaim);
            days.Add(Claim());
            Assert.False(calendar.CanClaim);
            Assert.False(calendar.TryClaim(out _));
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 0, 1 }, days);
        Assert.Equal(2, rt.Store.ReadInt(DailyRewardCalendar.StreakKey));
        Assert.Equal("2031-03-09", rt.Store.ReadString(DailyRewardCalendar.LastClaimKey));
    }

    [Fact]
    public void A_refused_claim_writes_nothing()
    {
        Claim();
        var before = rt.Store.Snapshot();
        clock.Now = SetClock.Day(10, hour: 23, minute: 59);
        Assert.False(calendar.TryClaim(out var day));
        Assert.Equal(-1, day);
        Assert.Equal(before, rt.Store.Snapshot());
    }

    // Streaks as the store may hold them, seen on the 10th: whether a claim is open, which reward it
    // gives, and how many days of the streak show as claimed.
    [Theory]
    [InlineData(null, 0, true, 0, 0)]                 // never claimed
    [InlineData("2031-03-09", 3, true, 3, 3)]         // yesterday: the streak goes on
    [InlineData("2031-03-09", 7, true, 0, 0)]         // yesterday ended a streak: a new one
    [InlineData("2031-03-10", 3, false, 3, 3)]        // today: claimed already
    [InlineData("2031-03-10", 7, false, 0, 7)]        // today ended a streak
    [InlineData("2031-03-08", 5, true, 0, 0)]         // a day missed: start over
    [InlineData("2031-03-12", 2, false, 2, 2)]        // the clock was set back: wait until the day has passed
    [InlineData("not a date", 4, true, 0, 0)]         // an unreadable day counts as never claimed
    [InlineData("2031-03-09", 99, true, 0, 0)]        // a streak beyond the week is a full week
    [InlineData("2031-03-09", -4, true, 0, 0)]        // a negative streak is none
    public void The_calendar_reads_any_stored_streak_safely(string lastClaim, int streak, bool open, int next, int claimed)
    {
        if (lastClaim != null) rt.Store.WriteString(DailyRewardCalendar.LastClaimKey, lastClaim);
        rt.Store.WriteInt(DailyRewardCalendar.StreakKey, streak);
        Assert.Equal(open, calendar.CanClaim);
        Assert.Equal(next, calendar.NextDay);
        Assert.Equal(claimed, calendar.ClaimedDays);
        Assert.Equal(open, calendar.TryClaim(out var day));
        if (open) Assert.Equal(next, day);
    }

    [Fact]
    public void The_day_is_the_players_local_calendar_day()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus10", TimeSpan.FromHours(10), "Plus10", "Plus10");
        var local = new ZonedClock(zone) { Now = new DateTime(2031, 3, 10, 13, 0, 0, DateTimeKind.Utc) };
        var cal = new DailyRewardCalendar(rt.Store, local);
        Assert.True(cal.TryClaim(out _));
        // 14:30 UTC is already the 11th at ten hours ahead.
        local.Now = new DateTime(2031, 3, 10, 14, 30, 0, DateTimeKind.Utc);
        Assert.Equal(new DateOnly(2031, 3, 11), cal.Today);
        Assert.True(cal.TryClaim(out var day));
        Assert.Equal(1, day);
    }

    sealed class ZonedClock(TimeZoneInfo zone) : TimeProvider
    {
        public DateTime Now { get; set; }
        public override DateTimeOffset GetUtcNow() => new(Now);
        public override TimeZoneInfo LocalTimeZone => zone;
    }
}
