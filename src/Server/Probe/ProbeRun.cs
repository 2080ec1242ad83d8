/*
 * Connects the clients, brings them into one room and runs the checks there in a fixed order, on
 * the calling thread. A failed connect or meet ends the run, because the later checks read the
 * current room of every client; after that, one failed check does not stop the next. Most checks
 * let one or more clients act, service them all until the result has arrived, and then compare a
 * text view of each client through Agree. Received events and calls pile up and are not cleared,
 * so the counts waited for suit a single pass.
 */
using System.Globalization;
using System.Numerics;
using Brickfire.Net;

namespace Brickfire.Server.Probe;

/// <summary>
/// Connects test clients to a server, has them meet by random joining and exercise events,
/// properties, a networked object with calls and a state stream, and checks they all saw the same.
/// </summary>
internal sealed class ProbeRun(string host, int port, int clientCount, TextWriter output)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private const int EventsPerClient = 5;
    private readonly List<ProbeClient> _clients = [];
    private readonly string _probeId = Guid.NewGuid().ToString("N")[..8];
    private readonly CheckList _checks = new(output);

    public int Run()
    {
        try
        {
            for (var i = 1; i <= clientCount; i++) _clients.Add(new ProbeClient(i));
            if (Check("connect", Connect)) RunChecks();
        }
        finally
        {
            // Also reached when a check throws something other than a timeout, so no client is
            // left connected.
            foreach (var client in _clients) client.Dispose();
        }
        output.WriteLine(_checks.Failures == 0
            ? $"probe passed: {clientCount} clients agree"
            : $"probe FAILED: {_checks.Failures} check(s) failed");
        return _checks.Failures == 0 ? 0 : 1;
    }

    private void RunChecks()
    {
        if (!Check("meet by join-random", Meet)) return;
        Check("one master", () => Agree(c => c.Client.CurrentRoom!.MasterClientId.ToString(CultureInfo.InvariantCulture)));
        Check("events in one order", Events);
        Check("player properties", Properties);
        Check("networked object and calls", ObjectAndCalls);
        Check("state stream", StateStream);
        Check("shared clock", Clock);
        Check("nobody disconnected", () => _clients.All(c => c.Disconnect == null) ? null
            : string.Join("; ", _clients.Where(c => c.Disconnect != null).Select(c => c.Disconnect)));
    }

    private bool Check(string name, Func<string?> check) => _checks.Check(name, check);

    private string? Connect()
    {
        var settings = new NetSettings { Host = host, Port = port };
        foreach (var client in _clients) client.Client.Connect(settings);
        // A dropped client ends the wait as well, so its reason can be reported instead of a
        // timeout.
        Wait(() => _clients.All(c => c.Client.IsConnected || c.Disconnect != null), "clients connect");
        var failed = _clients.FirstOrDefault(c => !c.Client.IsConnected);
        return failed == null ? null : $"{failed.Client.NickName}: {failed.Disconnect}";
    }

    private string? Meet()
    {
        // The run's own id is both the filter for joining and a property of the room, which keeps
        // other rooms on the server out of the match.
        var expected = new Dictionary<string, object?> { ["probe"] = _probeId };
        var options = new RoomOptions
        {
            MaxPlayers = clientCount, CustomRoomProperties = new(expected), CustomRoomPropertiesForLobby = ["probe"],
        };
        var first = _clients[0];
        first.Client.JoinRandomRoom(expected, clientCount);
        // No room carries this run's id yet, so the first join has to fail; if it found a room,
        // this wait would time out.
        Wait(() => first.JoinRandomFailed, "the first join-random fails");
        first.Client.CreateRoom($"probe-{_probeId}", options);
        Wait(() => first.Client.InRoom, "the room is created");
        foreach (var client in _clients.Skip(1))
        {
            client.Client.JoinRandomRoom(expected, clientCount);
            // A failed join ends this wait too. That client then has no room, so the player count
            // below is not reached and the check fails there.
            Wait(() => client.Client.InRoom || client.JoinRandomFailed, $"{client.Client.NickName} joins");
        }
        Wait(() => _clients.All(c => c.Client.CurrentRoom?.PlayerCount == clientCount), "everyone sees everyone");
        return Agree(c => c.Client.CurrentRoom!.Name);
    }

    private string? Events()
    {
        foreach (var round in Enumerable.Range(0, EventsPerClient))
        foreach (var client in _clients)
            client.Client.RaiseEvent(8, [$"{client.Client.NickName}-{round}"], ReceiverGroup.All);
        // Each event goes to everyone, its sender included: 3 clients with 5 events each must
        // leave 15 on every client.
        Wait(() => _clients.All(c => c.Events.Count == clientCount * EventsPerClient), "every event everywhere");
        // The lists are joined in order of arrival, so the same events in another order count as a
        // disagreement.
        return Agree(c => string.Join("|", c.Events));
    }

    private string? Properties()
    {
        // The first client changes a property of the last client's player, so the change has to
        // reach its owner as well as the rest.
        var target = _clients[^1].Client.LocalPlayer!.ActorNumber;
        var writer = _clients[0].Client;
        writer.SetPlayerProperties(writer.CurrentRoom!.GetPlayer(target)!, new Dictionary<string, object?> { ["kill"] = 3 });
        Wait(() => _clients.All(c => c.Client.CurrentRoom!.GetPlayer(target)!.CustomProperties.ContainsKey("kill")),
            "the property everywhere");
        return Agree(c => c.Client.CurrentRoom!.GetPlayer(target)!.CustomProperties["kill"]?.ToString());
    }

    private string? ObjectAndCalls()
    {
        var owner = _clients[0];
        var view = owner.Client.Instantiate("ProbeObject", new Vector3(1, 2, 3), Quaternion.Identity,
            [7, new[] { "a", "b" }, "payload"])!;
        var caller = _clients[^1];
        // The caller looks the object up in its own room state, so it cannot make the call before
        // the object has arrived.
        Wait(() => caller.Client.GetView(view.ViewId) != null, "the object reaches the last client");
        caller.Client.Rpc(caller.Client.GetView(view.ViewId)!, "Hit", RpcTarget.All, 10, new Vector3(0, 1, 0));
        Wait(() => _clients.All(c => c.Host.Calls.Count == 1), "the call everywhere");
        return Agree(c =>
        {
            var copy = c.Client.GetView(view.ViewId);
            return copy == null ? "missing" :
                $"{copy.OwnerActor} {copy.TemplateName} {copy.Position} {string.Join(",", copy.InstantiationData.Select(Describe))} {c.Host.Calls[0]}";
        });
    }

    private string? StateStream()
    {
        var owner = _clients[0];
        var tick = 0;
        // Numbers the writes 0, 1, 2 and so on, so that a receiver can tell their order.
        owner.Host.NextTick = () => tick++;
        Wait(() => _clients.Skip(1).All(c => c.Host.StateTicks.Count >= 5), "five state ticks everywhere");
        owner.Host.NextTick = null;
        // Compares each list with its sorted self, so gaps and repeats pass: 0, 1, 3, 3 is in
        // order, while 0, 2, 1 is not. The owner is skipped because it is the sender.
        var unordered = _clients.Skip(1).FirstOrDefault(c => !c.Host.StateTicks.SequenceEqual(c.Host.StateTicks.Order()));
        return unordered == null ? null : $"{unordered.Client.NickName} saw ticks out of order";
    }

    private string? Clock()
    {
        var times = _clients.Select(c => c.Client.Time).ToList();
        // Turns seconds into milliseconds: clocks at 12.00 and 12.02 differ by 20 and pass, while
        // 50 or more fails.
        var spread = (times.Max() - times.Min()) * 1000;
        return spread < 50 ? null : $"clocks differ by {spread.ToString("0.0", CultureInfo.InvariantCulture)} ms";
    }

    private string? Agree(Func<ProbeClient, string?> view)
    {
        var seen = _clients.Select(view).ToList();
        // One distinct text means agreement. Otherwise all texts are listed in client order, so
        // the odd one can be traced to its client.
        return seen.Distinct().Count() == 1 ? null : $"clients disagree: {string.Join(" / ", seen)}";
    }

    /// <summary>
    /// A string array would print as its type name, which would hide a difference between its
    /// elements.
    /// </summary>
    private static string Describe(object? value) => value is string[] strings ? $"[{string.Join(",", strings)}]" : $"{value}";

    private void Wait(Func<bool> condition, string what) => CheckList.Wait(condition, what, () =>
    {
        foreach (var client in _clients) client.Client.Service();
    }, Patience);
}
