/*
 * Checks the colour and visibility of the name labels over characters in a team match and a death
 * match. GamePlays sets the map and mode first, then other clients create characters, and Entry
 * finds my side's copy of each by id. Colour depends on mode as well as team: only a team match
 * has blue labels.
 */
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Game.Tests.MatchSpine;

namespace Brickfire.Game.Tests.Combat;

public class NickLabelTests : MatchSpineFixture
{
    private static readonly Color Blue = PlayerCharacterEntity.AllyLabelColour;
    private static readonly Color Red = PlayerCharacterEntity.EnemyLabelColour;

    [Fact]
    public void InATeamMatchTeamMatesAreBlueAndEnemiesRedAndMyOwnLabelIsHidden()
    {
        GamePlays("OldTown", "TeamMatch");
        var bob = CreateCharacter(Other("Bob", "OldTown", "TeamMatch"), Team.blue);
        var carl = CreateCharacter(Other("Carl", "OldTown", "TeamMatch"), Team.red);
        Step(3);
        var me = Roster.Me!.playerEntity!;
        Assert.False(me.nickLabel!.GameObject.ActiveSelf);
        foreach (var (id, team) in new[] { (bob, Team.blue), (carl, Team.red) })
        {
            var label = Entry(id).playerEntity!.nickLabel!;
            Assert.True(label.GameObject.ActiveSelf);
            Assert.Equal(team == me.team ? Blue : Red, label.Colour);
        }
        Assert.Equal("Bob", Entry(bob).playerEntity!.nickLabel!.Text);
    }

    [Fact]
    public void InADeathMatchEveryLabelIsRedAndADeadCopyShowsNone()
    {
        GamePlays("BlockArena", "DeathMatch");
        var bobClient = Other("Bob");
        var bob = CreateCharacter(bobClient, Team.blue);
        var copy = Entry(bob).playerEntity!;
        Assert.Equal(Red, copy.nickLabel!.Colour);

        // Spawn protection has to run out first, because the test relies on the hit of 200 being
        // fatal.
        StepSeconds(PlayerCharacterEntity.SpawnProtectionTime);
        copy.CallAddDamage(Roster.Me!.ViewId, 200, System.Numerics.Vector3.UnitZ, System.Numerics.Vector3.Zero);
        StepUntil(() => copy.isDead, "Bob's death");
        Assert.False(copy.nickLabel.GameObject.ActiveSelf);
    }
}
