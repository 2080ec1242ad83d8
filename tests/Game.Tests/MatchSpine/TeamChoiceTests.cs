/*
 * Tests which team the local player gets and where that team spawns. Bots made by a bare host set
 * the team sizes before the game client joins, because the choice is made while it enters the
 * match. The chosen team is then read from the character, the network property and the match
 * context.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Seams;

namespace Brickfire.Game.Tests.MatchSpine;

public class TeamChoiceTests : MatchSpineFixture
{
    /// <summary>
    /// The first two rows pair unequal teams with a chance that would pick the other side in a tie,
    /// which proves that size decides first. On a tie only a value above 0.5 gives blue, so 0.5
    /// itself gives red.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0.0, Team.blue)]
    [InlineData(3, 2, 0.9, Team.red)]
    [InlineData(2, 2, 0.6, Team.blue)]
    [InlineData(2, 2, 0.4, Team.red)]
    [InlineData(0, 0, 0.5, Team.red)]
    public void NextPlayerJoinsTheSmallerTeamAndChanceBreaksATie(int blue, int red, double chance, Team expected)
    {
        var host = Other("Host", "OldTown", "TeamMatch");
        for (var i = 0; i < blue; i++) CreateCharacter(host, Team.blue, "Blue" + i);
        for (var i = 0; i < red; i++) CreateCharacter(host, Team.red, "Red" + i);
        // The random source must be replaced before GamePlays, which builds the match and picks
        // the team.
        Services.Random = new MatchRandom(new FixedRandom(chance));

        GamePlays("OldTown", "TeamMatch");
        Assert.Equal(expected, Roster.Me!.baseEntity!.team);
        Assert.Contains(Logged, l => l.Text == $"blueTeamCount: {blue}, redTeamCount: {red}");
    }

    [Fact]
    public void TeamPropertyFollowsTheCharacterNotThePropertyCount()
    {
        // Nobody has a team property yet, so counting properties would say red; the characters say blue.
        var host = Other("Host", "OldTown", "TeamMatch");
        CreateCharacter(host, Team.red, "Red0");
        GamePlays("OldTown", "TeamMatch");
        // These frames give the team property time to be set after the character exists.
        Step(5);
        Assert.Equal(Team.blue, Roster.Me!.baseEntity!.team);
        Assert.Equal((byte)Team.blue, Game.LocalPlayer!.Team);
        Assert.Equal(Team.blue, Context.LocalTeam);
    }

    [Fact]
    public void DeathMatchPlayersHaveNoTeamProperty()
    {
        GamePlays("BlockArena", "DeathMatch");
        Step(5);
        Assert.Equal((byte)0, Game.LocalPlayer!.Team);
        Assert.Equal(Team.none, Roster.Me!.GetTeam());
    }

    [Fact]
    public void TeamSpawnUsesThatTeamsArea()
    {
        var host = Other("Host", "OldTown", "TeamMatch");
        // One red bot makes blue the smaller team, so the blue area is the one to check without
        // any chance involved.
        CreateCharacter(host, Team.red, "Red0");
        GamePlays("OldTown", "TeamMatch");
        var blueArea = Driver.bluePlayerSpawnAreas.Single();
        var position = Roster.Me!.baseEntity!.Transform.Position;
        Assert.InRange(position.X, blueArea.Transform.Position.X - blueArea.size.X, blueArea.Transform.Position.X + blueArea.size.X);
    }

    [Fact]
    public void MissingSpawnAreasGiveTheOrigin()
    {
        GamePlays("BlockArena", "DeathMatch");
        Driver.redPlayerSpawnAreas = [];
        // One list is empty and the other null, and both must fall back to the origin without
        // throwing.
        Driver.bluePlayerSpawnAreas = null!;
        Assert.Equal(System.Numerics.Vector3.Zero, Driver.GetRedPlayerSpawnPosition());
        Assert.Equal(System.Numerics.Vector3.Zero, Driver.GetBluePlayerSpawnPosition());
    }
}
