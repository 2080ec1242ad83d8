namespace Brickfire.Net;

/// <summary>One received tick of a view's state stream, read in the order it was written.</summary>
public sealed class NetStateReader
{
    private readonly object?[] _values;
    private int _next;

    public NetStateReader(object?[] values) => _values = values;

    public int Count => _values.Length;

    public bool HasNext => _next < _values.Length;

    /// <summary>The next value without taking it; null past the end.</summary>
    public object? PeekNext() => _next < _values.Length ? _values[_next] : null;

    /// <summary>The next value; reading past the end throws, it never returns a stale value.</summary>
    public object? ReceiveNext() => _next < _values.Length
        ? _values[_next++]
        : throw new InvalidOperationException($"State tick has only {_values.Length} values.");
}
