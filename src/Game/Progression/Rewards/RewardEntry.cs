using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Progression.Rewards;

/// <summary>One row of the rewards screen: when, what it pays (icon and amount), the taken mark and the take button.</summary>
public sealed class RewardEntry : Behaviour
{
    public TextLabel? time_;
    public TextLabel? reward;
    /// <summary>One picture per currency, indexed by its value.</summary>
    public List<SceneObject> iconList = new();
    public Toggle? toggle;
    public Button? getButton;

    public bool IsTaken => toggle != null && toggle.IsOn;

    public bool IsEnabled => getButton != null && getButton.Interactable;

    /// <summary>Shows only the icon of the currency, "+amount" and the row's time.</summary>
    public void Show(CurrencyType currencyType, int rewardValue, string timeText)
    {
        for (var i = 0; i < iconList.Count; i++) iconList[i].SetActive(i == (int)currencyType);
        if (reward != null) reward.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", rewardValue);
        if (time_ != null) time_.Text = timeText;
    }

    /// <summary>Sets the taken mark; the button is disabled either way until its reward is due.</summary>
    public void SetTaken(bool taken)
    {
        toggle?.SetIsOnWithoutNotify(taken);
        if (getButton != null) getButton.Interactable = false;
    }

    public void Enable()
    {
        if (getButton != null) getButton.Interactable = true;
    }

    public void OnClickGet(Action take) => getButton?.OnClick.AddListener(take);
}
