/*
 * Shows one item in the arsenal's list and lets the player select it. Init fills the row and ties
 * its button to Select, which moves the selection from the menu's previous row to this one. The
 * menu holds the current row, so menu must be set before a click has any effect.
 */
using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;

namespace Brickfire.Game.Menus.Arsenal;

/// <summary>One row of the arsenal's list: the item's icon, its price with the currency's icon, and a frame while selected.</summary>
public sealed class ArsenalEntry : Behaviour
{
    public Button? button;
    public Image? weaponIcon;
    public Image? costIcon;
    public Image? frameIcon;
    public TextLabel? costText;
    public GameItemData? data;

    /// <summary>The screen the row belongs to.</summary>
    public ArsenalMenuUI? menu;

    /// <summary>
    /// The frame's visibility is the only record of the state; a row without a frame never counts
    /// as selected.
    /// </summary>
    public bool IsSelected => frameIcon != null && frameIcon.GameObject.ActiveSelf;

    public void Init(GameItemData item)
    {
        data = item;
        if (weaponIcon != null) weaponIcon.Sprite = item.icon;
        SetFrame(false);
        if (costText != null) costText.Text = item.currencyData.amount.ToString(CultureInfo.InvariantCulture);
        if (costIcon != null) costIcon.Sprite = CurrencyManager.GetCurrencyIcon(item.currencyData.type);
        // Old listeners go first, so a row initialised twice still calls Select once per click.
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(Select);
    }

    public void Select()
    {
        // Clicking the row that is already selected does nothing.
        if (menu == null || data == null || menu.currentSelectedArsenalEntry == this) return;
        if (menu.currentSelectedArsenalEntry != null) menu.currentSelectedArsenalEntry.UnSelect();
        menu.currentSelectedArsenalEntry = this;
        menu.SelectItem(data);
        SetFrame(true);
        data.SelectInArsenalItem();
    }

    public void UnSelect() => SetFrame(false);

    private void SetFrame(bool on)
    {
        if (frameIcon != null) frameIcon.GameObject.SetActive(on);
    }
}
