/*
 * Checks which samples NetClock believes, for the round trip and for the server's wall clock. The
 * tests use real sleeps, so the expected values are ranges wide enough for a slow machine.
 */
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
        // Sleeping three times the allowed poll gap means the next sample measures the stalled
        // frame, so the earlier round trip must stay exactly as it was.
        Thread.Sleep(TimeSpan.FromSeconds(NetClock.MaxPollGap * 3));
        clock.Polled();
        clock.AddSample(sent, 100);
        Assert.Equal(link, clock.LastRoundTrip);

        // A prompt poll ends the stall, and samples count again.
        clock.Polled();
        clock.AddSample(clock.LocalNow - 0.006, 100);
        Assert.InRange(clock.LastRoundTrip, 0.006, 0.05);
    }

    [Fact]
    public void The_servers_wall_clock_runs_on_from_its_last_sane_reading()
    {
        var clock = new NetClock();
        Assert.Null(clock.ServerUnixMs);

        var sane = new DateTimeOffset(2026, 12, 25, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        clock.AddWallSample(sane);
        Thread.Sleep(50);
        Assert.InRange(clock.ServerUnixMs!.Value, sane + 40, sane + 5000);

        // A server claiming a time before 2020 or after 2200 is not believed: the last sane reading stays.
        clock.AddWallSample(0);
        clock.AddWallSample(long.MaxValue);
        Assert.InRange(clock.ServerUnixMs!.Value, sane, sane + 5000);
    }
}
