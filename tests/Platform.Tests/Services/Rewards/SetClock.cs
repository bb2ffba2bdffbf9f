namespace Quorvale.Platform.Tests.Services.Rewards;

/// <summary>A clock that reads whatever the test set, in the UTC time zone.</summary>
public sealed class SetClock : TimeProvider
{
    public SetClock(DateTime utc) => Now = utc;

    public DateTime Now { get; set; }

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public static DateTime Day(int day, int hour = 12, int minute = 0) => new(2031, 3, day, hour, minute, 0, DateTimeKind.Utc);
}
