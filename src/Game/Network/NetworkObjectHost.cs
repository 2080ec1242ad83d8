/*
 * Connects the network client's object events to the engine's scene objects. CreateObject stores
 * the new copy in the view's Handle, and the call and state methods find their target through that
 * handle until DestroyObject clears it. A view whose template is unknown gets no handle, so later
 * calls and state for it are skipped.
 */
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Net;

namespace Brickfire.Game.Network;

/// <summary>Builds and removes the local copies of networked objects, and routes their calls and streams.</summary>
public sealed class NetworkObjectHost(NetClient client) : INetObjectHost
{
    public void CreateObject(NetView view)
    {
        if (!Templates.Exists(view.TemplateName))
        {
            Log.Error($"networked object {view.ViewId} names unknown template '{view.TemplateName}'");
            return;
        }
        // The setup callback attaches the NetworkView and its View together, so the handlers
        // notified below receive an identity that already knows its view.
        var copy = Templates.Instantiate(view.TemplateName, view.Position, view.Rotation, null,
            o => o.AddComponent<NetworkView>().View = view);
        view.Handle = copy;
        var identity = copy.GetComponent<NetworkView>()!;
        foreach (var handler in copy.GetComponentsInChildren<INetworkCreatedHandler>(true))
        {
            // Caught per handler, so one that throws does not keep the others from being told.
            try { handler.OnNetworkCreated(identity); }
            catch (Exception e) { Log.Exception(e, $"network creation of '{copy.Name}'"); }
        }
    }

    public void DestroyObject(NetView view)
    {
        if (view.Handle is SceneObject o) EngineObject.Destroy(o);
        view.Handle = null;
    }

    public void InvokeCall(NetView view, string method, object?[] args, NetMessageInfo info)
    {
        if (view.Handle is SceneObject o && o != null) RpcDispatcher.Dispatch(o, method, args, info);
    }

    public void WriteState(NetView view, NetStateWriter stream)
    {
        if (view.Handle is not SceneObject o || o == null) return;
        // All components share one stream and nothing is written between them, so ReadState must
        // meet the same components in the same order, each reading what its counterpart wrote.
        foreach (var s in o.GetComponentsInChildren<INetworkStateStream>(true)) s.WriteState(stream);
    }

    public void ReadState(NetView view, NetStateReader stream, NetMessageInfo info)
    {
        if (view.Handle is not SceneObject o || o == null) return;
        foreach (var s in o.GetComponentsInChildren<INetworkStateStream>(true))
        {
            try { s.ReadState(stream, info); }
            catch (Exception e) { Log.Exception(e, $"state of '{o.Name}' from actor {info.SenderActor}"); }
        }
    }

    public void LoadScene(string sceneName)
    {
        if (!SceneManager.IsRegistered(sceneName))
        {
            Log.Error($"the room plays scene '{sceneName}', which this game does not have");
            // The client is told the load is over here too, just as after a completed load.
            client.SceneLoaded();
            return;
        }
        SceneManager.LoadSceneAsync(sceneName).Completed += _ => client.SceneLoaded();
    }
}
