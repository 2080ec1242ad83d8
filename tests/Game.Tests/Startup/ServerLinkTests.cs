/*
 * Drives ServerLink through failures, drops and reconnections with no socket and no real clock.
 * The NetClient gets a factory that makes a ScriptedTransport for each attempt, and the link reads
 * its time from a field the tests move by hand. The outcomes queue decides in order how attempts
 * end, while the attempts list shows when the link has tried again. Nothing happens between calls
 * to Frame, so a test sets the time or the script first and then runs a frame.
 */
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Startup;
using Brickfire.Net;
using Brickfire.Net.Transport;

namespace Brickfire.Game.Tests.Startup;

/// <summary>A server that cannot be reached or goes away is named in the lobby's notice and tried again, later each time.</summary>
[Collection(EngineCollection.Name)]
public sealed class ServerLinkTests : IDisposable
{
    /// <summary>
    /// A null cause means the attempt connects. With the queue empty an attempt fails with
    /// ConnectFailed, so a test of an unreachable server needs no script.
    /// </summary>
    private readonly Queue<(NetDisconnectCause? Cause, string Reason)> _outcomes = new();
    private readonly List<ScriptedTransport> _attempts = new();
    private readonly NetClient _client;
    private readonly ServerLink _link;
    /// <summary>
    /// Seconds. The link gets a lambda over this field, so it sees each change at once.
    /// </summary>
    private double _now;

    public ServerLinkTests()
    {
        EngineLoop.Reset();
        Log.WriteToConsole = false;
        _client = new NetClient(_ =>
        {
            var transport = new ScriptedTransport(_outcomes.Count > 0 ? _outcomes.Dequeue() : (NetDisconnectCause.ConnectFailed, "ConnectionFailed"));
            _attempts.Add(transport);
            return transport;
        });
        _link = new ServerLink(_client, new NetSettings { Host = "127.0.0.1", Port = 1 }, () => _now);
    }

    [Fact]
    public void An_unreachable_server_is_named_and_tried_again_after_waits_that_double_up_to_the_cap()
    {
        _link.Connect();
        Frame();
        Assert.Equal(["The game server at 127.0.0.1:1 cannot be reached.", "The game will try again in 1 s."], _link.Notice);

        var waits = new List<double>();
        var failedAt = _now;
        for (var failure = 1; failure <= 7; failure++)
        {
            var attempts = _attempts.Count;
            while (_attempts.Count == attempts)
            {
                // Quarter seconds are exact in binary, so the sums carry no rounding error and the
                // waits can be compared for equality.
                _now += 0.25;
                Frame();
            }
            waits.Add(_now - failedAt);
            // The new attempt fails at the next poll.
            _now += 0.25;
            Frame();
            // The next wait is measured from the frame in which the failure was seen, not from the
            // start of the attempt.
            failedAt = _now;
        }

        // The sixth wait would be 32 s and is cut to 30; the seventh shows that it stays there.
        Assert.Equal([1, 2, 4, 8, 16, 30, 30], waits);
        Assert.Equal("The game will try again in 30 s.", _link.Notice[1]);
    }

    [Fact]
    public void A_lost_connection_is_told_with_the_servers_words_made_safe_and_a_new_connection_clears_the_notice()
    {
        _outcomes.Enqueue((null, ""));
        _link.Connect();
        Frame();
        Assert.True(_client.IsConnected);
        Assert.Empty(_link.Notice);

        // Scripted before the drop, because the retry takes its outcome from the queue and would
        // fail if it were empty.
        _outcomes.Enqueue((null, ""));
        _attempts[^1].Drop(NetDisconnectCause.ServerDisconnect, "shutting\ndown\u001b[2J");
        Frame();
        // The line break and the escape character are gone while the printable "[2J" stays, so the
        // server's text can neither split the notice nor send a terminal command.
        Assert.Equal("The game server at 127.0.0.1:1 closed the connection: shuttingdown[2J.", _link.Notice[0]);

        _now += 1;
        // The first frame starts the new attempt after its poll; the second one's poll delivers
        // the connection.
        Frame();
        Frame();
        Assert.True(_client.IsConnected);
        Assert.Empty(_link.Notice);

        // After a good connection the waits start again from the first.
        _attempts[^1].Drop(NetDisconnectCause.Timeout, "no answer");
        Frame();
        Assert.Equal(["The connection to the game server at 127.0.0.1:1 was lost.", "The game will try again in 1 s."], _link.Notice);
    }

    [Fact]
    public void The_game_hanging_up_itself_is_not_retried()
    {
        _outcomes.Enqueue((null, ""));
        _link.Connect();
        Frame();
        _client.Disconnect();
        // Ten steps of 10 s make 100 s, well past the longest wait of 30 s, so a planned retry
        // would have shown up.
        for (var i = 0; i < 10; i++)
        {
            _now += 10;
            Frame();
        }

        Assert.Single(_attempts);
        Assert.Empty(_link.Notice);
    }

    /// <summary>
    /// The wait is 2 to the power of failures minus 1, capped at 30: five failures give 16, six
    /// would give 32. A count of 1000 checks that the doubling does not overflow.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 16)]
    [InlineData(6, 30)]
    [InlineData(1000, 30)]
    public void The_wait_doubles_after_each_failure_up_to_the_cap(int failures, double seconds)
    {
        Assert.Equal(seconds, ServerLink.DelayAfter(failures));
    }

    // The game's frame: the network poll, then the hooks.
    private void Frame()
    {
        _client.Service();
        EngineLoop.Frame(0.016f);
    }

    public void Dispose()
    {
        // The link goes before the client it works on.
        _link.Dispose();
        _client.Dispose();
        EngineLoop.Reset();
    }

    /// <summary>Connects or fails at the first poll, as it is told; later drops the connection on demand.</summary>
    private sealed class ScriptedTransport((NetDisconnectCause? Cause, string Reason) outcome) : IClientTransport
    {
        private readonly Queue<Action<IClientTransportListener>> _events = new();

        /// <summary>
        /// Only queues the result: the listener is not known until Poll, so no attempt ends inside
        /// Connect.
        /// </summary>
        public void Connect(ReadOnlySpan<byte> hello) =>
            _events.Enqueue(outcome.Cause is { } cause ? l => l.OnDisconnected(cause, outcome.Reason) : l => l.OnConnected());

        public void Drop(NetDisconnectCause cause, string reason) => _events.Enqueue(l => l.OnDisconnected(cause, reason));

        public void Send(ReadOnlySpan<byte> datagram, NetDelivery delivery) { }

        public void Disconnect() { }

        /// <summary>
        /// Also delivers events that a callback queues during this same poll.
        /// </summary>
        public void Poll(IClientTransportListener listener)
        {
            while (_events.TryDequeue(out var e)) e(listener);
        }

        public void Flush() { }

        public void Dispose() { }
    }
}
