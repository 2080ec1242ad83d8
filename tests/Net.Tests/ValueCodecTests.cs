/*
 * Checks that ValueCodec writes a loosely typed value and reads it back with the same runtime type
 * and content. The tests go through RoundTrip, which writes to a memory buffer and reads from it
 * again, so a refusal at write time surfaces as an exception from that one call.
 */
using System.Buffers;
using System.Collections;
using System.Numerics;
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Tests;

public class ValueCodecTests
{
    private static object? RoundTrip(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        ValueCodec.Write(ref writer, value);
        // The writer may hold bytes back until Flush, and WrittenMemory would miss them.
        writer.Flush();
        var reader = new MessagePackReader(buffer.WrittenMemory);
        var result = ValueCodec.Read(ref reader);
        // Leftover bytes would mean that Read consumed less than Write produced, which would
        // misplace the next value in a longer message.
        Assert.True(reader.End);
        return result;
    }

    public static TheoryData<object?> Values => new()
    {
        null, true, (byte)200, (short)-5, 7, -1, int.MaxValue, long.MinValue, 1.25f, Math.PI, "", "héllo",
        new byte[] { 1, 2, 3 }, new[] { 1, -2, 3 }, new[] { 0.5f }, new[] { "knife", "pistol" }, Array.Empty<string>(),
        new Vector3(1, -2, 3.5f), new Quaternion(0.1f, 0.2f, 0.3f, 0.9f), new object?[] { 1, "a", null, new[] { "x" } },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_come_back_as_the_same_type_and_value(object? value)
    {
        var result = RoundTrip(value);
        // Assert.Equal compares collections by element, so the container's type needs a check of
        // its own. For null both sides of this line are null.
        Assert.Equal(value?.GetType(), result?.GetType());
        Assert.Equal(value, result);
    }

    [Fact]
    public void Small_integers_keep_their_width()
    {
        // The wire packs 1 into a single byte whatever its type; the tag restores the type.
        Assert.IsType<int>(RoundTrip(1));
        Assert.IsType<byte>(RoundTrip((byte)1));
        Assert.IsType<short>(RoundTrip((short)1));
        Assert.IsType<long>(RoundTrip(1L));
    }

    [Fact]
    public void Hashtables_and_dictionaries_arrive_as_dictionaries_of_typed_values()
    {
        // A boxed byte 1 does not equal a boxed int 1, so the lookup by (byte)1 below succeeds
        // only if the key kept its type too.
        var table = new Hashtable { [(byte)1] = 5, ["name"] = new[] { "a" } };
        var result = Assert.IsType<Dictionary<object, object?>>(RoundTrip(table));
        Assert.Equal(5, result[(byte)1]);
        Assert.Equal(new[] { "a" }, result["name"]);
    }

    [Theory]
    [InlineData(typeof(DateTime))]
    [InlineData(typeof(decimal))]
    [InlineData(typeof(List<int>))]
    [InlineData(typeof(uint))]
    public void Unknown_types_are_refused_at_write_time(Type type)
    {
        var value = Activator.CreateInstance(type);
        var error = Assert.Throws<NetCodecException>(() => RoundTrip(value));
        Assert.Contains(type.FullName!, error.Message);
    }

    [Fact]
    public void Nesting_past_the_limit_is_refused()
    {
        object? value = 1;
        // The loop runs MaxDepth + 2 times and wraps once per pass: a limit of 8 would give ten
        // arrays around the 1.
        for (var i = 0; i <= ValueCodec.MaxDepth + 1; i++) value = new object?[] { value };
        Assert.Throws<NetCodecException>(() => RoundTrip(value));
    }
}
