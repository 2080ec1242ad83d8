using Brickfire.Engine;
using Brickfire.Net;

namespace Brickfire.Game.Network;

/// <summary>
/// The calls one behaviour type answers, built once for the type: each name leads to the reading of
/// its record and then to its handler, so a call runs only with values of the types its record holds.
/// </summary>
public sealed class NetCallTable<TBehaviour> where TBehaviour : Behaviour
{
    private readonly Dictionary<string, Func<TBehaviour, object?[], NetMessageInfo, bool>> _routes;

    public NetCallTable() => _routes = new Dictionary<string, Func<TBehaviour, object?[], NetMessageInfo, bool>>(StringComparer.Ordinal);

    private NetCallTable(Dictionary<string, Func<TBehaviour, object?[], NetMessageInfo, bool>> routes) => _routes = routes;

    public NetCallTable<TBehaviour> On<TCall>(Action<TBehaviour, TCall, NetMessageInfo> handler) where TCall : INetCall<TCall>
    {
        _routes.Add(TCall.Method, (behaviour, args, info) =>
        {
            if (!TCall.TryRead(args, out var call)) return false;
            handler(behaviour, call, info);
            return true;
        });
        return this;
    }

    /// <summary>A table for a derived type that answers these calls too, and may add its own.</summary>
    public NetCallTable<TDerived> For<TDerived>() where TDerived : TBehaviour =>
        new(_routes.ToDictionary(r => r.Key, Func<TDerived, object?[], NetMessageInfo, bool> (r) => r.Value, StringComparer.Ordinal));

    public bool TryRun(TBehaviour behaviour, string method, object?[] args, NetMessageInfo info) =>
        _routes.TryGetValue(method, out var route) && route(behaviour, args, info);
}
