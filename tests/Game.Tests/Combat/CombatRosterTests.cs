/*
 * Checks that the fight's view of the roster is the match's own list and not a copy: a bot added
 * to the RoomPlayersManager comes back through ICombatRoster as the same object, and the roster is
 * gone once its scene is replaced.
 */
using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Game.Scenes.Match;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Combat;

/// <summary>The fight sees the match's roster entries as they are, and no roster once the scene has none.</summary>
public class CombatRosterTests : FrameworkFixture
{
    [Fact]
    public void TheFightSeesTheRostersEntriesAndNoRosterAfterItsSceneGoes()
    {
        LoadScene(1, "Fixture", _ => MatchScene.Build("Fixture", MatchSceneLayout.Fixture));
        var roster = SceneObject.FindFirst<RoomPlayersManager>()!;
        var bot = new RoomPlayersManager.Player { isBot = true, nickname = "Old" };
        roster.players.Add(bot);

        var seen = Assert.Single(MatchLookup<ICombatRoster>.Current!.Players);
        Assert.Same(bot, seen);
        Assert.True(seen.IsBot);
        Assert.Null(seen.NetView);
        Assert.Equal(Team.none, seen.GetTeam());
        // Written through the interface and read from the entry's field, which shows that both
        // sides share one name.
        seen.Nickname = "New";
        Assert.Equal("New", bot.nickname);
        // The bot has no view, and a missing view must not pass for the id 0.
        Assert.Null(MatchLookup<ICombatRoster>.Current.GetPlayerByPID(0));

        LoadScene(_ => new SceneObject("Empty"));
        Assert.Null(MatchLookup<ICombatRoster>.Current);
    }
}
