/*
 * Drives the arsenal menu frame by frame and checks rows, action button, texts, lobby character,
 * balances, stored purchases and equipment after each step. A typical test sets up currency,
 * purchases or default items, opens a category with its sub-category, selects a row and presses
 * the action button. The menu and the static managers share that state, so the assertions read
 * both: a correct caption over a wrong balance would still fail. Setup comes before opening,
 * because the list takes its captions and initial selection from what is stored then. Separate
 * tests cover the price comparison, the stat labels and the tabs.
 */
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Preview;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Inventory;
using Brickfire.Game.Scenes.Lobby.Arsenal;
using Brickfire.Game.Services.Analytics;

namespace Brickfire.Game.Tests.Menus.Arsenal;

public sealed class ArsenalMenuTests : ArsenalFixture
{
    /// <summary>
    /// Catalogue id of a pistol that costs 400 gold and is not among the default weapons, so it
    /// starts out locked.
    /// </summary>
    private const string Revolver = "revolver";

    /// <summary>
    /// Leaves the revolver selected but not equipped. The defaults are granted first, so the pistol
    /// slot already holds "pistol" and the tests can tell selecting from equipping.
    /// </summary>
    private void OpenPistols()
    {
        WeaponManager.InitPlayerDefaultWeapons();
        ArmorManager.InitPlayerDefaultArmors();
        Menu.Open(ArsenalType.WEAPON, (int)WeaponType.Pistols);
        Frames(1);
        Row(Revolver).Select();
        Frames(1);
    }

    [Fact]
    public void ALockedItemReadsBuyThenEquipThenEquippedAndIsReportedOnce()
    {
        // Analytics has to run before the purchase, since the events file read at the end must
        // hold that purchase.
        StartAnalytics();
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 1000);
        OpenPistols();
        Assert.Equal(ArsenalMenuUI.BuyCaption, Menu.ButtonCaption);
        // The price of 400 fixes the later balance: 1000 - 400 = 600.
        Assert.Equal(("400", true), (Row(Revolver).costText!.Text, Row(Revolver).costIcon!.GameObject.ActiveSelf));

