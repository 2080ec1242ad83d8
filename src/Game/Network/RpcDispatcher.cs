/*
 * Turns a method name and an argument array from the network into reflection calls. Dispatch
 * visits each behaviour on the target, MethodsNamed supplies its marked methods of that name from
 * a cache, and TryBind picks the first whose parameters fit. At most one overload runs per
 * behaviour, but several behaviours may each run the call.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Net;

namespace Brickfire.Game.Network;

/// <summary>
/// Runs a call that arrived by name on the behaviours of a networked object. Only methods marked
/// [NetRpc] can be reached, and only with arguments of their declared types.
/// </summary>
public static class RpcDispatcher
{
    /// <summary>
    /// Keyed by concrete behaviour type and method name, so the reflection search is not repeated
    /// for each call.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>Returns whether any behaviour ran the call.</summary>
    public static bool Dispatch(SceneObject target, string method, object?[] args, NetMessageInfo info)
    {
        var ran = false;
        foreach (var behaviour in target.GetComponents<Behaviour>())
        {
            foreach (var m in MethodsNamed(behaviour.GetType(), method))
            {
                if (!TryBind(m, args, info, out var bound)) continue;
                try { m.Invoke(behaviour, bound); }
                catch (TargetInvocationException e)
                {
                    // Invoke wraps whatever the method throws; the inner exception is the one that
                    // points at the failing code.
                    Log.Exception(e.InnerException ?? e, $"call {method} on '{target.Name}'");
                }
                // Also reached after a logged exception: the call found its method, so it counts
                // as run and no "ignored" warning follows.
                ran = true;
                break;
            }
        }
        if (!ran) Log.Warning($"call {method} on '{target.Name}' ignored: no [NetRpc] method takes {Describe(args)}");
        return ran;
    }

    /// <summary>
    /// Reflection does not return a base class's private methods for a derived type, so an
    /// inherited call must be at least protected to be found.
    /// </summary>
    private static MethodInfo[] MethodsNamed(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => key.Item1
            .GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(m => m.Name == key.Item2 && m.IsDefined(typeof(NetRpcAttribute), true))
            .ToArray());

    /// <summary>Matches the wire arguments to the parameters; a trailing NetMessageInfo is filled in.</summary>
    internal static bool TryBind(MethodInfo method, object?[] args, NetMessageInfo info, out object?[] bound)
    {
        var parameters = method.GetParameters();
        var wantsInfo = parameters.Length > 0 && parameters[^1].ParameterType == typeof(NetMessageInfo);
        // The number of arguments the sender must supply. For (int, NetMessageInfo) there are two
        // parameters but count is 1, so the sender passes just the int.
        var count = parameters.Length - (wantsInfo ? 1 : 0);
        bound = [];
        if (args.Length != count) return false;
        var values = new object?[parameters.Length];
        for (var i = 0; i < count; i++)
        {
            var type = parameters[i].ParameterType;
            var arg = args[i];
            // Null fits reference types and Nullable parameters only. Other values must already be
            // of the parameter's type, with no numeric conversion: an int sent to a float
            // parameter is refused.
            if (arg is null ? type.IsValueType && Nullable.GetUnderlyingType(type) is null : !type.IsInstanceOfType(arg))
                return false;
            values[i] = arg;
        }
        if (wantsInfo) values[^1] = info;
        bound = values;
        return true;
    }

    private static string Describe(object?[] args) =>
        args.Length == 0 ? "no arguments" : string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"));
}
