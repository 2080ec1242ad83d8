using Brickfire.Net.Protocol;

namespace Brickfire.Net.Tests;

public class TickStampTests
{
    /// <summary>A tick taken a moment before (or, clocks disagreeing, just after) the receiver's now reads back to its own time, across the wrap too.</summary>
    [Theory]
    [InlineData(12.345, 12.500)]
    [InlineData(65.530, 65.600)]
    [InlineData(65.540, 65.530)]
    [InlineData(131_071.990, 131_072.200)]
    [InlineData(3_600_000.250, 3_600_001.9)]
    [InlineData(0.050, 0.250)]
    public void A_stamp_reads_back_as_the_time_it_was_taken(double taken, double now) =>
        Assert.Equal(Math.Floor(taken * 1000) / 1000, TickStamp.Read(TickStamp.Of(taken), now), 6);

    /// <summary>A stamp from a sender whose clock is far off lands at the edge of the window round now, never further.</summary>
    [Theory]
    [InlineData(500.0, 520.0, 500.0 + TickStamp.MaxLead)]
    [InlineData(500.0, 470.0, 500.0 - TickStamp.MaxAge)]
    [InlineData(500.0, 500.9, 500.0 + TickStamp.MaxLead)]
    [InlineData(500.0, 497.5, 500.0 - TickStamp.MaxAge)]
    public void A_stamp_far_from_now_is_held_to_the_window(double now, double taken, double read) =>
        Assert.Equal(read, TickStamp.Read(TickStamp.Of(taken), now), 6);

    [Fact]
    public void Every_stamp_reads_within_the_window_whatever_the_clock()
    {
        var random = new Random(3);
        for (var i = 0; i < 10_000; i++)
        {
            var now = random.NextDouble() * 1e7;
            var read = TickStamp.Read((ushort)random.Next(ushort.MaxValue + 1), now);
            Assert.InRange(read, now - TickStamp.MaxAge, now + TickStamp.MaxLead);
        }
    }
}
