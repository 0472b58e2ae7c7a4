namespace StyleShowdown.Sdk.Tests.DailyRewards;

/// <summary>
/// A device clock the player may set to any time, backwards too (which FakeTimeProvider refuses);
/// it reads in UTC, so its local and universal times are the same.
/// </summary>
internal sealed class DeviceClock : TimeProvider
{
    public DateTime Now { get; set; }

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Unspecified), TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
