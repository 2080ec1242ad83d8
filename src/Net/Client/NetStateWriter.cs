namespace Brickfire.Net;

/// <summary>One tick of a view's state stream being written by its controller.</summary>
public sealed class NetStateWriter
{
    private readonly List<object?> _values = [];

    public int Count => _values.Count;

    public void SendNext(object? value) => _values.Add(value);

    internal object?[] ToArray() => _values.ToArray();
}
