/*
 * Checks how match events travel between the two clients of a MatchRoom and how MatchEventReader
 * judges them on arrival. The network tests send through NetEventUtil, call Pump to deliver, and
 * then look at what the master and the guest received. The payload tests build a NetEventData by
 * hand and need no room. A reader that refuses an event returns false and reports through the log
 * callback, so the tests check both the result and the number of lines in _log.
 */
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Match;

public class NetEventUtilTests
{
    /// <summary>
    /// xUnit creates a new instance for every test case, so the list starts empty and exact line
    /// counts can be asserted.
    /// </summary>
    private readonly List<string> _log = [];

    [Fact]
    public void SendEvent_goes_out_from_the_master_only_and_reaches_the_master_too()
    {
        using var room = new MatchRoom();
        // The guest's event is sent first on purpose: had it gone out, both lists would hold two
        // codes instead of the single 1 of the kill event.
        NetEventUtil.SendEvent(room.Guest, NetEventTypeEnum.EndMatchEvent, []);
        NetEventUtil.SendEvent(room.Master, NetEventTypeEnum.KillEvent, [1001, 2001]);
        room.Pump();

        Assert.Equal([(byte)1], room.GuestEvents.Select(e => e.Code));
        Assert.Equal([(byte)1], room.MasterEvents.Select(e => e.Code));
    }

    [Fact]
    public void An_empty_chat_line_arrives_as_an_empty_string()
    {
        using var room = new MatchRoom();
        NetEventUtil.SendEventFromAnywhere(room.Guest, NetEventTypeEnum.ChattingEvent, ReceiverGroup.All, [""]);
        room.Pump();

        Assert.True(MatchEventReader.TryReadText(room.MasterEvents.Single(), _log.Add, out var text));
        Assert.Equal("", text);
    }

    [Theory]
    [InlineData(NetEventTypeEnum.KillEvent, false)]
    [InlineData(NetEventTypeEnum.GrenadeKillEvent, false)]
    [InlineData(NetEventTypeEnum.EndMatchEvent, false)]
    [InlineData(NetEventTypeEnum.ConnectNewPlayerEvent, false)]
    [InlineData(NetEventTypeEnum.ChattingEvent, true)]
    [InlineData(NetEventTypeEnum.UpdateTeamEvent, true)]
    public void Master_authority_events_count_only_from_the_current_master(NetEventTypeEnum code, bool fromGuestCounts)
    {
        using var room = new MatchRoom();
        // This send skips the master check, so the guest's event really arrives and the reader has
        // to decide. The guest sends first, which is why index 0 below is the guest's event and
        // index 1 the master's.
        NetEventUtil.SendEventFromAnywhere(room.Guest, code, ReceiverGroup.All, []);
        NetEventUtil.SendEventFromAnywhere(room.Master, code, ReceiverGroup.All, []);
        room.Pump();

        var (fromGuest, fromMaster) = (room.MasterEvents[0], room.MasterEvents[1]);
        Assert.Equal(fromGuestCounts, MatchEventReader.IsAuthorised(fromGuest, room.Master, _log.Add));
        Assert.True(MatchEventReader.IsAuthorised(fromMaster, room.Master, _log.Add));
        // A refusal writes one line and an acceptance none: KillEvent from the guest gives 1,
        // ChattingEvent gives 0.
        Assert.Equal(fromGuestCounts ? 0 : 1, _log.Count);
    }

    [Fact]
    public void A_snapshot_for_three_characters_has_13_values_and_reads_back()
    {
        var snapshot = new MatchSnapshot(260, [new(1001, 2, 20, 1), new(2001, 0, 0, 3), new(1, 5, 40, 0)]);
        var payload = snapshot.ToPayload();
        // One countdown plus three entries of four values: 1 + 3 * 4 = 13.
        Assert.Equal(13, payload.Length);

        Assert.True(MatchEventReader.TryReadSnapshot(new NetEventData(11, payload, 1), _log.Add, out var read));
        Assert.Equal(260, read.Countdown);
        Assert.Equal(snapshot.Entries, read.Entries);
    }

    /// <summary>
    /// The first two rows have a wrong length: nothing at all, and 4 values where 5 are needed for
    /// one entry. The last two have the right length, 1 + 4, but hold a string or a byte, because
    /// the reader takes int only and converts nothing.
    /// </summary>
    public static TheoryData<object?[]> BadSnapshots => new()
    {
        Array.Empty<object?>(),
        new object?[] { 260, 1001, 2, 20 },
        new object?[] { 260, 1001, 2, 20, "1" },
        new object?[] { 260, 1001, 2, (byte)20, 1 },
    };

    [Theory]
    [MemberData(nameof(BadSnapshots))]
    public void A_snapshot_of_the_wrong_shape_is_ignored_with_a_log_line(object?[] payload)
    {
        Assert.False(MatchEventReader.TryReadSnapshot(new NetEventData(11, payload, 1), _log.Add, out _));
        Assert.Single(_log);
        Assert.Contains("expected 1 + 4k int32 values", _log[0]);
    }

    /// <summary>
    /// A kill is exactly two ints, so one value, a string in second place and a third value must
    /// each be refused.
    /// </summary>
    public static TheoryData<object?[]> BadKills => new()
    {
        new object?[] { 1001 },
        new object?[] { 1001, "2001" },
        new object?[] { 1001, 2001, 3 },
    };

    [Theory]
    [MemberData(nameof(BadKills))]
    public void A_kill_with_the_wrong_payload_is_ignored(object?[] payload)
    {
        Assert.False(MatchEventReader.TryReadKill(new NetEventData(1, payload, 1), _log.Add, out _, out _));
        Assert.Single(_log);
    }
}
