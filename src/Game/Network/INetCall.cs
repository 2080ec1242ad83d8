namespace Brickfire.Game.Network;

/// <summary>
/// One call between clients as a record: it knows the name it travels under and writes itself as the
/// values peers send for it; reading takes those values back, and refuses any that do not fit.
/// </summary>
public interface INetCall<TSelf> where TSelf : INetCall<TSelf>
{
    /// <summary>The method name the call travels under, as peers send it.</summary>
    static abstract string Method { get; }

    /// <summary>False for a wrong count or type of values: they came from another player.</summary>
    static abstract bool TryRead(object?[] args, out TSelf call);

    object?[] Write();
}
