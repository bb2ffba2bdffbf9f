namespace Quorvale.Game.Tests;

/// <summary>A wall clock that reads whatever the test set, in the UTC time zone.</summary>
public sealed class SetClock : TimeProvider
{
    public SetClock(DateTime utc) => Now = utc;

    public DateTime Now { get; set; }

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
