namespace Brickfire.Engine.Tests.AppLife;

/// <summary>A device clock stopped at one instant, in a chosen time zone.</summary>
public sealed class FixedClock(DateTimeOffset utcNow, TimeZoneInfo zone) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => utcNow;
    public override TimeZoneInfo LocalTimeZone => zone;
}
