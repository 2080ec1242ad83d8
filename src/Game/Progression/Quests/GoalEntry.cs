using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Progression.Quests;

/// <summary>
/// One row of the quest or achievement list: description, reward, progress bar and the button that
/// takes the reward. A row pays at most once, whatever presses its button.
/// </summary>
public abstract class GoalEntry : Behaviour
{
    public TextLabel? descriptionText;
    public TextLabel? rewardText;
    public TextLabel? progressText;
    /// <summary>One picture per currency type, in type order; only the reward's shows.</summary>
    public List<Image> iconList = new();
    public Toggle? completeToggle;
    /// <summary>The fill of the progress bar.</summary>
    public Image? progressImage;
    public Button? getButton;
    public Currency reward = new();
    public bool isTaken;

    public void Init(Currency reward, bool isTaken)
    {
        this.reward = reward;
        this.isTaken = isTaken;
        if (isTaken) SetButton(false);
        else getButton?.OnClick.AddListener(Take);
        completeToggle?.SetIsOnWithoutNotify(isTaken);
    }

    /// <summary>Pays the reward and marks the row taken; a row already taken pays nothing.</summary>
    public void Take()
    {
        if (isTaken) return;
        if (!CurrencyManager.AddCurrency(reward.type, reward.amount))
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "The reward of {0} {1} could not be paid: it stays to be taken",
                reward.amount, reward.type));
            return;
        }
        isTaken = true;
        MatchServices.Game.SavePreferences();
        AudioManager.Instance?.PlayButtonSound(ButtonType.buyButton);
        SetButton(false);
        completeToggle?.SetIsOnWithoutNotify(true);
    }

    public void SetButton(bool interactable)
    {
        if (getButton != null) getButton.Interactable = interactable;
    }

    public void SetProgress(float progress)
    {
        if (progressImage != null) progressImage.FillAmount = progress;
    }

    public void SetProgressText(string text)
    {
        if (progressText != null) progressText.Text = text;
    }

    /// <summary>Shows the reward's amount and only the icon of its currency.</summary>
    public void ShowReward(string description)
    {
        for (var i = 0; i < iconList.Count; i++) iconList[i].GameObject.SetActive(i == (int)reward.type);
        if (descriptionText != null) descriptionText.Text = description;
        if (rewardText != null) rewardText.Text = reward.amount.ToString(CultureInfo.InvariantCulture);
    }
}
