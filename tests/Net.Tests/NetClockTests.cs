using Microsoft.Extensions.Time.Testing;

namespace Brickfire.Net.Tests;

public class NetClockTests
{
    private readonly FakeTimeProvider _time = new();

    [Fact]
    public void A_pong_polled_after_a_long_frame_is_not_taken_as_the_link()
    {
        var clock = new NetClock(_time);
        clock.Polled();
        clock.AddSample(clock.LocalNow - 0.004, 100);
        var link = clock.LastRoundTrip;
        Assert.Equal(0.004, link, 9);

        var sent = clock.LocalNow;
        Pass(NetClock.MaxPollGap * 3);
        clock.Polled();
        clock.AddSample(sent, 100);
        Assert.Equal(link, clock.LastRoundTrip);

        clock.Polled();
        clock.AddSample(clock.LocalNow - 0.006, 100);
        Assert.Equal(0.006, clock.LastRoundTrip, 9);
    }

    [Fact]
    public void The_servers_wall_clock_runs_on_from_its_last_sane_reading()
    {
        var clock = new NetClock(_time);
        Assert.Null(clock.ServerUnixMs);

        var sane = new DateTimeOffset(2026, 12, 25, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        clock.AddWallSample(sane);
        Pass(0.05);
        Assert.Equal(sane + 50, clock.ServerUnixMs);

        // A server claiming a time before 2020 or after 2200 is not believed: the last sane reading stays.
        clock.AddWallSample(0);
        clock.AddWallSample(long.MaxValue);
        Assert.Equal(sane + 50, clock.ServerUnixMs);
    }

    [Fact]
    public void The_ping_is_the_median_of_the_recent_trips_while_the_room_clock_takes_the_shortest()
    {
        var clock = new NetClock(_time);
        // Trips of 0.1 s with one pong held back for 1.5 s; the server's clock reads 100 s more than ours.
        foreach (var trip in new[] { 0.1, 0.1, 1.5, 0.1, 0.02, 0.1, 0.1 }) Pong(clock, trip, 100);
        Assert.Equal(0.1, clock.SmoothedRoundTrip, 6);
        Assert.Equal(0.1, clock.LastRoundTrip, 6);
        Assert.Equal(clock.LocalNow + 100, clock.ServerNow, 6);

        // A link that turns slow and stays so is read as slow after half the samples.
        for (var i = 0; i < NetClock.PingSamples / 2 + 1; i++) Pong(clock, 0.8, 100);
        Assert.Equal(0.8, clock.SmoothedRoundTrip, 6);
    }

    [Fact]
    public void A_long_silence_counts_as_slow_trips_and_a_short_one_as_nothing()
    {
        var clock = new NetClock(_time);
        for (var i = 0; i < NetClock.PingSamples; i++) Pong(clock, 0.05, 0);
        var lastPong = clock.LocalNow;
        for (var step = 0; step < 10 * NetClock.SilenceTimeout; step++)
        {
            Pass(0.1);
            clock.Polled();
        }
        Assert.Equal(0.05, clock.SmoothedRoundTrip, 6);

        for (var step = 0; step < 100; step++)
        {
            Pass(0.1);
            clock.Polled();
        }
        Assert.True(clock.SmoothedRoundTrip > NetClock.SilenceTimeout, $"ping {clock.SmoothedRoundTrip} s after a silence of {clock.LocalNow - lastPong} s");
    }

    [Fact]
    public void The_smooth_clock_catches_up_with_a_moved_estimate_without_a_step_and_jumps_to_a_far_one()
    {
        var clock = new NetClock(_time);
        Pass(10);
        Pong(clock, 0.05, 100);
        var last = clock.SmoothServerNow;
        Assert.Equal(clock.ServerNow, last, 9);

        // A shorter trip moves the estimate 40 ms on, between two frames.
        var now = clock.LocalNow;
        clock.AddSample(now - 0.01, now - 0.005 + 100.04);
        var gaps = new List<double>();
        for (var frame = 0; frame < 100; frame++)
        {
            Pass(0.02);
            clock.Polled();
            var read = clock.SmoothServerNow;
            gaps.Add(read - last);
            last = read;
        }
        Assert.All(gaps, gap => Assert.InRange(gap, 0.02 * (1 - NetClock.MaxSlew) - 1e-9, 0.02 * (1 + NetClock.MaxSlew) + 1e-9));
        Assert.Contains(gaps, gap => gap > 0.021);
        Assert.Equal(clock.ServerNow, last, 6);

        // A server that says something far off (a reconnection elsewhere) is believed at once.
        Pong(clock, 0.005, 160);
        Assert.Equal(clock.ServerNow, clock.SmoothServerNow, 6);
    }

    private void Pass(double seconds) => _time.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>A second of frames, then a pong whose trip took <paramref name="trip"/>, from a server <paramref name="ahead"/> seconds ahead.</summary>
    private void Pong(NetClock clock, double trip, double ahead)
    {
        for (var frame = 0; frame < 50; frame++)
        {
            Pass(0.02);
            clock.Polled();
        }
        var now = clock.LocalNow;
        clock.AddSample(now - trip, now - trip / 2 + ahead);
    }
}
