using Brickfire.Game.Network;

namespace Brickfire.Game.Tests.Combat.Calls;

/// <summary>One call as a record and as the values peers send for it today.</summary>
public sealed record CallCase(string Method, string SentAs, object Call, object?[] Wire, Func<object?[], object?> Read, Func<object?[]> Write)
{
    public static CallCase Of<T>(T call, string method, params object?[] wire) where T : struct, INetCall<T> =>
        new(method, T.Method, call, wire, args => T.TryRead(args, out var read) ? read : null, call.Write);
}
