using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Progression.LuckyBoxes;

/// <summary>
/// The chest on the lobby island: "Free box!" above it while a free common box is ready, else the
/// time until it is. While a free box waits its lid keeps popping up.
/// </summary>
public sealed class LuckyBoxEntity : Behaviour
{
    public const string FreeTitle = "Free box!";
    private const float LidHop = 18f;
    private const float HopsPerSecond = 1.4f;

    public Label3D? titleText;
    public Label3D? timerText;

    /// <summary>The lid's hinge, turned about x to lift the lid.</summary>
    public Transform? lid;

    /// <summary>The lobby's loading view; a click on the chest is ignored while it shows.</summary>
    public BaseViewUI? loadingView;

    public bool isShowNewReward;

    /// <summary>Shows the chest once the timers can be read.</summary>
    public void Launch()
    {
        isShowNewReward = !TimeManager.LuckyBox.IsNewRewardAvailable();
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        var due = TimeManager.LuckyBox.IsNewRewardAvailable();
        if (due && !isShowNewReward) SetShow(true);
        if (!due)
        {
            if (isShowNewReward) SetShow(false);
            if (timerText != null) timerText.Text = TimeManager.Clock(TimeManager.LuckyBox.GetCurrentTimeDifference());
        }
        if (lid != null)
        {
            var hop = isShowNewReward ? MathF.Max(0f, MathF.Sin(Time.GameTime * HopsPerSecond * 2f * MathF.PI)) * LidHop : 0f;
            lid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -hop * MathF.PI / 180f);
        }
    }

    /// <summary>The title while a free box is ready, the countdown otherwise.</summary>
    public void SetShow(bool value)
    {
        isShowNewReward = value;
        titleText?.GameObject.SetActive(value);
        timerText?.GameObject.SetActive(!value);
    }

    public void OnClickLuckyBoxEntity()
    {
        if (loadingView != null && loadingView.IsVisible()) return;
        LuckyBoxManager.Instance?.OnClickLuckyBox();
    }
}
