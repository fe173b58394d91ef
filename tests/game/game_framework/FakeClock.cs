namespace Ropeburn.Game.Tests.GameFramework;

/// <summary>A calendar clock that a test sets by hand; local time is the set time.</summary>
public sealed class FakeClock(DateTime now) : TimeProvider
{
    public DateTime Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));

    public void Advance(TimeSpan by) => Now += by;
}
