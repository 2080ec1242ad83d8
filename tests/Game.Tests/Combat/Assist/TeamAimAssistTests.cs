/*
 * Plays a team match with one teammate and one enemy in front of the local player and checks that
 * aiming locks on to the enemy, although the teammate is closer to the middle of the view. The
 * match must be running and the player equipped before the characters are placed, and the camera
 * must settle before they are lined up with it.
 */
using System.Numerics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Assist;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Tests.MatchSpine;

namespace Brickfire.Game.Tests.Combat.Assist;

public class TeamAimAssistTests : MatchSpineFixture, IDisposable
{
    private readonly (bool Touch, bool Aim) _settings = (SettingsManager.GetTouchControls(), SettingsManager.GetAutoAim());

    /// <summary>
    /// Naming IDisposable again on the class makes the test runner call this method and not the
    /// base one, so it has to call the base itself.
    /// </summary>
    public new void Dispose()
    {
        SettingsManager.SetTouchControls(_settings.Touch);
        SettingsManager.SetAutoAim(_settings.Aim);
        base.Dispose();
    }

    private static PlayerCharacterEntity Me => Roster.Me!.playerEntity!;

    private static void Place(PlayerCharacterEntity character, Vector3 point)
    {
        // The controller is off while the position is written, so the character is put at the
        // point directly.
        character.characterController!.Enabled = false;
        character.Transform.Position = point;
        character.characterController.Enabled = true;
    }

    [Fact]
    public void AutoAimPassesATeammateNearerTheViewForTheEnemy()
    {
        GamePlays("OldTown", "TeamMatch");
        StepUntil(() => Roster.Me?.playerEntity is { WeaponListCount: 5, weaponIndex: 1 }, "my character equipped");
        var ownTeam = Me.GetTeam();
        var mate = Roster.GetPlayerByPID(CreateCharacter(Other("Mate", "OldTown", "TeamMatch"), ownTeam))!.playerEntity!;
        // The enemy's team is derived from the player's own, so the test holds whichever side the
        // match assigns.
        var enemy = Roster.GetPlayerByPID(CreateCharacter(Other("Foe", "OldTown", "TeamMatch"), ownTeam == Team.red ? Team.blue : Team.red))!.playerEntity!;
        SettingsManager.SetTouchControls(true);
        SettingsManager.SetAutoAim(true);
        Place(Me, new Vector3(10f, 0f, 10f));
        Me.RotationInput = Vector2.Zero;
        StepSeconds(1f);
        var camera = Engine.Rendering.Camera.Main!.Transform;
        Place(mate, new Vector3(camera.Position.X, 0f, camera.Position.Z + 12f));
        // At 12 m ahead, 1.5 m to the side is about 7 degrees off the camera's line, while the
        // teammate stands right on it.
        Place(enemy, new Vector3(camera.Position.X + 1.5f, 0f, camera.Position.Z + 12f));
        Step(2);

        Me.OnClickAim();

        // Without this, the test could pass just because the teammate was not seen.
        Assert.Contains(mate, Me.VisiblePlayers);
        Assert.Same(enemy, Me.CurrentTarget);
    }
}
