/*
 * Links the reward box to its video: RewardBoxEntity opens the dialog while the box is due, and
 * the watch button passes the request to RewardBoxManager, which pays.
 */
using System.Globalization;
using Brickfire.Engine.UI;
using Brickfire.Game.Framework;
using Brickfire.Game.Menus;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Progression.Rewards;

/// <summary>The reward box's offer: what it pays, a button that plays the rewarded video and a close button.</summary>
public sealed class RewardBoxDialog : SceneSingleton<RewardBoxDialog>
{
    public const string RewardKey = "Reward:";

    public BaseViewUI? view;
    public Button? closeButton;
    public Button? watchButton;
    public TextLabel? rewardAmountText;
    public RewardBoxManager? manager;

    protected override void Start()
    {
        // Written once, at start: a later change to the manager's reward does not reach the label.
        if (rewardAmountText != null && manager != null)
            rewardAmountText.Text = LocalizationManager.LocalizeOrKey(RewardKey) + " " + manager.reward.amount.ToString(CultureInfo.InvariantCulture);
        closeButton?.OnClick.AddListener(Hide);
        watchButton?.OnClick.AddListener(Watch);
    }

    public void Show() => view?.Show();

    public void Hide() => view?.Hide();

    public bool IsVisible() => view != null && view.IsVisible();

    private void Watch()
    {
        // Hides without waiting for a result; payment arrives separately, through the listener the
        // manager registers.
        manager?.ShowRewardVideo();
        Hide();
    }
}
