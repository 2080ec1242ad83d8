/*
 * Tests the dressed figures shown outside play: the lobby preview made by LobbyPreviewBuilder and
 * the killer display run by ModelRenderManager. Expected weapons, grenades and armour are looked
 * up in the catalogue, and their template or model names are compared with what hangs on the
 * figure. The display tests call SetModels repeatedly on one manager, so they also check that
 * nothing stays on from the previous killer. A frame runs after each dressing before the figure is
 * inspected.
 */
using System.Numerics;
using Brickfire.Engine.Maths;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Preview;
using Brickfire.Game.Combat.Weapons;
using Brickfire.Game.Progression.Inventory;
using Brickfire.Game.Progression.Profile;

namespace Brickfire.Game.Tests.Combat.Preview;

public class CharacterPreviewTests : CombatFixture
{
    private static GameDataBase Catalogue => GameDataBase.Instance;

    /// <summary>
    /// Takes the first catalogue entry for the part, so the catalogue must hold at least one piece
    /// for each part asked for.
    /// </summary>
    private static ArmorData First(BodyPartType part) => Catalogue.GetArmorDataList(part)[0];

    [Fact]
    public void TheLobbyShowsTheSkinTheRifleAndTheArmourWorn()
    {
        var rifle = Catalogue.GetWeaponDataList(WeaponType.AssaultRifle)[0];
        // The last id is in no catalogue list. It must be skipped without spoiling the pieces
        // around it.
        var preview = LobbyPreviewBuilder.Build(1, rifle.id, [First(BodyPartType.Head).id, First(BodyPartType.Leg).id, "no-such-armour"],
            Vector3.Zero, Quaternion.Identity);
        Step(1);

        Assert.All(preview.bodyModels, m => Assert.Equal(LobbyPreviewBuilder.SkinTexture(1), m.Texture));
        // If both skins had the same texture, the check above could not tell skin 1 from a
        // default.
        Assert.NotEqual(LobbyPreviewBuilder.SkinTexture(0), LobbyPreviewBuilder.SkinTexture(1));
        Assert.Equal(rifle.weaponTemplate, preview.InHand!.Name);
        // The figure holds only the weapon's model, without the component of a usable weapon.
        Assert.Null(preview.InHand.GetComponent<WeaponEntity>());
        Assert.Equal([First(BodyPartType.Head).id], preview.ArmourOn(BodyPartType.Head));
        // Both legs wear the piece; the torso is bare.
        Assert.Equal(2, preview.ArmourOn(BodyPartType.Leg).Count());
        Assert.Empty(preview.ArmourOn(BodyPartType.Torso));
    }

    [Fact]
    public void AGrenadeKillShowsTheGrenadeLyingInTheHandAndAWeaponKillTheWeapon()
    {
        var manager = ModelRenderManager.Build(new Vector3(0, -50, 0), Quaternion.Identity);
        manager.SetModels(Bob, isGrenade: true);
        Step(1);
        var grenade = Catalogue.GetGrenadeData(Bob._grenadeName)!;
        var inHand = manager.display!.InHand!;
        Assert.Equal(grenade.projectile.model, inHand.Name);
        // The grenade is tilted about the x axis to lie in the hand. The angle is compared to one
        // decimal place, which leaves room for the conversion from a quaternion.
        Assert.Equal(LobbyCharacterEntity.GrenadeTilt, Euler.ToEuler(inHand.Transform.LocalRotation).X, 1);

        // The same display is dressed again, so the weapon has to replace the grenade in the hand.
        manager.SetModels(Bob, isGrenade: false);
        Step(1);
        Assert.Equal(Bob.GetSelectedWeaponData()!.weaponTemplate, manager.display.InHand!.Name);
        Assert.Equal(LobbyPreviewBuilder.SkinTexture(Bob._textureIndex), manager.display.Skin);
    }

    [Fact]
    public void AKillerWithoutHeadArmourLeavesTheHeadBareAfterOneWithIt()
    {
        var manager = ModelRenderManager.Build(new Vector3(0, -50, 0), Quaternion.Identity);
        Bob._armorNameArray = [First(BodyPartType.Head).id];
        manager.SetModels(Bob, isGrenade: false);
        Step(1);
        Assert.Single(manager.display!.ArmourOn(BodyPartType.Head));

        // The second outfit has no head piece, so SetModels must clear the parts it is not given
        // as well as fill the others.
        Bob._armorNameArray = [First(BodyPartType.Torso).id];
        manager.SetModels(Bob, isGrenade: false);
        Step(1);
        Assert.Empty(manager.display.ArmourOn(BodyPartType.Head));
        Assert.Single(manager.display.ArmourOn(BodyPartType.Torso));
    }

    [Fact]
    public void TheLoadoutDressesThePreviewWithItsAssaultRifleAndTheArmourWorn()
    {
        // The second entry of each list is used, so a preview that fell back to the first would
        // fail.
        var rifle = Catalogue.GetWeaponDataList(WeaponType.AssaultRifle)[1];
        var helmet = Catalogue.GetArmorDataList(BodyPartType.Head)[1];
        WeaponManager.SavePlayerWeaponID(WeaponType.AssaultRifle, rifle.id);
        // Every part is written, not just the head, so that armour saved by an earlier test cannot
        // show up on the figure.
        foreach (var part in ArmorManager.Parts) ArmorManager.SavePlayerArmorID(part, part == BodyPartType.Head ? helmet.id : "");
        try
        {
            var preview = LobbyPreviewBuilder.Build(new ProfileLoadout(), Vector3.Zero, Quaternion.Identity);
            Step(1);
            Assert.Equal(rifle.weaponTemplate, preview.InHand!.Name);
            Assert.Equal([helmet.id], preview.ArmourOn(BodyPartType.Head));
            Assert.Empty(preview.ArmourOn(BodyPartType.Torso));
        }
        finally
        {
            // The match fixture shares the store with later tests.
            WeaponManager.SavePlayerWeaponID(WeaponType.AssaultRifle, "");
            // The loop above already stored a blank id for the other parts, so the head is the one
            // armour entry left to clear.
            ArmorManager.SavePlayerArmorID(BodyPartType.Head, "");
        }
    }

    [Fact]
    public void TheDisplayShowsOnlyWhenAsked()
    {
        var manager = ModelRenderManager.Build(Vector3.Zero, Quaternion.Identity);
        // The display is built switched off and stays hidden until EnableRenderers turns it on.
        Assert.False(manager.display!.GameObject.ActiveSelf);
        manager.EnableRenderers(true);
        Assert.True(manager.display.GameObject.ActiveSelf);
    }
}
