using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Progression.Offers;

/// <summary>The offer screen: the item's picture and title, the discount, the price, the time left and the buy button.</summary>
public sealed class OffersMenuUI : BaseViewUI
{
    public Button? openButton;
    public Image? image;
    public Button? buyButton;
    public TextLabel? titleText;
    public TextLabel? discountText;
    public TextLabel? timeText;
    public TextLabel? buyText;

    /// <summary>One picture per currency, indexed by <see cref="CurrencyType"/>.</summary>
    public Image?[] currencyList = [];

    /// <summary>The discounted price shown.</summary>
    public Currency? currency;

    public void Change(string texture, string title, string discount, string buy, int currencyIndex, Currency price, Action buyAction)
    {
        if (image != null) image.Sprite = texture;
        if (titleText != null) titleText.Text = title;
        if (discountText != null) discountText.Text = discount;
        if (buyText != null) buyText.Text = buy;
        currency = price;
        ShowTime();
        if (buyButton != null)
        {
            buyButton.OnClick.RemoveAllListeners();
            buyButton.OnClick.AddListener(buyAction);
        }
        for (var i = 0; i < currencyList.Length; i++) currencyList[i]?.GameObject.SetActive(i == currencyIndex);
    }

    public void Close()
    {
        AudioManager.Instance.PlayButtonSound(ButtonType.clickButton);
        Hide();
    }

    protected override void Update() => ShowTime();

    // A timer just run out reads zero until the offer moves on, never a negative time.
    private void ShowTime()
    {
        if (timeText == null) return;
        var left = TimeManager.OfferReward.Time_Difference();
        timeText.Text = TimeManager.Clock(left > TimeSpan.Zero ? left : TimeSpan.Zero);
    }
}
