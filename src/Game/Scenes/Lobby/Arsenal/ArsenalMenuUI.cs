using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Preview;
using Brickfire.Game.Framework;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Inventory;
using Brickfire.Game.Scenes.Lobby.Arsenal;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Services.Analytics;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Scenes.Lobby.Arsenal;

/// <summary>
/// The arsenal: weapons by class and armour by body part, each row with its price; the chosen item's
/// stats, and one button that buys, equips or shows it is equipped. The lobby character beside the
/// panel holds or wears what is chosen, and goes back to the equipped items when the screen closes.
/// </summary>
public sealed class ArsenalMenuUI : SceneSingleton<ArsenalMenuUI>
{
    public const string WeaponStatLabels = "Damage\nAmmo\nFire Rate\nDistance";
    public const string MeleeStatLabels = "Damage\nFire Rate\nDistance";
    public const string ArmorStatLabels = "Defense\nMove speed bonus";
    public const string EquippedCaption = "Equipped";
    public const string EquipCaption = "Equip";
    public const string BuyCaption = "Buy";
    public const string SuccessBuyMessage = "Message Success Buy Item";
    public const string PurchaseParameter = "item";

    /// <summary>The whole screen, shown and hidden by <see cref="Show"/> and <see cref="Hide"/>.</summary>
    public BaseViewUI? view;
    public BaseViewUI? weaponView;
    public BaseViewUI? armorView;
    public LobbyCharacterEntity? characterLobby;
    public RectTransform? listViewTransform;

    /// <summary>Makes one empty row under the list.</summary>
    public Func<RectTransform, ArsenalEntry>? arsenalEntryTemplate;

    public TextLabel? titleText;
    public TextLabel? ArsenalEntryText;
    public TextLabel? itemText;
    public Button? itemButton;

    /// <summary>Tells the player why a purchase did not happen.</summary>
    public TextLabel? messageText;

    public ArsenalEntry? currentSelectedArsenalEntry;
    public readonly List<ArsenalEntry> arsenalEntryList = new();
    public readonly List<WeaponData> weaponDataList = new();
    public readonly List<ArmorData> armorDataList = new();
    public int weaponCategoryIndex;
    public int armorCategoryIndex;
    public ArsenalType category;

    public string ButtonCaption => CaptionOf(itemButton)?.Text ?? "";

    /// <summary>A button's caption: the label of its first child.</summary>
    public static TextLabel? CaptionOf(Button? button) =>
        button?.GameObject.Transform.Children.FirstOrDefault()?.GameObject.GetComponent<TextLabel>();

    private ArsenalType _openOn = ArsenalType.WEAPON;

    protected override void Initialize()
    {
        view?.onShow.AddListener(() =>
        {
            SelectCategory((int)_openOn);
            _openOn = ArsenalType.WEAPON;
        });
        view?.onHide.AddListener(() =>
        {
            if (characterLobby != null) characterLobby.ShowEquipped();
        });
    }

    public void Show() => view?.Show();

    public void Hide() => view?.Hide();

    /// <summary>Shows the screen straight on one sub-category of a category.</summary>
    public void Open(ArsenalType type, int index)
    {
        if (type == ArsenalType.WEAPON) weaponCategoryIndex = index;
        else armorCategoryIndex = index;
        _openOn = type;
        Show();
    }

    /// <summary>The Weapons and Armour tabs, and the sub-tabs of each, showing the chosen one.</summary>
    public readonly TabStrip categoryTabs = new(UiKit.ButtonColour, LobbyScreenStyle.SecondaryColour);
    public readonly TabStrip weaponTabs = new(UiKit.ButtonColour, LobbyScreenStyle.SecondaryColour);
    public readonly TabStrip armorTabs = new(UiKit.ButtonColour, LobbyScreenStyle.SecondaryColour);

    public void SelectCategory(int index)
    {
        if (index != (int)ArsenalType.WEAPON && index != (int)ArsenalType.ARMOR) return;
        WearEquippedArmour();
        var armor = index == (int)ArsenalType.ARMOR;
        SetShown(armorView, armor);
        SetShown(weaponView, !armor);
        if (armor) SelectArmorCategory(armorCategoryIndex);
        else SelectWeaponCategory(weaponCategoryIndex);
    }

    public void SelectWeaponCategory(int index)
    {
        AudioManager.Instance?.PlayButtonSound(ButtonType.clickButton);
        category = ArsenalType.WEAPON;
        ClearLists();
        weaponCategoryIndex = index;
        categoryTabs.Choose((int)ArsenalType.WEAPON);
        weaponTabs.Choose(index);
        weaponDataList.AddRange(index >= 0 && index < Progression.Inventory.WeaponManager.WeaponCount
            ? GameDataBase.Instance.GetWeaponDataList((WeaponType)index)
            : []);
        ShowRows(weaponDataList);
    }

    public void SelectArmorCategory(int index)
    {
        category = ArsenalType.ARMOR;
        WearEquippedArmour();
        ClearLists();
        armorCategoryIndex = index;
        categoryTabs.Choose((int)ArsenalType.ARMOR);
        armorTabs.Choose(index);
        armorDataList.AddRange(index >= 0 && index < Progression.Inventory.ArmorManager.ArmorCount
            ? GameDataBase.Instance.GetArmorDataList((BodyPartType)index).Where(a => !a.isHidden)
            : []);
        ShowRows(armorDataList);
    }

