/*
 * Runs a series of checks against a live server and returns 0 if all pass, 1 otherwise. Each check
 * opens its own connections, drives them by polling from this one thread, and returns null or the
 * reason it failed; a wait that runs out throws TimeoutException, which CheckList also records as
 * a failure. Honest NetClient instances show what ordinary players see, while RawConnection sends
 * bytes they would not. The checks run in order, and the last one depends on the connections of
 * the one before it having been closed.
 */
using System.Numerics;
using Brickfire.Net;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Server;

namespace Brickfire.Server.Probe;

/// <summary>
/// Checks that a server stands up to what a hostile client sends: lying lengths in connection requests
/// and inside a room, and one address trying to take every connection and room. The server is left as
/// it was found: every connection the probe opens is closed again.
/// </summary>
internal sealed class HostileProbe(string host, int port, TextWriter output)
{
    private const int LyingRequests = 200;
    private const int Numbered = 100;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    // A hello whose nickname, and an event whose string payload, claim 2^32-1 bytes.
    private static readonly byte[] LyingHello = [(byte)MessageKind.Hello, 0x01, 0xdb, 0xff, 0xff, 0xff, 0xff];
    private static readonly byte[] LyingEvent = [(byte)MessageKind.RaiseEvent, 0x08, 0x91, 0x08, 0xdb, 0xff, 0xff, 0xff, 0xff];

    private readonly CheckList _checks = new(output);
    /// <summary>
    /// Eight hex digits that go into room names, so that rooms from separate runs against one
    /// server do not clash.
    /// </summary>
    private readonly string _probeId = Guid.NewGuid().ToString("N")[..8];

    public int Run()
    {
        _checks.Check("lying connection requests are refused with a reason", LyingRequestsRefused);
        _checks.Check("a member sending lying lengths is dropped and the room loses nothing", LyingMemberDropped);
        _checks.Check("a member without a character cannot credit damage to another player's character", ForgedDamageRefused);
        _checks.Check($"one address holds at most {ServerLimits.MaxConnectionsPerAddress} connections and " +
                      $"{ServerLimits.MaxRoomsPerAddress} rooms", AddressLimits);
        _checks.Check("a newcomer connects afterwards", NewcomerConnects);
        output.WriteLine(_checks.Failures == 0 ? "hostile probe passed" : $"hostile probe FAILED: {_checks.Failures} check(s) failed");
        return _checks.Failures == 0 ? 0 : 1;
    }

    private string? LyingRequestsRefused()
    {
        var flood = Enumerable.Range(0, LyingRequests).Select(_ => new RawConnection(host, port)).ToList();
        foreach (var connection in flood) connection.Connect(LyingHello);
        try
        {
            // Refusal is set when the connection ends, so this waits until all 200 have been
            // turned away, polling each one on every round.
            CheckList.Wait(() => flood.All(c => c.Refusal != null), "every request is answered", () => flood.ForEach(c => c.Poll()), Patience);
            var wrong = flood.FirstOrDefault(c => c.Connected || !c.Refusal!.StartsWith("Malformed hello", StringComparison.Ordinal));
            return wrong == null ? null : $"a request got '{wrong.Refusal}'";
        }
        finally
        {
            flood.ForEach(c => c.Dispose());
        }
    }

