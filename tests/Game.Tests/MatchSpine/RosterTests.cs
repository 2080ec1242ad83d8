/*
 * Tests the roster, the match's list of players and bots, as people enter, get characters, leave
 * or are destroyed. Bare clients act as the others, and the order of calls matters: those who join
 * before the game client are picked up when its match starts, those who join later arrive through
 * network events. Changes by a peer show only after some frames are stepped. The last tests cover
 * nickname cleaning and how the room's mode is looked up.
 */
using Brickfire.Game.Catalogue;

using Brickfire.Game.Combat;
using Brickfire.Game.Match;

namespace Brickfire.Game.Tests.MatchSpine;

public class RosterTests : MatchSpineFixture
{
    [Fact]
    public void PlayerWhoEntersGetsOneEntryThatLaterTakesHisCharacter()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bob = Other("Bob");
        Step(3);
        var entry = Assert.Single(Roster.players, p => p.nickname == "Bob");
        // Entering the room is enough for an entry, but until a character exists it counts as dead
        // and teamless.
        Assert.Null(entry.baseEntity);
        Assert.True(entry.IsDead());
        Assert.Equal(Team.none, entry.GetTeam());

        var viewId = CreateCharacter(bob, Team.none);
        Assert.Single(Roster.players, p => p.nickname == "Bob");
        // The character is attached to the existing entry object, so a reference taken before the
        // spawn stays valid and no second Bob appears.
        Assert.Same(entry, Roster.GetPlayerByPID(viewId));
        Assert.False(entry.IsDead());
        Assert.Contains(Hud.commonMessageView.Messages, m => m == "Bob entered the room");
    }

    [Fact]
    public void PlayerAlreadyInTheRoomComesFromTheStartUpPass()
    {
        var bob = Other("Bob");
        var viewId = CreateCharacter(bob, Team.none);
        GamePlays("BlockArena", "DeathMatch");
        Assert.Equal(new[] { "Bob", "Me" }, Roster.players.Select(p => p.nickname));
        Assert.Equal("Bob", Entry(viewId).nickname);
        Assert.Equal("Me", Roster.Me!.nickname);
        Assert.Same(Hud.character, Roster.Me.baseEntity);
    }

    [Fact]
    public void EntryWithoutCharacterIsNotFoundByViewId()
    {
        var bob = Other("Bob");
        GamePlays("BlockArena", "DeathMatch");
        var bobEntry = Roster.players.Single(p => p.nickname == "Bob");
        Assert.Equal(0, bobEntry.ViewId);
        // This is an id from Bob's own range, for example 1001 for actor 1, but he has created
        // nothing, so it must find nobody. Looking up 0 must fail too, although his entry reports
        // ViewId 0; otherwise a missing id would match players without a character.
        Assert.Null(Roster.GetPlayerByPID(bob.CurrentRoom!.LocalActor * 1000 + 1));
        Assert.Null(Roster.GetPlayerByPID(0));
    }

    [Fact]
    public void EveryEntryOfADeathMatchHasNoTeam()
    {
        var bob = Other("Bob");
        CreateCharacter(bob, Team.none);
        GamePlays("BlockArena", "DeathMatch");
        Assert.All(Roster.players, p => Assert.Equal(Team.none, p.GetTeam()));
    }

    [Fact]
    public void LeaverLosesHisEntryAndEveryoneHearsOfIt()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bob = Other("Bob");
        CreateCharacter(bob, Team.none);
        bob.LeaveRoom();
        Step(4);
        Assert.DoesNotContain(Roster.players, p => p.nickname == "Bob");
        Assert.Equal("Bob left the room", Hud.commonMessageView.Last);
    }

    [Fact]
    public void BotGetsItsOwnEntryAndLosesItWhenDestroyed()
    {
        var master = Other("Host");
        // A bot is a room object made by the master client, which Host is as the first one in the
        // room.
        var botId = CreateCharacter(master, Team.none, botNick: "Rusty");
        GamePlays("BlockArena", "DeathMatch");
        var bot = Entry(botId);
        Assert.True(bot.isBot);
        Assert.Equal("Rusty", bot.nickname);
        Assert.NotNull(bot.botEntity);
        Assert.Null(bot.playerEntity);
        // A bot belongs to no network player, so code that walks the roster must expect null here.
        Assert.Null(bot.netPlayer);

        master.Destroy(master.GetView(botId)!);
        Step(4);
        Assert.DoesNotContain(Roster.players, p => p.isBot);
    }

    [Fact]
    public void BotWithoutANameTakesOneFromTheCatalogue()
    {
        var master = Other("Host");
        var botId = CreateCharacter(master, Team.none, botNick: "");
        GamePlays("BlockArena", "DeathMatch");
        Assert.Contains(Entry(botId).nickname, GameDataBase.Instance.botNickList);
    }

    [Fact]
    public void NicknamesFromTheNetworkAreEscaped()
    {
        Other("<color=red>Bob");
        GamePlays("BlockArena", "DeathMatch");
        // Escaping "<" alone is enough to stop the tag, so ">" stays as it was typed.
        Assert.Equal("&lt;color=red>Bob", Roster.players.First(p => p != Roster.Me).nickname);
    }

    /// <summary>
    /// The cut is at 32 characters of raw text. With 31 leading letters the "&lt;" is the 32nd,
    /// survives and grows to "&amp;lt;"; with 32 it falls away. Escaping first would let the cut
    /// split an entity in the middle.
    /// </summary>
    [Theory]
    [InlineData(31, "<yyyy", "&lt;")]
    [InlineData(32, "<yyyy", "")]
    [InlineData(1, "&b", "&amp;b")]
    public void NicknamesAreCutBeforeTheyAreEscaped(int leading, string tail, string expectedTail)
    {
        var prefix = new string('x', leading);
        Assert.Equal(prefix + expectedTail, MatchText.Nickname(prefix + tail));
    }

    [Theory]
    [InlineData("TeamMatch", ModeType.TeamMatch)]
    [InlineData("DeathMatch", ModeType.DeathMatch)]
    [InlineData("teammatch", null)]
    [InlineData("FreePlay", null)]
    public void RoomModeIsTheFirstCatalogueModeOfThatName(string gm, ModeType? expected)
    {
        GamePlays("OldTown", "DeathMatch");
        // The property is overwritten in a running match, so the mode has to be read from the room
        // at the time of the call. The name must match in case as well: "teammatch" gives no mode.
        Game.SetRoomProperties(new Dictionary<string, object?> { [NetRoomManager.CustomRoomGameMode] = gm });
        Step(3);
        var mode = GameModeManager.GetGameMode();
        Assert.Equal(expected, mode?.type);
        if (expected is { } type) Assert.Same(GameDataBase.Instance.modeDataList.First(m => m.type == type), mode);
    }

    [Fact]
    public void NoRoomMeansNoMode()
    {
        // The fixture starts the client but does not connect it, so there is no room to read from.
        Assert.Null(GameModeManager.GetGameMode());
    }
}
