namespace Brickfire.Net;

/// <summary>
/// The game's side of networked objects. The client calls it on the thread that runs
/// <see cref="NetClient.Service"/>.
/// </summary>
public interface INetObjectHost
{
    /// <summary>
    /// Builds the local copy of <paramref name="view"/> from its template at its pose and stores it in
    /// <see cref="NetView.Handle"/>. The game runs the object's network-created callback after its
    /// creation hook and before its start hook. For the creator this runs inside the create call.
    /// </summary>
    void CreateObject(NetView view);

    void DestroyObject(NetView view);

    /// <summary>Runs the method named <paramref name="method"/> on the view's object.</summary>
    void InvokeCall(NetView view, string method, object?[] args, NetMessageInfo info);

    /// <summary>Writes one state tick of a view this client controls; writing nothing sends nothing.</summary>
    void WriteState(NetView view, NetStateWriter stream);

    void ReadState(NetView view, NetStateReader stream, NetMessageInfo info);

    /// <summary>
    /// Starts loading a scene for the room. Message dispatch is paused until the game calls
    /// <see cref="NetClient.SceneLoaded"/>.
    /// </summary>
    void LoadScene(string sceneName);
}
