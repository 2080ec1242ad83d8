namespace Brickfire.Net;

/// <summary>One tick of a view's state stream being written by its controller.</summary>
public sealed class NetStateWriter
{
    private readonly List<object?> _values = [];

    public int Count => _values.Count;

    /// <summary>The tick goes to someone who has had none before (a player just came in): a stream that leaves
    /// out values while they are unchanged writes them all.</summary>
    public bool Full { get; init; }

    public void SendNext(object? value) => _values.Add(value);

    internal object?[] ToArray() => _values.ToArray();
}
