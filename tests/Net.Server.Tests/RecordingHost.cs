using Brickfire.Net;

namespace Brickfire.Net.Server.Tests;

/// <summary>Stands in for the game: records every object callback, in order, next to the client's notices.</summary>
internal sealed class RecordingHost : INetObjectHost
{
    public List<string> Log { get; } = [];

    public List<(int ViewId, object?[] Values, double Time)> States { get; } = [];

    public List<string> ScenesLoaded { get; } = [];

    /// <summary>What the controller of each view streams, by view id.</summary>
    public Dictionary<int, Func<object?[]>> StateSources { get; } = [];

    public void CreateObject(NetView view)
    {
        view.Handle = $"object {view.ViewId}";
        Log.Add($"create {view.ViewId}");
    }

    public void DestroyObject(NetView view) => Log.Add($"destroy {view.ViewId}");

    public void InvokeCall(NetView view, string method, object?[] args, NetMessageInfo info) =>
        Log.Add($"call {view.ViewId} {method} from {info.SenderActor}");

    /// <summary>Whether each tick written was a full one, in order.</summary>
    public List<bool> FullTicks { get; } = [];

    public void WriteState(NetView view, NetStateWriter stream)
    {
        if (!StateSources.TryGetValue(view.ViewId, out var source)) return;
        FullTicks.Add(stream.Full);
        foreach (var value in source()) stream.SendNext(value);
    }

    public void ReadState(NetView view, NetStateReader stream, NetMessageInfo info)
    {
        // The array is sized from the stream's count and filled in the order the values were sent.
        var values = new object?[stream.Count];
        for (var i = 0; i < values.Length; i++) values[i] = stream.ReceiveNext();
        States.Add((view.ViewId, values, info.Time));
    }

    public void LoadScene(string sceneName)
    {
        ScenesLoaded.Add(sceneName);
        Log.Add($"load {sceneName}");
    }
}
