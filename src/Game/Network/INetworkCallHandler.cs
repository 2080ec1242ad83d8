using Brickfire.Net;

namespace Brickfire.Game.Network;

/// <summary>A behaviour that answers calls on its networked object, through its type's <see cref="NetCallTable{TBehaviour}"/>.</summary>
public interface INetworkCallHandler
{
    /// <summary>Whether this behaviour answers the call and its values fit the call's record; the handler has run if so.</summary>
    bool HandleCall(string method, object?[] args, NetMessageInfo info);
}
