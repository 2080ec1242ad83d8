/*
 * Steps a message feed by hand with small fixed time slices, so no test depends on real time. The
 * feed shows three lines in slots 0 to 2 and queues the rest; a line that leaves moves to a
 * separate fading list before LineRemoved reports it, and the lines below it move up. Tests fill
 * the feed with Show, let time pass through Run and compare texts and slots.
 */
using Brickfire.Game.Social.Feed;

namespace Brickfire.Game.Tests.Social;

public class SlidingFeedTests
{
    private const float Frame = 0.02f;

    /// <summary>
    /// The small slack absorbs float rounding in the summed time: 0.24 seconds gives 12 steps, not
    /// a stray thirteenth.
    /// </summary>
    private static void Run(SlidingFeed feed, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) feed.Advance(Frame);
    }

    private static List<(string, int)> Slots(SlidingFeed feed) => feed.Lines.Select(l => (l.Text, l.Slot)).ToList();

    [Fact]
    public void AFourthLineWaitsAQuarterSecondThenPushesTheTopLineOut()
    {
        var feed = new SlidingFeed();
        foreach (var text in new[] { "a", "b", "c", "d" }) feed.Show(text);
        Assert.Equal([("a", 0), ("b", 1), ("c", 2)], Slots(feed));
        Assert.Equal(1, feed.QueuedCount);

        Run(feed, 0.24f);
        Assert.Equal(1, feed.QueuedCount);
        // Two more steps bring the clock from 0.24 to 0.28 seconds, past the quarter-second mark.
        Run(feed, 0.04f);
        Assert.Equal([("b", 0), ("c", 1), ("d", 2)], Slots(feed));
        var leaving = Assert.Single(feed.Leaving);
        // The leaving line keeps slot 0 while it fades, although "b" has already taken that slot
        // among the visible lines.
        Assert.Equal(("a", 0), (leaving.Text, leaving.Slot));
        Assert.True(SlidingFeed.Alpha(leaving) < 1f);

        Run(feed, SlidingFeed.DisposeTime + Frame);
        Assert.Empty(feed.Leaving);
    }

    [Fact]
    public void ALineLeavesAfterItsShowTimeAndTheLinesBelowMoveUp()
    {
        var feed = new SlidingFeed();
        var removed = new List<string>();
        feed.LineRemoved += l => removed.Add(l.Text);
        feed.Show("old");
        Run(feed, 1f);
        feed.Show("new");
        // By now "old" is two frames past its show time, while "new" is a second younger and
        // stays.
        Run(feed, SlidingFeed.ShowTime - 1f + 2 * Frame);
        Assert.Equal([("new", 0)], Slots(feed));
        Run(feed, SlidingFeed.DisposeTime + Frame);
        Assert.Equal(["old"], removed);
    }

    [Fact]
    public void TheQueueDrainsOneLinePerIntervalWhileEverySlotIsTaken()
    {
        var feed = new SlidingFeed();
        // The first three lines fill the slots and m3 to m6 wait. The handler is attached
        // afterwards, so it only sees lines coming from the queue.
        for (var i = 0; i < 7; i++) feed.Show("m" + i);
        var entered = new List<string>();
        feed.LineAdded += l => entered.Add(l.Text);
        Run(feed, 2 * SlidingFeed.QueueInterval + Frame);
        Assert.Equal(["m3", "m4"], entered);
        Run(feed, 2 * SlidingFeed.QueueInterval + Frame);
        Assert.Equal(["m3", "m4", "m5", "m6"], entered);
        Assert.Equal(0, feed.QueuedCount);
        Assert.Equal([("m4", 0), ("m5", 1), ("m6", 2)], Slots(feed));
    }

    [Fact]
    public void ClearTakesEveryLineAtOnceButKeepsTheQueue()
    {
        var feed = new SlidingFeed();
        var removed = 0;
        feed.LineRemoved += _ => removed++;
        for (var i = 0; i < 5; i++) feed.Show("m" + i);
        feed.Clear();
        // Five lines were shown: three visible ones are removed and m3 and m4 stay queued.
        Assert.Equal(3, removed);
        Assert.Empty(feed.Lines);
        Assert.Equal(2, feed.QueuedCount);
        // With free slots again the waiting lines still come in on the queue's clock.
        Run(feed, SlidingFeed.QueueInterval + Frame);
        Assert.Equal(["m3"], feed.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// The fade is linear and capped: 0.125 of 0.25 seconds gives 0.5, and an age of 1 second stays
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.5f)]
    [InlineData(1f, 1f)]
    public void ALineFadesInOverTheQueueInterval(float age, float alpha)
    {
        var feed = new SlidingFeed();
        feed.Show("x");
        feed.Advance(age);
        Assert.Equal(alpha, SlidingFeed.Alpha(feed.Lines[0]), 3);
    }
}
