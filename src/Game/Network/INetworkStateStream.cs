using Brickfire.Net;

namespace Brickfire.Game.Network;

/// <summary>A behaviour that streams state: written on the controlling client, read on every other.</summary>
public interface INetworkStateStream
{
    void WriteState(NetStateWriter stream);

    void ReadState(NetStateReader stream, NetMessageInfo info);
}