        // The first press only buys. The stored pistol must still be another weapon afterwards,
        // and the caption moves from buy to equip.
        PressAction();
        Assert.Equal(ArsenalMenuUI.EquipCaption, Menu.ButtonCaption);
        // The row says so at once, without its price or coin.
        Assert.Equal((ArsenalEntry.OwnedCaption, false), (Row(Revolver).costText!.Text, Row(Revolver).costIcon!.GameObject.ActiveSelf));
        Assert.Equal(600, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        Assert.True(PurchaseManager.IsPurchased(Revolver));
        Assert.Contains(Revolver, SaveManagerFile());
        Assert.Single(Logged, l => l.Text == ArsenalMenuUI.SuccessBuyMessage);
        Assert.NotEqual(Revolver, WeaponManager.GetPlayerWeaponID(WeaponType.Pistols));

        PressAction();
        Assert.Equal(ArsenalMenuUI.EquippedCaption, Menu.ButtonCaption);
        Assert.Equal(Revolver, WeaponManager.GetPlayerWeaponID(WeaponType.Pistols));

        // A press on an equipped item changes nothing: the balance stays at 600 and no second
        // event is written.
        PressAction();
        Assert.Equal(ArsenalMenuUI.EquippedCaption, Menu.ButtonCaption);
        Assert.Equal(600, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        // The file holds one event per line, so a single line proves that neither equipping nor
        // the third press was reported as a purchase.
        var events = File.ReadAllLines(Path.Combine(AnalyticsManager.Folder, AnalyticsManager.EventsFileName));
        var purchase = Assert.Single(events);
        Assert.Contains(GameServiceId.event_purchase_weapon, purchase);
        Assert.Contains(Revolver, purchase);
    }

    [Fact]
    public void TooLittleMoneyBuysNothingAndSaysSo()
    {
        // One gold short of the price of 400, the closest balance that must still be refused.
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 399);
        OpenPistols();

        PressAction();

        Assert.Equal(ArsenalMenuUI.BuyCaption, Menu.ButtonCaption);
        Assert.Equal("Not enough gold", Menu.messageText!.Text);
        Assert.Equal(399, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        Assert.False(PurchaseManager.IsPurchased(Revolver));
        // A refused purchase must not write a save either, so the file does not even exist.
        Assert.False(File.Exists(SaveManager.FilePath));

        // Starts as null so that a callback that never runs fails the test too: Assert.False
        // rejects null as well as true.
        bool? bought = null;
        // Buys through the item itself, without the menu, to show that the item's own purchase
        // path checks the balance.
        Catalogue.GetWeaponData(Revolver)!.Buy((ok, _) => bought = ok);
        Assert.False(bought);
        Assert.Equal(399, CurrencyManager.GetCurrency(CurrencyType.GOLD));

        // Nor can it be equipped without paying.
        Menu.EquipItem(Catalogue.GetWeaponData(Revolver)!);
        Assert.Equal("pistol", WeaponManager.GetPlayerWeaponID(WeaponType.Pistols));
        Assert.Equal(ArsenalMenuUI.BuyCaption, Menu.ButtonCaption);
    }

    [Fact]
    public void AnOwnedItemIsNeverPaidForTwice()
    {
        // 1000 gold would pay for two revolvers at 400 each, so the second refusal can only come
        // from ownership and not from lack of money.
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 1000);
        var revolver = Catalogue.GetWeaponData(Revolver)!;
        var results = new List<bool>();
        revolver.Buy((ok, _) => results.Add(ok));
        revolver.Buy((ok, _) => results.Add(ok));
        Assert.Equal([true, false], results);
        Assert.Equal(600, CurrencyManager.GetCurrency(CurrencyType.GOLD));

        OpenPistols();
        Assert.Equal(ArsenalMenuUI.EquipCaption, Menu.ButtonCaption);
        // Called directly because the button now reads equip, and pressing it would not reach the
        // purchase.
        Menu.BuyItem(revolver);
        Assert.Equal(600, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        // Exactly one entry: the refused attempts add no duplicate id to the stored list.
        Assert.Equal([Revolver], PurchaseManager.GetPurchaseList());
        // The refused purchase is not reported as a success.
        Assert.DoesNotContain(Logged, l => l.Text == ArsenalMenuUI.SuccessBuyMessage);
    }

    [Fact]
    public void RowsAreSortedByPriceGoldFirstAndTheEquippedOneIsSelected()
    {
        WeaponManager.InitPlayerDefaultWeapons();
        Menu.Open(ArsenalType.WEAPON, (int)WeaponType.SniperRifle);
        Frames(1);

        // Gold prices come first in ascending order: free, 1200, 3000. The last rifle costs 60
        // diamonds and follows them all, although 60 is the smaller number.
        Assert.Equal(["hunting_rifle", "marksman_rifle", "sniper_rifle", "anti_materiel_rifle"], Rows);
        // The free rifle is the player's already: it shows as owned, not as a price of 0.
        Assert.Equal([ArsenalEntry.OwnedCaption, "1200", "3000", "60"], Menu.arsenalEntryList.Select(e => e.costText!.Text));
        Assert.Equal([false, true, true, true], Menu.arsenalEntryList.Select(e => e.costIcon!.GameObject.ActiveSelf));
        Assert.Equal(CurrencyManager.GetCurrencyIcon(CurrencyType.DIAMOND), Row("anti_materiel_rifle").costIcon!.Sprite);
        Assert.Equal([true, false, false, false], Menu.arsenalEntryList.Select(e => e.IsSelected));
        Assert.Equal(ArsenalMenuUI.WeaponStatLabels, Menu.ArsenalEntryText!.Text);
        Assert.Equal(Catalogue.GetWeaponData("hunting_rifle")!.GetDescription(), Menu.itemText!.Text);
        Assert.Equal(ArsenalMenuUI.EquippedCaption, Menu.ButtonCaption);

        // Selection is exclusive: choosing the third row clears the mark on the first and replaces
        // the title.
        Row("sniper_rifle").Select();
        Assert.Equal([false, false, true, false], Menu.arsenalEntryList.Select(e => e.IsSelected));
        Assert.Equal("Sniper Rifle", Menu.titleText!.Text);
    }

    [Fact]
    public void AnItemBoughtElsewhereShowsAsOwnedWhenTheListOpens()
    {
        // Recorded straight in the purchase store, so the owned caption has to come from stored
        // data and not from a press in this menu.
        PurchaseManager.AddPurchase("axe");
        Menu.Open(ArsenalType.WEAPON, (int)WeaponType.Melee);
        Frames(1);

        // The axe keeps the place its price gives it, between 300 and 2000, though the caption
        // hides that price.
        Assert.Equal([ArsenalEntry.OwnedCaption, "300", ArsenalEntry.OwnedCaption, "2000"], Menu.arsenalEntryList.Select(e => e.costText!.Text));
    }

    [Fact]
    public void TheKnifeListsNoAmmunitionAndEveryItemHasALabelForEachStatLine()
    {
        WeaponManager.InitPlayerDefaultWeapons();
        Menu.Open(ArsenalType.WEAPON, (int)WeaponType.Melee);
        Frames(1);
        Assert.Equal("Knife", Menu.titleText!.Text);
        // Labels and values are two separate texts, so ammunition must be missing from both: no
        // label here, and no slash among the values below.
        Assert.DoesNotContain("Ammo", Menu.ArsenalEntryText!.Text);
        Assert.DoesNotContain("/", Menu.itemText!.Text);

        // Melee weapons, assault rifles and torso armour are sampled because their label sets
        // differ. The cast gives weapons and armour a common element type so that the lists can be
        // joined.
        var items = Catalogue.GetWeaponDataList(WeaponType.Melee).Concat(Catalogue.GetWeaponDataList(WeaponType.AssaultRifle)).Cast<GameItemData>()
            .Concat(Catalogue.GetArmorDataList(BodyPartType.Torso));
        foreach (var item in items)
        {
            var labels = ArsenalMenuUI.StatLabelsOf(item).Split('\n');
            // Labels and values are matched up line by line, so one line more or less would put
            // values beside the wrong labels.
            Assert.Equal(item.GetDescription().Split('\n').Length, labels.Length);
            // Spaces round a label would push it off the column the others start in.
            Assert.All(labels, l => Assert.Equal(l.Trim(), l));
        }
        Assert.Contains("Ammo", ArsenalMenuUI.StatLabelsOf(Catalogue.GetWeaponData("carbine")!));
    }

    /// <summary>
    /// A positive sign puts x after y. Gold precedes diamonds whatever the amounts, so 900 gold
    /// against 5 diamonds gives -1, while within gold 300 against 100 gives 1. Only the sign is
    /// compared, which leaves the comparison free to return any magnitude.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.GOLD, 300, CurrencyType.GOLD, 100, 1)]
    [InlineData(CurrencyType.GOLD, 100, CurrencyType.GOLD, 100, 0)]
    [InlineData(CurrencyType.GOLD, 900, CurrencyType.DIAMOND, 5, -1)]
    [InlineData(CurrencyType.DIAMOND, 5, CurrencyType.GOLD, 900, 1)]
    [InlineData(CurrencyType.DIAMOND, 5, CurrencyType.KEYS, 1, 0)]
    [InlineData(CurrencyType.KEYS, 1, CurrencyType.DIAMOND, 5, -1)]
    public void ComparisonOrdersByCurrencyThenAmount(CurrencyType xType, int xAmount, CurrencyType yType, int yAmount, int sign) =>
        Assert.Equal(sign, Math.Sign(ArsenalMenuUI.Comparison(Priced(xType, xAmount), Priced(yType, yAmount))));

    [Fact]
    public void SortingThreePricesPutsGoldAscendingBeforeDiamonds()
    {
        var items = new[] { Priced(CurrencyType.GOLD, 300), Priced(CurrencyType.GOLD, 100), Priced(CurrencyType.DIAMOND, 5) }.ToList();
        items.Sort(ArsenalMenuUI.Comparison);
        Assert.Equal([(CurrencyType.GOLD, 100), (CurrencyType.GOLD, 300), (CurrencyType.DIAMOND, 5)],
            items.Select(i => (i.currencyData.type, i.currencyData.amount)));
    }

    [Fact]
    public void HiddenArmourIsNeverListedYetStillWornWhenStored()
    {
        var steel = Catalogue.GetArmorData("helmet_steel")!;
        // This is the catalogue's shared entry, not a copy, so the finally block must restore it
        // or later tests would find the helmet hidden.
        steel.isHidden = true;
        try
        {
            // Stored before the menu opens, so the character has a worn helmet that the list will
            // not contain.
            ArmorManager.SavePlayerArmorID(BodyPartType.Head, steel.id);
            Menu.Open(ArsenalType.ARMOR, (int)BodyPartType.Head);
            Frames(1);

            Assert.Equal(["helmet_cap", "helmet_combat"], Rows);
            Assert.Equal([steel.id], Character.ArmourOn(BodyPartType.Head));
            // No listed row is the worn one, so nothing is chosen and no other item's details show, nor labels without values.
            Assert.Null(Menu.currentSelectedArsenalEntry);
            Assert.Equal(("", "", false), (Menu.titleText!.Text, Menu.ArsenalEntryText!.Text, Menu.itemButton!.GameObject.ActiveSelf));
            Row("helmet_cap").Select();
            Assert.Equal(ArsenalMenuUI.ArmorStatLabels, Menu.ArsenalEntryText.Text);
            // Selecting the cap was only a preview: the stored armour is still the steel helmet,
            // and it still resolves to catalogue data while hidden.
            Assert.Equal(steel.id, Assert.Single(ArmorManager.GetArmorDataList(ArmorManager.GetArmorIDArray()).OfType<ArmorData>()).id);
        }
        finally
        {
            steel.isHidden = false;
        }
    }

    [Fact]
    public void TheCharacterShowsTheChoiceAndGoesBackToTheEquippedItemsOnClose()
    {
        OpenPistols();
        Assert.Equal(LobbyCharacterEntity.ChangeWeapon, Character.AnimationState);
        // Runs enough frames of 0.02 seconds to finish the weapon change. The cast rounds down, so
        // two extra frames carry it past the end.
        Frames((int)(LobbyCharacterEntity.ChangeWeaponLength / 0.02f) + 2);
        Assert.Equal(LobbyCharacterEntity.IdleHandUp, Character.AnimationState);
        Assert.Equal(Catalogue.GetWeaponData(Revolver)!.weaponTemplate, Character.InHand!.Name);

        Menu.Open(ArsenalType.ARMOR, (int)BodyPartType.Torso);
        // Only selected, never equipped, which is why closing the menu must bring back the cloth
        // vest.
        Row("vest_plate").Select();
        Frames(1);
        Assert.Equal(["vest_plate"], Character.ArmourOn(BodyPartType.Torso));

        Menu.Hide();
        Frames(1);
        Assert.Equal(LobbyCharacterEntity.IdleHandDown, Character.AnimationState);
        // After closing, the hand holds the stored assault rifle, not the revolver that was
        // previewed nor the weapon in the pistol slot.
        Assert.Equal(Catalogue.GetWeaponData(WeaponManager.GetPlayerWeaponID(WeaponType.AssaultRifle))!.weaponTemplate, Character.InHand!.Name);
        Assert.Equal(["vest_cloth"], Character.ArmourOn(BodyPartType.Torso));
        Assert.False(Menu.view!.IsVisible());
    }

    [Fact]
    public void TheTabsSwitchBetweenTheCategoriesAndKeepTheirSubCategory()
    {
        Menu.Show();
        PressTab("Rocket Launchers");
        Assert.Equal(Catalogue.GetWeaponDataList(WeaponType.RocketLauncher).Count, Rows.Length);
        PressTab(ArsenalMenuBuilder.ArmourCaption);
        PressTab("Legs");
        Assert.Equal((ArsenalType.ARMOR, true, false), (Menu.category, Menu.armorView!.IsVisible(), Menu.weaponView!.IsVisible()));

        // No sub-category tab is pressed after this or the next switch, so the rows show that each
        // category remembered its own: rocket launchers here, legs after it.
        PressTab(ArsenalMenuBuilder.WeaponsCaption);
        Assert.Equal(["bazooka", "rocket_launcher", "grenade_launcher", "triple_rocket"], Rows);
        PressTab(ArsenalMenuBuilder.ArmourCaption);
        Assert.Equal(["pants_cargo", "pants_padded", "pants_armored"], Rows);
        // The chosen tabs stand out: Armour and Legs, nothing else on screen.
        Assert.Equal([ArsenalMenuBuilder.ArmourCaption, "Legs"], ChosenTabs());
    }

    /// <summary>
    /// Recognises a chosen tab by its background colour. The search includes inactive objects, so
    /// the ActiveInHierarchy test is what keeps out the tabs of the category that is not on screen.
    /// </summary>
    private string[] ChosenTabs() => Menu.GameObject.GetComponentsInChildren<Button>(true)
        .Where(b => b.GameObject.ActiveInHierarchy && b.GameObject.GetComponent<Image>()?.Color == UiKit.ButtonColour && b.GameObject.Name.EndsWith("Tab", StringComparison.Ordinal))
        .Select(b => ArsenalMenuUI.CaptionOf(b)!.Text).ToArray();

    /// <summary>
    /// Builds a weapon outside the catalogue with just an id and a price, such as "GOLD300", which
    /// is enough for the comparison.
    /// </summary>
    private static WeaponData Priced(CurrencyType type, int amount) => new() { id = $"{type}{amount}", currencyData = new Currency(type, amount) };

    /// <summary>
    /// Throws when nothing has been saved, so a purchase that skips the save fails the test here.
    /// </summary>
    private static string SaveManagerFile() => File.ReadAllText(SaveManager.FilePath);

    /// <summary>
    /// Blocks until initialisation has finished, so that synchronous tests can buy straight
    /// afterwards.
    /// </summary>
    private static void StartAnalytics() => AnalyticsManager.Initialize().GetAwaiter().GetResult();
}