    public void SelectItem(GameItemData item)
    {
        if (titleText != null) titleText.Text = item.GetTitle();
        if (ArsenalEntryText != null) ArsenalEntryText.Text = StatLabelsOf(item);
        if (itemText != null) itemText.Text = item.GetDescription();
        if (messageText != null) messageText.Text = "";
        if (item.IsEquipped()) SetAction(EquippedCaption, () => SelectItem(item));
        else if (item.IsUnlock()) SetAction(EquipCaption, () =>
        {
            EquipItem(item);
            AudioManager.Instance?.PlayButtonSound(ButtonType.equipButton);
        });
        else SetAction(BuyCaption, () => BuyItem(item));
    }

    /// <summary>Equips a usable item; a locked one that is not owned stays where it is.</summary>
    public void EquipItem(GameItemData item)
    {
        if (item.IsUnlock()) item.Equip();
        else Log.Warning($"{item.id} is locked and not owned; it cannot be equipped");
        SelectItem(item);
    }

    /// <summary>Buys the item when the balance covers it; otherwise nothing changes and the screen says why.</summary>
    public void BuyItem(GameItemData item)
    {
        var affordable = item.CanBuy();
        if (affordable) item.Buy(OnBought);
        SelectItem(item);
        if (!affordable && messageText != null) messageText.Text = NotEnoughText(item.currencyData.type);
    }

    /// <summary>Re-selects the item; there is nothing to upgrade yet.</summary>
    public void UpgradeItem(GameItemData item) => SelectItem(item);

    /// <summary>Same currency: the cheaper first. Gold before diamonds; keys compare equal to anything else.</summary>
    public static int Comparison(GameItemData x, GameItemData y)
    {
        if (x.currencyData.type == y.currencyData.type) return x.currencyData.amount.CompareTo(y.currencyData.amount);
        return y.currencyData.type switch
        {
            CurrencyType.GOLD => 1,
            CurrencyType.DIAMOND => -1,
            _ => 0,
        };
    }

    /// <summary>The labels beside the item's stat lines, row for row.</summary>
    public static string StatLabelsOf(GameItemData item) => item switch
    {
        WeaponData { type: WeaponType.Melee } => MeleeStatLabels,
        WeaponData => WeaponStatLabels,
        _ => ArmorStatLabels,
    };

    public static string NotEnoughText(CurrencyType type) => type switch
    {
        CurrencyType.GOLD => "Not enough gold",
        CurrencyType.DIAMOND => "Not enough diamonds",
        _ => "Not enough keys",
    };

    private void OnBought(bool bought, string id)
    {
        if (!bought) return;
        Log.Info(SuccessBuyMessage);
        foreach (var entry in arsenalEntryList) entry.ShowPrice();
        var name = category == ArsenalType.WEAPON ? GameServiceId.event_purchase_weapon : GameServiceId.event_purchase_armor;
        AnalyticsManager.LogEvent(name, PurchaseParameter, id);
        AudioManager.Instance?.PlayButtonSound(ButtonType.buyButton);
    }

    private void WearEquippedArmour()
    {
        if (characterLobby != null) characterLobby.EquipAllCurrentArmor();
    }

    private void ClearLists()
    {
        weaponDataList.Clear();
        armorDataList.Clear();
    }

    // Rows are rebuilt for each list and the equipped item selected. With none of them equipped (the
    // slot is empty or holds an item that is not listed) nothing is chosen: no stale item's details stay.
    private void ShowRows<T>(IEnumerable<T> items) where T : GameItemData
    {
        foreach (var entry in arsenalEntryList.Where(e => e != null)) Destroy(entry.GameObject);
        arsenalEntryList.Clear();
        currentSelectedArsenalEntry = null;
        if (listViewTransform == null || arsenalEntryTemplate == null) return;
        foreach (var item in items.OrderBy(i => (GameItemData)i, Comparer<GameItemData>.Create(Comparison)).ToList())
        {
            var entry = arsenalEntryTemplate(listViewTransform);
            entry.menu = this;
            entry.Init(item);
            arsenalEntryList.Add(entry);
            if (item.IsEquipped()) entry.Select();
        }
        if (currentSelectedArsenalEntry == null) ClearSelection();
    }

    private void ClearSelection()
    {
        if (titleText != null) titleText.Text = "";
        if (ArsenalEntryText != null) ArsenalEntryText.Text = "";
        if (itemText != null) itemText.Text = "";
        if (messageText != null) messageText.Text = "";
        itemButton?.OnClick.RemoveAllListeners();
        itemButton?.GameObject.SetActive(false);
    }

    private void SetAction(string caption, Action action)
    {
        if (itemButton == null) return;
        itemButton.GameObject.SetActive(true);
        itemButton.OnClick.RemoveAllListeners();
        itemButton.OnClick.AddListener(action);
        if (CaptionOf(itemButton) is { } label) label.Text = caption;
    }

    private static void SetShown(BaseViewUI? panel, bool shown)
    {
        if (panel == null) return;
        if (shown) panel.Show();
        else panel.Hide();
    }
}
