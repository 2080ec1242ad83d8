using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Net;

namespace Brickfire.Game.Network;

/// <summary>
/// Runs a call that arrived by name on the behaviours of a networked object. Only calls a behaviour
/// registered can be reached, and only with values that fit the call's record.
/// </summary>
public static class RpcDispatcher
{
    /// <summary>Returns whether any behaviour ran the call.</summary>
    public static bool Dispatch(SceneObject target, string method, object?[] args, NetMessageInfo info)
    {
        var ran = false;
        foreach (var handler in target.GetComponents<INetworkCallHandler>())
        {
            try { ran |= handler.HandleCall(method, args, info); }
            catch (Exception e)
            {
                Log.Exception(e, $"call {method} on '{target.Name}'");
                ran = true;
            }
        }
        if (!ran) Log.Warning($"call {method} on '{target.Name}' ignored: no [NetRpc] method takes {Describe(args)}");
        return ran;
    }

    private static string Describe(object?[] args) =>
        args.Length == 0 ? "no arguments" : string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"));
}