    private string? LyingMemberDropped()
    {
        // Two honest players trade numbered events in a room while a third member sends broken
        // ones; both must still receive each event once and in order.
        var players = Honest(2);
        var attacker = new RawConnection(host, port);
        try
        {
            if (Connect(players) is { } failure) return failure;
            var received = new List<int>[] { [], [] };
            for (var p = 0; p < 2; p++)
            {
                var mine = received[p];
                players[p].EventReceived += raised => mine.Add((int)raised.Data[0]!);
            }
            var room = $"hostile-{_probeId}";
            players[0].CreateRoom(room, new RoomOptions { IsVisible = false });
            Wait(players, () => players[0].InRoom, "the room is created");
            players[1].JoinRoom(room);
            // The attacker says a valid hello and joins properly, so that its broken events come
            // from an admitted member and not from a stranger refused at the door.
            attacker.Connect(MessageCodec.Encode(new HelloMessage(NetProtocol.Version, "attacker", "probe")));
            Wait(players, () => attacker.Connected, "the attacker connects", attacker);
            attacker.Send(MessageCodec.Encode(new JoinRoomMessage(room)));
            // Three is both honest players and the attacker, so this also waits for the second
            // player's join, which has no wait of its own.
            Wait(players, () => players[0].CurrentRoom?.PlayerCount == 3, "the attacker joins", attacker);

            for (var i = 0; i < Numbered; i++)
            {
                // Player i % 2 raises event i for the others, so player 0 receives the odd numbers
                // and player 1 the even ones. Event 3, for example, is raised by player 1 and
                // lands in received[0].
                players[i % 2].RaiseEvent(9, [i], ReceiverGroup.Others);
                // Broken events go in at i = 0, 5, 10 and so on, mixed with the honest traffic,
                // until the attacker is seen to be dropped.
                if (i % 5 == 0 && attacker.Connected) attacker.Send(LyingEvent);
                attacker.Poll();
                players.ForEach(p => p.Service());
                Thread.Sleep(1);
            }
            // The total alone could hide a duplicate that makes up for a loss, so the loop below
            // compares each list with its exact sequence.
            Wait(players, () => received[0].Count + received[1].Count == Numbered && attacker.Refusal != null,
                "every event lands and the attacker is dropped", attacker);
            for (var p = 0; p < 2; p++)
                if (!received[p].SequenceEqual(Enumerable.Range(0, Numbered).Where(i => i % 2 != p)))
                    return $"{players[p].NickName} got the numbered events wrong: {string.Join(",", received[p])}";
            return attacker.Refusal!.StartsWith("Protocol error", StringComparison.Ordinal)
                ? null
                : $"the attacker was dropped with '{attacker.Refusal}'";
        }
        finally
        {
            attacker.Dispose();
            Close(players);
        }
    }

    // The forger sends one hit as itself, then one whose sender he names himself; the honest owner sends one.
    private string? ForgedDamageRefused()
    {
        var players = Honest(2);
        var ledgers = players.Select(p => new ClaimLedger(p)).ToList();
        // Set before connecting, so that the ledgers are in place for the first call that arrives.
        for (var i = 0; i < players.Count; i++) players[i].ObjectHost = ledgers[i];
        var forger = new RawConnection(host, port);
        try
        {
            if (Connect(players) is { } failure) return failure;
            var room = $"forged-{_probeId}";
            players[0].CreateRoom(room, new RoomOptions { IsVisible = false });
            Wait(players, () => players[0].InRoom, "the room is created");
            players[1].JoinRoom(room);
            Wait(players, () => players[1].InRoom, "the second player joins");
            // Each player creates its own character, so characters[0] belongs to player 0 and
            // characters[1] to player 1.
            var characters = players.Select(p => p.Instantiate("Character", Vector3.Zero, Quaternion.Identity)!.ViewId).ToArray();
            // A ledger refuses a hit whose attacker view it cannot find, so both clients must know
            // both characters before any hit is sent.
            Wait(players, () => players.All(p => characters.All(id => p.GetView(id) != null)), "both characters seen by both");
            forger.Connect(MessageCodec.Encode(new HelloMessage(NetProtocol.Version, "forger", "probe")));
            Wait(players, () => forger.Connected, "the forger connects", forger);
            forger.Send(MessageCodec.Encode(new JoinRoomMessage(room)));
            Wait(players, () => players[0].CurrentRoom?.PlayerCount == 3, "the forger joins", forger);

            // The game's hit: attacker, damage, and the point and direction packed in twelve bytes.
            object?[] hit = [characters[0], 200, new byte[12]];
            // Sent under the forger's own actor while crediting characters[0], which player 0
            // owns: the sender and the owner differ, so each ledger should count one refusal.
            forger.Send(MessageCodec.Encode(new RpcMessage(characters[1], ClaimLedger.DamageCall, hit, RpcTarget.All, 0)));
            var owner = players[0].CurrentRoom!.LocalActor;
            // This message kind carries a sender of its own, here player 0's actor. If the server
            // passed it on as it stands, the ledgers would see sender and owner agree and count it
            // as applied.
            forger.Send(MessageCodec.Encode(new RpcFromMessage(owner, characters[1], ClaimLedger.DamageCall, hit)));
            Wait(players, () => ledgers.All(l => l.Refused >= 1) && forger.Refusal != null, "both clients get the forged hit and the forger is dropped", forger);
            // The same hit from the real owner of characters[0] must be accepted by both ledgers,
            // which shows that the earlier refusal was due to the sender and not to the arguments.
            players[0].Rpc(players[0].GetView(characters[1])!, ClaimLedger.DamageCall, RpcTarget.All, hit);
            Wait(players, () => ledgers.All(l => l.Applied >= 1), "the owner's own hit lands everywhere");
            players.ForEach(p => p.Service());
            // Exactly one of each is required. A forged hit that got through would give (2, 1),
            // and an owner's hit credited to the wrong sender (0, 2).
            var wrong = ledgers.FindIndex(l => (l.Applied, l.Refused) != (1, 1));
            return wrong < 0 ? null : $"{players[wrong].NickName} applied {ledgers[wrong].Applied} and refused {ledgers[wrong].Refused} hits";
        }
        finally
        {
            forger.Dispose();
            Close(players);
        }
    }

