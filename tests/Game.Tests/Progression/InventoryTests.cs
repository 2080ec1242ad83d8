/*
 * Checks what a player owns and has equipped, from the default items of a new profile to the
 * loadout carried into a match. The managers are static and keep the equipped ids in the shared
 * store, so each test writes through them and reads back through them or through ProfileLoadout.
 * The fixture supplies an empty store and no owned items.
 */
using Brickfire.Engine.Prefs;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.Inventory;
using Brickfire.Game.Progression.Profile;

namespace Brickfire.Game.Tests.Progression;

/// <summary>
/// IDisposable is listed again so that a call through the interface reaches this class's Dispose,
/// which then calls the fixture's.
/// </summary>
public sealed class InventoryTests : EconomyFixture, IDisposable
{
    private static GameDataBase Catalogue => GameDataBase.Instance;

    public new void Dispose()
    {
        // What was equipped here must not follow later tests, which share the store.
        Prefs.DeleteAll();
        base.Dispose();
    }

    [Fact]
    public void AFreshProfileGetsTheFirstItemOfEveryListAndAFilledSlotKeepsItsItem()
    {
        // An empty slot reads as an empty string, not null, and that is the state the default
        // items are meant to fill.
        Assert.All(ArmorManager.GetArmorIDArray(), id => Assert.Equal("", id));
        WeaponManager.SavePlayerWeaponID(WeaponType.Melee, "katana");

        WeaponManager.InitPlayerDefaultWeapons();
        ArmorManager.InitPlayerDefaultArmors();

        var firstWeapons = WeaponManager.SlotTypes.Select(t => Catalogue.GetWeaponDataList(t)[0].id).ToArray();
        // Melee was filled beforehand and must be the first slot type for this comparison to hold:
        // the katana stays, and the remaining slots get the first item of their catalogue lists.
        Assert.Equal(["katana", .. firstWeapons[1..]], WeaponManager.GetWeaponIDArray());
        Assert.Equal(ArmorManager.Parts.Select(p => Catalogue.GetArmorDataList(p)[0].id), ArmorManager.GetArmorIDArray());
    }

    [Theory]
    [InlineData("carbine", false, true)]
    [InlineData("assault_rifle", false, false)]
    [InlineData("assault_rifle", true, true)]
    [InlineData("helmet_combat", false, false)]
    [InlineData("helmet_combat", true, true)]
    public void ALockedItemIsUsableOnlyOnceOwned(string id, bool owned, bool unlocked)
    {
        // The id may name a weapon or an armor piece. The weapon lookup gives null for armor ids,
        // and the armor lookup then takes over.
        var item = (GameItemData?)Catalogue.GetWeaponData(id) ?? Catalogue.GetArmorData(id)!;
        if (owned) item.SetAsBuyed();
        // The carbine is usable without being owned, while the assault rifle and the combat helmet
        // become usable only through the purchase.
        Assert.Equal(unlocked, item.IsUnlock());
        Assert.Equal(owned, PurchaseManager.IsPurchased(id));
    }

    [Fact]
    public void TheMatchLoadoutIsTheProfileAndWhatIsEquipped()
    {
        PlayerManager.SetSkin(2);
        PlayerManager.SetLevel(4);
        WeaponManager.InitPlayerDefaultWeapons();
        ArmorManager.InitPlayerDefaultArmors();
        WeaponManager.SavePlayerWeaponID(WeaponType.SniperRifle, "sniper_rifle");
        ArmorManager.SavePlayerArmorID(BodyPartType.Hand, "gloves_armored");

        // Built after the equipment is saved, since the loadout is expected to show the changed
        // sniper rifle and gloves and not the defaults.
        var loadout = new ProfileLoadout();

        Assert.Equal((2, 4, PlayerManager.GetNick()), (loadout.SkinIndex, loadout.Level, loadout.NickName));
        // The numeric value of the enum is the index into the array, so reordering the enum
        // members or the slots alone would put items in the wrong place.
        Assert.Equal("sniper_rifle", loadout.WeaponIds[(int)WeaponType.SniperRifle]);
        Assert.Equal("gloves_armored", loadout.ArmorIds[(int)BodyPartType.Hand]);
        Assert.Equal(WeaponManager.GetSimpleGrenade(), loadout.GrenadeId);
        Assert.NotNull(Catalogue.GetGrenadeData(loadout.GrenadeId));
    }
}
