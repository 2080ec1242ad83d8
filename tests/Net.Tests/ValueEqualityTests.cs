/*
 * Fixes the rules of ValueEquality.AreEqual: runtime types must match, so int 1 differs from byte
 * 1, strings are case-sensitive, arrays compare by element and in order, and null equals null but
 * not 0.
 */
using Brickfire.Net.Codec;

namespace Brickfire.Net.Tests;

public class ValueEqualityTests
{
    public static TheoryData<object?, object?, bool> Cases => new()
    {
        { "Castle", "Castle", true },
        { "Castle", "castle", false },
        { 1, 1, true },
        { 1, (byte)1, false },
        { new[] { "a", "b" }, new[] { "a", "b" }, true },
        { new[] { 1, 2 }, new[] { 2, 1 }, false },
        { null, null, true },
        { null, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Matching_compares_type_and_content(object? a, object? b, bool equal) =>
        Assert.Equal(equal, ValueEquality.AreEqual(a, b));
}
