using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Progression.Currencies;

/// <summary>The lobby's gold, diamond and key balances with their icons, large ones shortened; any of the widgets may be absent.</summary>
public sealed class CurrencyViewUI : BaseViewUI
{
    public Image? goldIcon;
    public Image? diamondIcon;
    public TextLabel? goldText;
    public TextLabel? diamondText;
    public Image? keysIcon;
    public TextLabel? keysText;

    protected override void Update()
    {
        Show(CurrencyType.GOLD, goldIcon, goldText);
        Show(CurrencyType.DIAMOND, diamondIcon, diamondText);
        Show(CurrencyType.KEYS, keysIcon, keysText);
    }

    private static void Show(CurrencyType type, Image? icon, TextLabel? text)
    {
        if (icon != null) icon.Sprite = CurrencyManager.GetCurrencyIcon(type);
        if (text != null) text.Text = BalanceFigure.Of(CurrencyManager.GetCurrency(type));
    }
}
