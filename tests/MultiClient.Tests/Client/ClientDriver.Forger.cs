using System.Numerics;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Net;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.MultiClient.Tests.Client;

/// <summary>A second, bare connection from this client's process: a room member without a character who sends what he likes.</summary>
public sealed partial class ClientDriver
{
    private NetClient? _forger;
    private bool _forgerJoining;

    /// <summary>Connects to the server this client plays on.</summary>
    public void ConnectForger()
    {
        _forger = new NetClient(_transports, _time) { NickName = "Forger" };
        _forger.Connect(MatchStart.Settings);
    }

    /// <summary>In this client's room and seeing the views; joins it once connected.</summary>
    public bool ForgerReady(int viewId)
    {
        if (_forger is not { IsConnected: true } forger) return false;
        if (!forger.InRoom && !_forgerJoining && _client?.CurrentRoom is { } room)
        {
            forger.JoinRoom(room.Name);
            _forgerJoining = true;
        }
        return forger.InRoom && forger.GetView(viewId) != null;
    }

    /// <summary>A direct hit on the victim credited to another member's character, sent to every client.</summary>
    public void ForgeHit(int victimViewId, int attackerViewId, int damage) =>
        _forger!.Rpc(_forger.GetView(victimViewId)!, AddDamage.WireName, RpcTarget.All, attackerViewId, damage, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
}
