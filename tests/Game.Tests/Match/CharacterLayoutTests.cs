/*
 * Checks the layouts in which a character's data travels between clients. CharacterCreationPayload
 * is turned into an object array and back, with wrong shapes refused and a reason given.
 * CharacterStateStream writes health, armour and weapon index only on some ticks, and its reader
 * tells a tick without them from a broken one. One test sends the stream through a MatchRoom, with
 * StreamHost writing on one side and reading on the other.
 */
using System.Numerics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Match;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(EngineCollection.Name)]
public class CharacterLayoutTests
{
    [Fact]
    public void A_player_payload_has_five_elements_and_a_bot_payload_six()
    {
        var player = new CharacterCreationPayload(3, ["knife", "pistol"], "grenade", ["helmet"], Team.blue);
        // The nickname is what makes a bot: it adds the sixth element, and a payload of five reads
        // back with a null BotNick.
        var bot = player with { BotNick = "Rex" };
        Assert.Equal(5, player.ToArray().Length);
        Assert.Equal(6, bot.ToArray().Length);

        foreach (var payload in new[] { player, bot })
        {
            var read = CharacterCreationPayload.TryRead(payload.ToArray(), out var error);
            Assert.Equal("", error);
            Assert.Equal((payload.SkinIndex, payload.GrenadeId, payload.Team, payload.BotNick),
                (read!.SkinIndex, read.GrenadeId, read.Team, read.BotNick));
            Assert.Equal(payload.WeaponIds, read.WeaponIds);
            Assert.Equal(payload.ArmorIds, read.ArmorIds);
        }
    }

    /// <summary>
    /// Types must match exactly, so a team sent as a byte is refused even though its value would
    /// fit an int. "element 5" counts from zero and is the bot's nickname, here a number.
    /// </summary>
    public static TheoryData<object?[], string> BadPayloads => new()
    {
        { new object?[] { "3", new[] { "knife" }, "g", new string[0], 1 }, "expected" },
        { new object?[] { 3, new[] { "knife" }, "g", new string[0], (byte)1 }, "expected" },
        { new object?[] { 3, new[] { "knife" }, "g", new string[0] }, "expected" },
        { new object?[] { 3, new[] { "knife" }, "g", new string[0], 1, 5 }, "element 5" },
        { new object?[] { 3, new[] { "knife" }, "g", new string[0], 9 }, "team 9" },
    };

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void A_payload_of_the_wrong_types_is_refused_with_a_reason(object?[] data, string reason)
    {
        Assert.Null(CharacterCreationPayload.TryRead(data, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void The_state_stream_carries_health_armor_and_weapon_index_between_clients()
    {
        using var room = new MatchRoom();
        var ticks = new List<string>();
        var host = new StreamHost(ticks);
        room.Master.ObjectHost = host;
        room.Guest.ObjectHost = host;
        room.Master.Instantiate("Player", Vector3.Zero, Quaternion.Identity);
        // Delivery takes some pumping, so this tries up to 50 times with short sleeps and stops at
        // the first tick read. If none arrives, ticks[0] below throws and the test fails.
        for (var i = 0; i < 50 && ticks.Count == 0; i++)
        {
            room.Pump();
            Thread.Sleep(5);
        }
        Assert.Equal("80 20 3", ticks[0]);
    }

    /// <summary>
    /// Values after the first three are left alone, so a trailing byte array still reads. With no
    /// life at the front the tick is Absent, while two numbers, or a float as the weapon index, are
    /// Malformed.
    /// </summary>
    public static TheoryData<object?[], LifeTick> LifeTicks => new()
    {
        { [80, 20, 3], LifeTick.Read },
        { [80, 20, 3, new byte[11]], LifeTick.Read },
        { [], LifeTick.Absent },
        { [new byte[11]], LifeTick.Absent },
        { [80, 20], LifeTick.Malformed },
        { [80, 20, 3f], LifeTick.Malformed },
    };

    [Theory]
    [MemberData(nameof(LifeTicks))]
    public void A_tick_without_the_life_leaves_it_and_a_short_or_mistyped_one_is_refused(object?[] values, LifeTick expected) =>
        Assert.Equal(expected, CharacterStateStream.TryRead(new NetStateReader(values), out _, out _, out _));

    [Fact]
    public void The_life_is_written_when_it_changes_for_a_newcomer_and_on_every_tenth_tick_besides()
    {
        var stream = new CharacterStateStream();
        var written = new List<int>();
        // Tick 0 is the first write and tick 5 a full one, which restarts the count, so the
        // regular write falls on 15 and not on 10. Health changes at 17 and the weapon at 20; the
        // next regular write would be 30, just past the loop.
        for (var tick = 0; tick < 30; tick++)
        {
            var writer = new NetStateWriter { Full = tick == 5 };
            stream.Write(writer, tick < 17 ? 100 : 70, 20, tick < 20 ? 1 : 2);
            if (writer.Count > 0) written.Add(tick);
        }
        Assert.Equal([0, 5, 15, 17, 20], written);
    }

    /// <summary>Writes one fixed tick and reads through the layout.</summary>
    private sealed class StreamHost(List<string> ticks) : INetObjectHost
    {
        public void CreateObject(NetView view)
        {
        }

        public void DestroyObject(NetView view)
        {
        }

        public void InvokeCall(NetView view, string method, object?[] args, NetMessageInfo info)
        {
        }

        private readonly CharacterStateStream _stream = new();

        public void WriteState(NetView view, NetStateWriter stream) => _stream.Write(stream, 80, 20, 3);

        public void ReadState(NetView view, NetStateReader stream, NetMessageInfo info)
        {
            if (CharacterStateStream.TryRead(stream, out var health, out var armor, out var weapon) == LifeTick.Read)
                ticks.Add($"{health} {armor} {weapon}");
        }

        public void LoadScene(string sceneName)
        {
        }
    }
}
