using Brickfire.Net;

namespace Brickfire.Server.Probe;

/// <summary>
/// An honest client's view of damage calls, by the game's rule: a hit counts only when it comes from
/// the client that drives the character it is credited to. The rule holds only while the server
/// names each call's true sender, which is what the probe checks.
/// </summary>
internal sealed class ClaimLedger(NetClient client) : INetObjectHost
{
    public const string DamageCall = "CallAddDamageRPC";

    public int Applied { get; private set; }

    public int Refused { get; private set; }

    public void InvokeCall(NetView view, string method, object?[] args, NetMessageInfo info)
    {
        if (method != DamageCall) return;
        if (args is [int attacker, ..] && client.GetView(attacker) is { } credited && credited.OwnerActor == info.SenderActor) Applied++;
        else Refused++;
    }

    public void CreateObject(NetView view)
    {
    }

    public void DestroyObject(NetView view)
    {
    }

    public void WriteState(NetView view, NetStateWriter stream)
    {
    }

    public void ReadState(NetView view, NetStateReader stream, NetMessageInfo info)
    {
    }

    public void LoadScene(string sceneName) => client.SceneLoaded();
}
