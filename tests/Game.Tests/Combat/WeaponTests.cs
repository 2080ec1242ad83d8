/*
 * Exercises the weapons of the fixture's characters: ammunition, reloading, fire rate, switching,
 * aiming, melee reach and a blocked muzzle. Most tests set the ammunition or the positions
 * directly, act through the character's click methods, and let simulated time pass before reading
 * the counters. Waits are taken from the weapon's own data plus a small margin, so they follow
 * changes to the catalogue.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Weapons;
using Brickfire.Game.Match;

namespace Brickfire.Game.Tests.Combat;

public class WeaponTests : CombatFixture
{
    private WeaponEntity Pistol => Me.WeaponEntities[1];

    /// <summary>
    /// A reload moves only what the clip lacks and the reserve can give. With 5 of 12 in the clip,
    /// 7 of the 10 spare rounds move and 3 remain; with only 4 spare, the clip stops at 9.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 12, 3)]
    [InlineData(5, 4, 9, 0)]
    [InlineData(0, 0, 0, 0)]
    public void AReloadFillsTheClipFromTheReserve(int shotsLeft, int reserve, int clipAfter, int reserveAfter)
    {
        SetAmmo(Pistol, shotsLeft, reserve);
        Me.OnClickReload();
        StepSeconds(Pistol.data.reloadDuration + 0.2f);
        Assert.Equal((clipAfter, reserveAfter), (Pistol.GetAmmoInClip(), Pistol.GetAmmoInReserve()));
        Assert.False(Pistol.IsReloading());
    }

    [Fact]
    public void FiringTwiceWithinTheFireRateFiresOnceAndAnEmptyPullStillSpendsTheClock()
    {
        StepSeconds(1f);
        var clip = Pistol.GetAmmoInClip();
        Me.OnClickAttack();
        // No time passes between the two pulls, so the second falls inside the fire rate and must
        // cost no round.
        Me.OnClickAttack();
        Assert.Equal(clip - 1, Pistol.GetAmmoInClip());
        Assert.Equal(BaseCharacterEntity.FireState, Me.UpperBodyState);
        // The second value is the HUD's reserve minus the weapon's, so zero means that the two
        // agree.
        Assert.Equal((clip - 1, 0), (Hud.ammoInClip, Hud.ammoInReserve - Pistol.GetAmmoInReserve()));

        StepSeconds(Pistol.data.fireRate + 0.05f);
        SetAmmo(Pistol, 0, 0);
        Assert.True(Pistol.CheckFireTime());
        // Nothing is left to fire, yet the pull has to restart the fire clock, so the check that
        // passed just before now fails.
        Pistol.Attack();
        Assert.False(Pistol.CheckFireTime());
    }

    [Fact]
    public void AnEmptyWeaponAsksForTheNearestLowerSlotWithAmmunitionOrTheMeleeSlot()
    {
        foreach (var slot in new[] { 1, 2, 3 }) SetAmmo(Me.WeaponEntities[slot], 0, 0);
        Me.CallSelectWeapon(3);
        StepSeconds(1f);
        Me.OnClickAttack();
        Step(2);
        Assert.Equal(0, Me.weaponIndex);

        // Slot 1 now has rounds and slot 2 is still empty, so the search down from slot 3 must
        // skip 2 and stop at 1 before it reaches melee.
        SetAmmo(Me.WeaponEntities[1], 3, 0);
        Me.CallSelectWeapon(3);
        StepSeconds(1f);
        Me.OnClickAttack();
        Step(2);
        Assert.Equal(1, Me.weaponIndex);
    }

    [Fact]
    public void SwitchingDuringAReloadLeavesTheCountersAndStopsTheReload()
    {
        SetAmmo(Pistol, 2, 30);
        Me.OnClickReload();
        Step(3);
        Assert.True(Pistol.IsReloading());
        Assert.Equal(WeaponEntity.ReloadState, Me.UpperBodyState);
        Me.CallSelectWeapon(2);
        // Waits longer than a whole reload. One still running in the background would have turned
        // 2 and 30 into 12 and 20.
        StepSeconds(Pistol.data.reloadDuration + 0.2f);
        Assert.Equal((2, 30, false), (Pistol.GetAmmoInClip(), Pistol.GetAmmoInReserve(), Pistol.IsReloading()));
    }

    [Fact]
    public void AReloadOfNoDurationEndsAtOnceAndItsProgressIsANumber()
    {
        var quick = new WeaponData { id = "quick", maxAmmo = 10, maxReserveAmmo = 20, reloadDuration = 0f };
        var weapon = new SceneObject("Quick").AddComponent<WeaponEntity>();
        weapon.Init(quick, Me);
        weapon.FillClip();
        SetAmmo(weapon, 1, 20);
        weapon.Reload(true, Me);
        Step(2);
        // Nine rounds fill the clip from 1 to 10 and leave 11 of 20.
        Assert.Equal((10, 11), (weapon.GetAmmoInClip(), weapon.GetAmmoInReserve()));
        // Progress over a duration of zero would be a division by zero; a finished reload has to
        // read as 1.
        Assert.Equal(1f, weapon.ReloadPercent);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void AZoomOfNothingKeepsTheNormalView(float zoom) =>
        Assert.Equal(Me.defaultFieldOfViewCamera, Me.ZoomedFieldOfView(zoom));

    [Fact]
    public void AimingTwiceZoomsInAndOutAndAMeleeWeaponDoesNotAim()
    {
        StepSeconds(1f);
        var normal = Me.defaultFieldOfViewCamera;
        Me.OnClickAim();
        StepSeconds(1f);
        Assert.True(Me.IsAim);
        Assert.Equal(Me.ZoomedFieldOfView(Pistol.data.zoom), Engine.Rendering.Camera.Main!.FieldOfView);
        Me.OnClickAim();
        StepSeconds(1f);
        Assert.Equal((false, normal), (Me.IsAim, Engine.Rendering.Camera.Main!.FieldOfView));

        Me.CallSelectWeapon(0);
        Step(2);
        Me.OnClickAim();
        StepSeconds(0.5f);
        Assert.False(Me.IsAim);
    }

    [Fact]
    public void AMeleeSwingHitsOnlyTheFirstEnemyInReachInRosterOrder()
    {
        var carl = Character(CreateCharacter(Other("Carl"), Team.none));
        Me.CallSelectWeapon(0);
        StepSeconds(1f);
        Place(Me, new Vector3(10f, 0f, 10f));
        // Bob and Carl both stand exactly 1 away, at offsets (0.6, 0.8) and (-0.6, 0.8). Distance
        // cannot choose between them, so the roster order does, and Bob was there before Carl.
        Place(Bob, new Vector3(10.6f, 0f, 10.8f));
        Place(carl, new Vector3(9.4f, 0f, 10.8f));
        Step(2);
        Me.OnClickAttack();
        Step(3);
        var knife = Me.WeaponEntities[0].data.damage;
        Assert.Equal((200 - knife, 200), (Bob.health + Bob.armor, carl.health + carl.armor));
    }

    [Fact]
    public void AShotFromAMuzzleInsideAWallIsSpentAtOnceAndHurtsNobody()
    {
        StepSeconds(1f);
        Place(Bob, new Vector3(0f, 0f, 3f));
        var muzzle = Pistol.MuzzlePosition;
        var wall = new SceneObject("Wall");
        wall.Transform.Position = muzzle;
        // The box is centred on the muzzle, so the shot starts 0.25 inside the wall on each axis,
        // with Bob in the line of fire beyond it.
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        Step(1);
        Assert.True(Pistol.CheckStuckInWall());
        Me.SendProjectile(muzzle, Vector3.Normalize(Bob.BodyCentre - muzzle), "pistol");
        Step(5);
        Assert.Equal(200, Bob.health + Bob.armor);
    }

    /// <summary>
    /// The controller is off while the position is written, so the jump is a plain placement and
    /// not a move for the controller to carry out.
    /// </summary>
    private static void Place(PlayerCharacterEntity character, Vector3 point)
    {
        character.characterController!.Enabled = false;
        character.Transform.Position = point;
        character.characterController.Enabled = true;
    }

    /// <summary>
    /// Writes both counters directly, without a shot or a reload, so the fire clock is not touched.
    /// </summary>
    private static void SetAmmo(WeaponEntity weapon, int clip, int reserve) => (weapon._ammoInClip, weapon._ammoInReserve) = (clip, reserve);
}
