/*
 * Runs the lobby matchmaker for several clients against one server on an in-memory network. Until
 * pumps the server and then the clients by hand until a condition holds, and both the connecting
 * and the room-finding helpers wait through it. Clients and matchmaker failures collect in two
 * shared lists, so one pump serves all clients made so far, and a reported failure can end a wait.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Tests.Framework;
using Brickfire.Game.Tests.MatchSpine;
using Brickfire.Net;
using Brickfire.Net.Server;
using Brickfire.Net.Transport;

namespace Brickfire.Game.Tests.Scenes;

[Collection(EngineCollection.Name)]
public sealed class LobbyMatchmakerTests : IDisposable
{
    private readonly MemoryNetwork _network = new();
    private readonly NetServer _server;
    private readonly List<NetClient> _clients = new();
    private readonly List<string> _failures = new();

    public LobbyMatchmakerTests() => _server = new NetServer(_network.CreateServer());

    private NetClient Connected(string nick)
    {
        var client = new NetClient(_ => _network.CreateClient()) { NickName = nick };
        _clients.Add(client);
        client.Connect(new NetSettings());
        Until(() => client.IsConnected);
        return client;
    }

    private void Until(Func<bool> condition)
    {
        // Stops after 500 rounds, so a condition that stays false fails the assert below instead
        // of hanging the run.
        for (var i = 0; i < 500 && !condition(); i++)
        {
            _server.Update();
            foreach (var client in _clients) client.Service();
        }
        Assert.True(condition());
    }

    private NetRoom Plays(NetClient client, string scene, string mode)
    {
        var (map, modeData) = MatchStart.Resolve(scene, mode);
        new LobbyMatchmaker(client, map, modeData, _failures.Add).Start();
        // A failure also ends the wait, so the next assert shows the matchmaker's message rather
        // than a bare timeout.
        Until(() => client.InRoom || _failures.Count > 0);
        Assert.Empty(_failures);
        return client.CurrentRoom!;
    }

    [Fact]
    public void TwoPlayersOfOneMapAndModeMeetAndAThirdWithAnotherMapGetsARoomOfItsOwn()
    {
        var first = Plays(Connected("Ana"), "BlockArena", "DeathMatch");
        var second = Plays(Connected("Bob"), "BlockArena", "DeathMatch");
        var third = Plays(Connected("Cid"), "OldTown", "DeathMatch");

        Assert.Equal(first.Name, second.Name);
        Assert.StartsWith(LobbyMatchmaker.RoomNamePrefix, first.Name);
        // Counted from the second client's view of the room, which shows that it joined the first
        // player there and did not merely pick an equal name.
        Assert.Equal(2, second.Players.Count());
        Assert.NotEqual(first.Name, third.Name);
        Assert.Equal("OldTown", third.CustomProperties[NetRoomManager.CustomRoomSceneName]);
        Assert.Equal(GameDataBase.Instance.GetMapData("OldTown")!.maxPlayersCount, third.MaxPlayers);
    }

    [Fact]
    public void ATakenNameIsDrawnAgainAndNeverJoinsTheForeignRoom()
    {
        // Every draw gives the same number, so the second creator finds its name taken by a room of another map.
        var chance = GameServicesScope.WithChance(new FixedRandom(0));
        try
        {
            // Ana's room takes the one name the fixed draw can give, so Bob's matchmaker for
            // another map runs into it.
            var foreign = Plays(Connected("Ana"), "BlockArena", "DeathMatch");
            var (map, mode) = MatchStart.Resolve("OldTown", "TeamMatch");
            var bob = Connected("Bob");
            new LobbyMatchmaker(bob, map, mode, _failures.Add).Start();
            Until(() => _failures.Count > 0);

            Assert.False(bob.InRoom);
            Assert.Single(_failures);
            Assert.Contains("RoomExists", _failures[0]);
            // Ana is still alone, seen from her own side of the room.
            Assert.Single(foreign.Players);
        }
        finally { chance.Dispose(); }
    }

    public void Dispose()
    {
        foreach (var client in _clients) client.Dispose();
        _server.Dispose();
    }
}
