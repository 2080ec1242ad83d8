namespace Brickfire.Net.Tests;

public class NetClockTests
{
    [Fact]
    public void A_pong_polled_after_a_long_frame_is_not_taken_as_the_link()
    {
        var clock = new NetClock();
        clock.Polled();
        clock.AddSample(clock.LocalNow - 0.004, 100);
        var link = clock.LastRoundTrip;
        Assert.InRange(link, 0.004, 0.05);

        var sent = clock.LocalNow;
        Thread.Sleep(TimeSpan.FromSeconds(NetClock.MaxPollGap * 3));
        clock.Polled();
        clock.AddSample(sent, 100);
        Assert.Equal(link, clock.LastRoundTrip);

        clock.Polled();
        clock.AddSample(clock.LocalNow - 0.006, 100);
        Assert.InRange(clock.LastRoundTrip, 0.006, 0.05);
    }
}
