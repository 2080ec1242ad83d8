/*
 * Records the calls and state ticks that reach one probe client, and supplies the ticks that its
 * own objects send.
 */
using Brickfire.Net;

namespace Brickfire.Server.Probe;

/// <summary>A probe client's stand-in for the game's objects: it records what arrives.</summary>
internal sealed class ProbeHost : INetObjectHost
{
    public List<string> Calls { get; } = [];

    public List<int> StateTicks { get; } = [];

    public Func<int>? NextTick { get; set; }

    /// <summary>
    /// There is no game object to point to, so the template's name serves as the handle.
    /// </summary>
    public void CreateObject(NetView view) => view.Handle = view.TemplateName;

    public void DestroyObject(NetView view)
    {
    }

    public void InvokeCall(NetView view, string method, object?[] args, NetMessageInfo info) =>
        Calls.Add($"{view.ViewId} {method}({string.Join(",", args)}) from {info.SenderActor}");

    public void WriteState(NetView view, NetStateWriter stream)
    {
        // While NextTick is null nothing is written, which lets the run switch the ticks on and
        // off.
        if (NextTick != null) stream.SendNext(NextTick());
    }

    public void ReadState(NetView view, NetStateReader stream, NetMessageInfo info)
    {
        // Anything other than a single int is ignored.
        if (stream.Count == 1 && stream.ReceiveNext() is int tick) StateTicks.Add(tick);
    }

    public void LoadScene(string sceneName) => throw new InvalidOperationException("The probe loads no scenes.");
}
