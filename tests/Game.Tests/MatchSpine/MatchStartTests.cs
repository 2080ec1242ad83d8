/*
 * Covers the way into a match by name. Resolve turns a scene name and an optional mode into
 * catalogue entries, RoomOptionsFor writes the mode into the room's properties, and Play brings a
 * client as far as a spawned character. The first two tests only look up names, while the last
 * registers scenes, opens a connection and runs engine frames itself.
 */
using Brickfire.Game.Scenes.Match;
using System.Diagnostics;
using Brickfire.Engine;
using Brickfire.Game.Match;
using Brickfire.Game.Network;
using Brickfire.Game.Scenes;
using Brickfire.Game.Startup;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.MatchSpine;

public class MatchStartTests : FrameworkFixture
{
    [Theory]
    [InlineData("BlockArena", null, "DeathMatch")]
    [InlineData("OldTown", "TeamMatch", "TeamMatch")]
    public void MapAndModeAreFoundByName(string scene, string? mode, string expected)
    {
        var (map, found) = MatchStart.Resolve(scene, mode);
        Assert.Equal(scene, map.sceneName);
        Assert.Equal(expected, found.type.ToString());
        Assert.Equal(expected, MatchStart.RoomOptionsFor(map, found).CustomRoomProperties[NetRoomManager.CustomRoomGameMode]);
    }

    [Theory]
    [InlineData("Nowhere", null, "no map 'Nowhere'; the maps are BlockArena")]
    [InlineData("BlockArena", "TeamMatch", "map 'BlockArena' offers no mode 'TeamMatch'; it offers DeathMatch")]
    public void UnknownMapOrModeIsAClearError(string scene, string? mode, string message)
    {
        var error = Assert.Throws<ArgumentException>(() => MatchStart.Resolve(scene, mode));
        // Only the start is compared, because the first expected text stops after one map name and
        // the list may go on.
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void EmbeddedServerStartPlaysTheMatch()
    {
        SceneManager.Register(GameScenes.LobbyBuildIndex, GameScenes.LobbySceneName, _ => { });
        MatchScenes.Register();
        using var connection = GameConnection.Open(new GameOptions());
        MatchStart.Play(connection.Client, "BlockArena", null);
        {
            var clock = Stopwatch.StartNew();
            // The limit is real time, not a frame count, and the short sleep lets other threads
            // run between frames.
            while (RoomPlayersManager.Instance?.Me?.baseEntity == null && clock.Elapsed < TimeSpan.FromSeconds(5))
            {
                EngineLoop.Frame(0.02f);
                Thread.Sleep(1);
            }
            Assert.NotNull(RoomPlayersManager.Instance?.Me?.baseEntity);
            Assert.Equal("BlockArena", SceneManager.ActiveScene.Name);
            // The null mode was resolved before the room was named, so the name carries
            // DeathMatch.
            Assert.Equal("Play_BlockArena_DeathMatch", GameNetwork.Client.CurrentRoom!.Name);
        }
    }
}
