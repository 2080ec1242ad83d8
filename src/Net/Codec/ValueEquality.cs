using System.Collections;

namespace Brickfire.Net.Codec;

/// <summary>Equality of payload values by type and content (arrays element by element), used for room matching.</summary>
public static class ValueEquality
{
    public static bool AreEqual(object? a, object? b)
    {
        if (a is null || b is null) return a is null && b is null;
        if (a.GetType() != b.GetType()) return false;
        if (a is string || a is not IEnumerable) return a.Equals(b);
        if (a is IDictionary || b is IDictionary) return ReferenceEquals(a, b);
        var left = ((IEnumerable)a).Cast<object?>().ToList();
        var right = ((IEnumerable)b).Cast<object?>().ToList();
        return left.Count == right.Count && left.Zip(right).All(pair => AreEqual(pair.First, pair.Second));
    }
}
