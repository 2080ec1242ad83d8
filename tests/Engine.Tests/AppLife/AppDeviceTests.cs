/*
 * Checks the device facts that the application reports, network reachability and time, after a
 * test has pinned them through App.
 */
using Brickfire.Engine.AppLife;

namespace Brickfire.Engine.Tests.AppLife;

public class AppDeviceTests : AppStateTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReachabilityCanBePinned(bool reachable)
    {
        App.NetworkReachableOverride = reachable;
        Assert.Equal(reachable, App.NetworkReachable);
    }

    [Fact]
    public void TheClockGivesLocalTimeWithItsOffsetAndUnixMilliseconds()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");
        // The zone is two hours ahead with no summer time, so 03:04:05.678 UTC reads as
        // 05:04:05.678 locally, while the Unix milliseconds stay those of the UTC instant.
        App.Clock = new FixedClock(new DateTimeOffset(2026, 1, 2, 3, 4, 5, 678, TimeSpan.Zero), zone);

        Assert.Equal(1767323045678L, App.UnixMilliseconds);
        Assert.Equal(new DateTimeOffset(2026, 1, 2, 5, 4, 5, 678, TimeSpan.FromHours(2)), App.Now);
        Assert.Equal(TimeSpan.FromHours(2), App.Now.Offset);
    }
}
