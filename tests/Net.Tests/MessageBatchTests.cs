/*
 * Round-trips messages through MessageBatch: Add puts each behind its length, and TrySplit cuts
 * the bytes apart again and tells by its result whether the input was whole.
 */
using Brickfire.Net.Transport;

namespace Brickfire.Net.Tests;

public class MessageBatchTests
{
    /// <summary>
    /// The sizes straddle the points where a length of seven bits per byte grows: 127 takes one
    /// byte, 128 two, 16384 three. Zero shows that an empty message survives.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 0, 1, 2 })]
    [InlineData(new[] { 127, 128, 5 })]
    [InlineData(new[] { 16383, 16384, 1 })]
    public void Messages_come_out_of_a_batch_as_they_went_in(int[] lengths)
    {
        // Adding i makes the contents differ between messages: lengths 0, 1, 2 give [], [1] and
        // [2, 9].
        var messages = lengths.Select((length, i) => Enumerable.Range(0, length).Select(b => (byte)(b * 7 + i)).ToArray()).ToList();
        var batch = new MessageBatch();
        foreach (var message in messages) batch.Add(message);

        var split = new List<ReadOnlyMemory<byte>>();
        Assert.True(MessageBatch.TrySplit(batch.Bytes.ToArray(), split));

        Assert.Equal(messages.Count, batch.Count);
        Assert.Equal(messages.Sum(m => MessageBatch.FramedLength(m.Length)), batch.Length);
        Assert.Equal(messages, split.Select(m => m.ToArray()));
    }

    [Theory]
    [InlineData(new byte[] { 2, 10, 20, 5, 1 }, 1)] // the second length runs past the end
    [InlineData(new byte[] { 1, 9, 0x80 }, 1)] // a length cut short
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01 }, 0)] // a length longer than any message
    public void A_broken_batch_says_so_and_keeps_the_messages_before_the_break(byte[] bytes, int whole)
    {
        var split = new List<ReadOnlyMemory<byte>>();

        Assert.False(MessageBatch.TrySplit(bytes, split));
        // For 2, 10, 20, 5, 1 the list keeps [10, 20], although the result is false.
        Assert.Equal(whole, split.Count);
    }

    [Fact]
    public void A_cleared_batch_starts_again_empty()
    {
        var batch = new MessageBatch();
        batch.Add([1, 2, 3]);
        batch.Clear();
        batch.Add([4]);

        var split = new List<ReadOnlyMemory<byte>>();
        Assert.True(MessageBatch.TrySplit(batch.Bytes.ToArray(), split));
        // Single also fails if anything of the first message outlived Clear.
        Assert.Equal([4], Assert.Single(split).ToArray());
    }
}
