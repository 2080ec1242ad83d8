using System.Numerics;
using Brickfire.Game.Combat.Assist;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Tests.Combat.Assist;

public class AimAssistTests : CombatFixture, IDisposable
{
    private readonly (bool Touch, bool Aim, bool Shoot) _settings =
        (SettingsManager.GetTouchControls(), SettingsManager.GetAutoAim(), SettingsManager.GetAutoShoot());

    // The settings live in the shared preference store; later tests get them as they were.
    public new void Dispose()
    {
        SettingsManager.SetTouchControls(_settings.Touch);
        SettingsManager.SetAutoAim(_settings.Aim);
        SettingsManager.SetAutoShoot(_settings.Shoot);
        AssistSwitch.TouchControlsInUse = false;
        base.Dispose();
    }

    private static void Place(PlayerCharacterEntity character, Vector3 point)
    {
        character.characterController!.Enabled = false;
        character.Transform.Position = point;
        character.characterController.Enabled = true;
    }

    private void Face(float yaw)
    {
        Me.RotationInput = new Vector2(0, yaw);
        Step(2);
    }

    // Degrees between the view and the enemy's nearest zone.
    private float OffTarget()
    {
        var camera = Engine.Rendering.Camera.Main!.Transform;
        return Bob.bodyParts.Min(z => AimAssistMath.Angle(camera.Forward, z.Transform.Position - camera.Position));
    }

    [Theory]
    [InlineData(0f, 10f, true)]
    // Behind the camera.
    [InlineData(0f, -10f, false)]
    // Within the catalogue's detection range but past the 30 m visibility ray.
    [InlineData(0f, 35f, false)]
    public void AnEnemyIsVisibleOnlyAheadAndWithinTheVisibilityRay(float x, float z, bool visible)
    {
        Place(Me, new Vector3(10f, 0f, 10f));
        Place(Bob, new Vector3(10f + x, 0f, 10f + z));
        Face(0);
        Me.UpdateVisible();
        Assert.Equal(visible, Me.VisiblePlayers.Contains(Bob));
    }

    [Fact]
    public void AimingWithAutoAimTurnsTheViewOntoTheEnemy()
    {
        SettingsManager.SetTouchControls(true);
        SettingsManager.SetAutoAim(true);
        Place(Me, new Vector3(10f, 0f, 10f));
        Place(Bob, new Vector3(10.5f, 0f, 20f));
        Face(0);
        StepSeconds(1f);
        var before = OffTarget();
        Me.OnClickAim();
        Assert.Same(Bob, Me.CurrentTarget);
        Assert.True(Me.IsAutoAimProcessing);
        StepSeconds(1f);
        Assert.False(Me.IsAutoAimProcessing);
        // A gentle pull: the catalogue's gain turns the view part of the way before the correction gives up.
        Assert.True(OffTarget() < before * 0.9f, $"{OffTarget()} of {before} degrees off");
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void AutoShootFiresAtAnEnemyUnderTheCrosshairWithTheSettingAndTouchControls(bool setting, bool touch, bool hurt)
    {
        // The HUD's touch controls, asked for by their setting, switch the assists on.
        SettingsManager.SetTouchControls(touch);
        SettingsManager.SetAutoShoot(setting);
        Place(Me, new Vector3(10f, 0f, 10f));
        Face(0);
        StepSeconds(1f);
        var camera = Engine.Rendering.Camera.Main!.Transform;
        // The camera looks over the shoulder: Bob stands on its line of sight.
        Place(Bob, new Vector3(camera.Position.X, 0f, camera.Position.Z + 6f));
        Step(2);
        // Look straight at Bob's chest, wherever the camera sits on the character.
        var toBob = Bob.BodyCentre - camera.Position;
        Me.RotationInput = new Vector2(MathF.Asin(toBob.Y / toBob.Length()) * 180f / MathF.PI, 0);
        StepSeconds(1.5f);
        Assert.Equal(hurt, Bob.health + Bob.armor < 200);
    }
}
