using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;

namespace Brickfire.Game.Scenes.Lobby.Arsenal;

/// <summary>
/// One row of the arsenal's list: the item's icon, its price with the currency's icon (or "Owned" once
/// it can be used: free or bought), and a frame while selected.
/// </summary>
public sealed class ArsenalEntry : Behaviour
{
    public const string OwnedCaption = "Owned";

    public Button? button;
    public Image? weaponIcon;
    public Image? costIcon;
    public Image? frameIcon;
    public TextLabel? costText;
    public GameItemData? data;

    /// <summary>The screen the row belongs to.</summary>
    public ArsenalMenuUI? menu;

    public bool IsSelected => frameIcon != null && frameIcon.GameObject.ActiveSelf;

    public void Init(GameItemData item)
    {
        data = item;
        if (weaponIcon != null) weaponIcon.Sprite = item.icon;
        SetFrame(false);
        ShowPrice();
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(Select);
    }

    public void Select()
    {
        if (menu == null || data == null || menu.currentSelectedArsenalEntry == this) return;
        if (menu.currentSelectedArsenalEntry != null) menu.currentSelectedArsenalEntry.UnSelect();
        menu.currentSelectedArsenalEntry = this;
        menu.SelectItem(data);
        SetFrame(true);
        data.SelectInArsenalItem();
    }

    public void UnSelect() => SetFrame(false);

    /// <summary>Shows the price, or "Owned" without a currency icon when the item is already the player's to use.</summary>
    public void ShowPrice()
    {
        if (data == null) return;
        var owned = data.IsUnlock();
        if (costText != null) costText.Text = owned ? OwnedCaption : data.currencyData.amount.ToString(CultureInfo.InvariantCulture);
        if (costIcon == null) return;
        costIcon.Sprite = CurrencyManager.GetCurrencyIcon(data.currencyData.type);
        costIcon.GameObject.SetActive(!owned);
    }

    private void SetFrame(bool on)
    {
        if (frameIcon != null) frameIcon.GameObject.SetActive(on);
    }
}
