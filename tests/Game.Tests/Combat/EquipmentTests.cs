/*
 * Checks how weapons, health and armour reach a character by its three routes: remote calls, the
 * state stream and the creation payload. Bad values are treated differently by route: a called
 * weapon index is clamped, a streamed one outside the list is ignored, and unknown payload items
 * are skipped with a warning. Bob serves as the remote copy, Me as my own character, and Carl as
 * the client that creates a copy from a hand-made payload.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Net;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.Combat;

public class EquipmentTests : CombatFixture
{
    [Theory]
    [InlineData(7, 4)]
    [InlineData(-1, 0)]
    [InlineData(2, 2)]
    public void AWeaponChangeIsClampedToTheSlots(int index, int selected)
    {
        // Slots run from 0 to 4, so 7 becomes 4 and -1 becomes 0.
        BobCalls(BobId, SelectWeapon.WireName, index);
        Assert.Equal(selected, Bob.weaponIndex);
        Assert.True(Bob.WeaponEntities[selected].IsSelected);
        Assert.Single(Bob.WeaponEntities, w => w.IsSelected);
    }

    [Fact]
    public void MyWeaponChangeShowsItsSlotAndAmmunitionOnTheHud()
    {
        Me.CallSelectWeapon(2);
        var carbine = Me.WeaponEntities[2];
        Assert.Equal((2, carbine.GetAmmoInClip(), carbine.GetAmmoInReserve()), (Hud.selectedWeaponSlot, Hud.ammoInClip, Hud.ammoInReserve));
    }

    [Fact]
    public void OnlyTheOwnerChangesACharactersWeapon()
    {
        // Bob sends the call at my character's view, so it is refused with one warning and my
        // weapon stays at index 1.
        BobCalls(Me.PID, SelectWeapon.WireName, 3);
        Assert.Equal(1, Me.weaponIndex);
        Assert.Equal(1, Warnings("does not own it"));
    }

    [Fact]
    public void TheStreamShowsTheStreamedWeaponAndIgnoresAnIndexOutsideTheList()
    {
        Bob.ReadState(State(100, 100, 3), Info);
        Assert.Equal(3, Bob.weaponIndex);
        Assert.True(Bob.WeaponEntities[3].IsSelected);
        Assert.Single(Bob.WeaponEntities, w => w.IsSelected);

        // Both bad indexes must leave slot 3 in hand; clamping them as the remote call does would
        // give 4 and 0.
        Bob.ReadState(State(100, 100, 9), Info);
        Bob.ReadState(State(100, 100, -1), Info);
        Assert.Equal(3, Bob.weaponIndex);
        Assert.True(Bob.WeaponEntities[3].IsSelected);
    }

    [Fact]
    public void AStreamedHealthOrArmourOutsideItsRangeIsClamped()
    {
        Bob.ReadState(State(500, -20, 1), Info);
        Assert.Equal((100, 0), (Bob.health, Bob.armor));
    }

    [Fact]
    public void ACopyMadeFromAPayloadWithMissingItemsAndABadSkinKeepsTheRest()
    {
        var carl = Other("Carl");
        // Skin 999, the gun and the helmet are unknown, while the knife, carbine and vest are
        // real, so the copy must be built from those three.
        var payload = new CharacterCreationPayload(999, ["knife", "no_such_gun", "carbine"], "", ["no_such_helmet", "vest_kevlar"], Team.none);
        var view = carl.Instantiate(GameDataBase.Instance.playerTemplate, default, System.Numerics.Quaternion.Identity, payload.ToArray())!;
        Step(3);
        var copy = Character(view.ViewId);
        // The skin index is brought down to the last entry of the list.
        Assert.Equal(GameDataBase.Instance.skinsList.Count - 1, copy._textureIndex);
        // The skipped gun leaves no gap: the carbine moves up from payload position 2 to weapon
        // index 1.
        Assert.Equal(["knife", "carbine"], copy.WeaponEntities.Select(w => w.data.id));
        Assert.Equal(0f, copy.GetPartDefense(BodyPartType.Head));
        Assert.Equal(GameDataBase.Instance.GetArmorData("vest_kevlar")!.defense, copy.GetPartDefense(BodyPartType.Torso));
        Assert.Equal(1, Warnings("You forgot to place new weapon into database? Weapon id:no_such_gun"));
        Assert.Equal(1, Warnings("You forgot to place new armor into database? Armor id:no_such_helmet"));

        // Two weapons carried: a change to slot 3 names nothing and changes nothing.
        carl.Rpc(view, SelectWeapon.WireName, RpcTarget.All, 1);
        carl.Rpc(view, SelectWeapon.WireName, RpcTarget.All, 3);
        Step(3);
        // Slot 1 was chosen first, so an unchanged index shows that the second call did nothing.
        Assert.Equal(1, copy.weaponIndex);
        Assert.True(copy.WeaponEntities[1].IsSelected);
    }

    /// <summary>
    /// The values are read by position: health, armour, weapon index.
    /// </summary>
    private static NetStateReader State(params object[] values) => new(values);

    private static NetMessageInfo Info => new(2, null, 0);
}
