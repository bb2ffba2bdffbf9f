using System.Globalization;

namespace Quorvale.Platform;

/// <summary>
/// The schedule of the daily rewards: a streak of <see cref="Days"/> rewards, one claim per calendar
/// day of the player's clock. Claiming on the day after the last claim moves the streak on (after the
/// last day it starts over at the first); missing a day starts it over. A clock set back before the
/// last claim refuses claims until that day has passed again. The schedule keeps its own keys in the
/// game state store.
/// </summary>
public sealed class DailyRewardCalendar
{
    /// <summary>Store key of the calendar day of the last claim, "yyyy-MM-dd".</summary>
    public const string LastClaimKey = "rewards.daily.lastClaim";

    /// <summary>Store key of how many days of the streak the last claim completed (1 to <see cref="Days"/>).</summary>
    public const string StreakKey = "rewards.daily.streak";

    /// <summary>Rewards in one streak.</summary>
    public const int Days = 7;

    const string DateFormat = "yyyy-MM-dd";

    readonly GameStateStore store;
    readonly TimeProvider clock;

    /// <summary>A calendar on <paramref name="store"/> that reads the date from <paramref name="clock"/>.</summary>
    public DailyRewardCalendar(GameStateStore store, TimeProvider clock)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
        this.clock = clock ?? TimeProvider.System;
    }

    /// <summary>Today on the player's clock, in its local time zone.</summary>
    public DateOnly Today => DateOnly.FromDateTime(clock.GetLocalNow().DateTime);

    /// <summary>True when a reward can be claimed today.</summary>
    public bool CanClaim => Read(out _, out _);

    /// <summary>
    /// Index (0 to <see cref="Days"/> − 1) of the reward the next claim gives: today's when it can be
    /// claimed, otherwise the one after today's claim.
    /// </summary>
    public int NextDay
    {
        get
        {
            Read(out var done, out _);
            return done % Days;
        }
    }

    /// <summary>Days of the running streak already claimed, 0 to <see cref="Days"/>.</summary>
    public int ClaimedDays
    {
        get
        {
            Read(out var done, out _);
            return done;
        }
    }

    /// <summary>Claims today's reward: true and its index when it could be claimed, false (nothing written) otherwise.</summary>
    public bool TryClaim(out int day)
    {
        if (!Read(out var done, out var today)) { day = -1; return false; }
        day = done % Days;
        store.WriteString(LastClaimKey, today.ToString(DateFormat, CultureInfo.InvariantCulture));
        store.WriteInt(StreakKey, day + 1);
        return true;
    }

    /// <summary>Whether today can be claimed, and how many days of the live streak are claimed (a finished streak counts 0 on the day after).</summary>
    bool Read(out int done, out DateOnly today)
    {
        today = Today;
        if (!TryLastClaim(out var last)) { done = 0; return true; }
        int streak = Math.Clamp(store.ReadInt(StreakKey), 0, Days);
        int gap = today.DayNumber - last.DayNumber;
        if (gap <= 0) { done = streak; return false; }
        done = gap == 1 ? streak % Days : 0;
        return true;
    }

    bool TryLastClaim(out DateOnly last)
        => DateOnly.TryParseExact(store.ReadString(LastClaimKey), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out last);
}
