/*
 * Checks how an offline NetClient treats remote calls and scene loading, with a host that logs its
 * callbacks as text. Calls that include this client reach the host inside Rpc itself, whereas
 * raised events wait for Service and are held back further while a scene loads.
 */
using System.Numerics;

namespace Brickfire.Net.Tests;

public class OfflineCallTests
{
    private sealed class CallLog : INetObjectHost
    {
        public List<string> Lines { get; } = [];

        public void CreateObject(NetView view) => Lines.Add($"create {view.ViewId}");

        public void DestroyObject(NetView view) => Lines.Add($"destroy {view.ViewId}");

        public void InvokeCall(NetView view, string method, object?[] args, NetMessageInfo info) =>
            Lines.Add($"{method}({string.Join(",", args)}) from {info.SenderActor}");

        public void WriteState(NetView view, NetStateWriter stream)
        {
        }

        public void ReadState(NetView view, NetStateReader stream, NetMessageInfo info)
        {
        }

        public void LoadScene(string sceneName) => Lines.Add($"load {sceneName}");
    }

    [Theory]
    [InlineData(RpcTarget.All, true)]
    [InlineData(RpcTarget.MasterClient, true)]
    [InlineData(RpcTarget.Others, false)]
    public void Calls_that_include_this_client_run_inside_the_call(RpcTarget target, bool runs)
    {
        var host = new CallLog();
        using var client = new NetClient { ObjectHost = host, OfflineMode = true };
        client.Service();
        client.CreateRoom("solo", new RoomOptions());
        client.Service();

        var view = client.Instantiate("Player", Vector3.Zero, Quaternion.Identity, [3])!;
        client.Rpc(view, "CallSelectWeaponRPC", target, 2);

        // Compared before the next Service, so the call's line can only have come from inside Rpc.
        // For Others the log holds just the creation.
        Assert.Equal(runs ? ["create 1001", "CallSelectWeaponRPC(2) from 1"] : ["create 1001"], host.Lines);
        client.Service();
        // Another Service must not deliver the call a second time.
        Assert.Equal(runs ? 2 : 1, host.Lines.Count);
    }

    [Fact]
    public void Loading_a_scene_offline_pauses_dispatch_until_loaded()
    {
        var host = new CallLog();
        using var client = new NetClient { ObjectHost = host, OfflineMode = true };
        var events = 0;
        client.EventReceived += _ => events++;
        client.Service();
        client.CreateRoom("solo", new RoomOptions());
        client.Service();

        client.LoadScene("Castle");
        client.RaiseEvent(2, ["hello"], ReceiverGroup.All);
        client.Service();
        // Service ran, yet the event is still held because the scene has not been reported as
        // loaded.
        Assert.Equal(0, events);
        // Lifts the pause; the Service after it delivers the waiting event.
        client.SceneLoaded();
        client.Service();

        Assert.Equal(1, events);
        // LoadScene also records the scene name in the room's properties, under SceneKey.
        Assert.Equal("Castle", client.CurrentRoom!.CustomProperties[NetClient.SceneKey]);
        Assert.Equal(["load Castle"], host.Lines);
    }
}