    private string? AddressLimits()
    {
        // Other clients of this host may be connected already: the limit must show by one past it.
        var crowd = new List<NetClient>();
        string? refusal = null;
        try
        {
            // The bound allows one attempt more than the limit: were it 8, the ninth client would
            // be tried with Count at 8. The loop ends sooner if others on this address already
            // hold connections.
            while (refusal == null && crowd.Count <= ServerLimits.MaxConnectionsPerAddress)
            {
                var client = new NetClient { NickName = $"crowd{crowd.Count}" };
                // The variable is shared by the whole crowd, so an earlier member being dropped
                // also ends the loop, and its reason is then compared with the expected one.
                client.Disconnected += (_, reason) => refusal = reason;
                client.Connect(new NetSettings { Host = host, Port = port });
                crowd.Add(client);
                Wait(crowd, () => client.IsConnected || refusal != null, "a crowd member connects or is refused");
            }
            if (refusal != ServerLimits.TooManyConnectionsFromAddress)
                return $"{crowd.Count} connections from one address, then '{refusal ?? "no refusal"}'";

            string? roomRefusal = null;
            // Leaves out the refused client, which could not create a room.
            var creators = crowd.Where(c => c.IsConnected).ToList();
            foreach (var creator in creators)
            {
                creator.CreateRoomFailed += (_, text) => roomRefusal = text;
                creator.CreateRoom($"crowd-{_probeId}-{creator.NickName}", new RoomOptions { IsVisible = false });
                // Each creator makes one room and stays in it, so the rooms add up until one is
                // refused. If none is, roomRefusal stays null and the check fails with the number
                // of rooms made.
                Wait(creators, () => creator.InRoom || roomRefusal != null, "a room is created or refused");
                if (roomRefusal != null) break;
            }
            return roomRefusal == ServerLimits.TooManyRoomsFromAddress
                ? null
                : $"{creators.Count(c => c.InRoom)} rooms from one address, then '{roomRefusal ?? "no refusal"}'";
        }
        finally
        {
            // Frees the address's connections, which the newcomer check needs.
            Close(crowd);
        }
    }

    // The server lets the closed crowd go as their goodbyes arrive, so a refusal for the address's
    // limit right after it is tried again for a while.
    private string? NewcomerConnects()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            var newcomer = Honest(1);
            try
            {
                var failure = Connect(newcomer);
                // A null failure makes the comparison null != true, which holds, so success
                // returns at once, as does any other kind of failure. Only a refusal for the
                // connection limit is retried, until ten seconds have passed.
                if (failure?.Contains(ServerLimits.TooManyConnectionsFromAddress, StringComparison.Ordinal) != true || watch.Elapsed > Patience)
                    return failure;
            }
            finally
            {
                // Runs before each retry as well, so failed attempts do not pile up.
                Close(newcomer);
            }
            Thread.Sleep(50);
        }
    }

    private static List<NetClient> Honest(int count) =>
        Enumerable.Range(1, count).Select(i => new NetClient { NickName = $"honest{i}" }).ToList();

    /// <summary>Connects the clients; returns why one could not connect, or null.</summary>
    private string? Connect(List<NetClient> clients)
    {
        string? dropped = null;
        foreach (var client in clients)
        {
            client.Disconnected += (cause, reason) => dropped = $"{cause}: {reason}";
            client.Connect(new NetSettings { Host = host, Port = port });
        }
        // Ends on the first drop as well as on success, so a refusal is reported with its reason
        // instead of as a timeout.
        Wait(clients, () => clients.All(c => c.IsConnected) || dropped != null, "honest clients connect");
        return dropped;
    }

    /// <summary>
    /// A raw connection has to be passed in to be polled here; without that its Connected and
    /// Refusal would not change during the wait.
    /// </summary>
    private static void Wait(List<NetClient> clients, Func<bool> condition, string what, RawConnection? raw = null) =>
        CheckList.Wait(condition, what, () =>
        {
            clients.ForEach(c => c.Service());
            raw?.Poll();
        }, Patience);

    private static void Close(List<NetClient> clients)
    {
        foreach (var client in clients)
        {
            client.Disconnect();
            client.Dispose();
        }
    }
}
