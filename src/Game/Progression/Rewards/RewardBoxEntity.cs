using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Framework;
using Brickfire.Game.Progression.Timers;

namespace Brickfire.Game.Progression.Rewards;

/// <summary>
/// The reward box on the lobby's island: while due it bobs with its lid raised under its title; while
/// waiting it sits shut under the time left. Runs from <see cref="Launch"/>, once the timers are set up.
/// </summary>
public sealed class RewardBoxEntity : SceneSingleton<RewardBoxEntity>
{
    private const float BobHeight = 0.12f;
    private const float BobSpeed = 3f;
    private const float LidLift = 0.22f;

    public Label3D? titleText;
    public Label3D? timerText;
    /// <summary>The box's lid, raised while the box is due.</summary>
    public Transform? lid;
    public RewardBoxDialog? dialog;
    public RewardBoxManager? manager;
    public bool isShowNewReward;

    private bool _launched;
    private Vector3 _rest;
    private Vector3 _lidRest;

    /// <summary>Starts the box, shown as due or waiting; from then on each frame follows the timer.</summary>
    public void Launch()
    {
        // The title, the timer and the flag must agree from the start: a box that falls due
        // between this call and the next frame still gets its title.
        SetShow(TimeManager.RewardBox.IsRewardAvailable());
        if (!_launched)
        {
            _rest = Transform.LocalPosition;
            if (lid != null) _lidRest = lid.LocalPosition;
            _launched = true;
        }
        manager?.PrepareVideo();
    }

    protected override void Update()
    {
        if (!_launched) return;
        var box = TimeManager.RewardBox;
        if (box.IsRewardAvailable())
        {
            if (!isShowNewReward) SetShow(true);
        }
        else
        {
            if (isShowNewReward) SetShow(false);
            if (timerText != null) timerText.Text = TimeManager.Clock(box.GetCurrentTimeDifference());
        }
        Animate();
    }

    public void SetShow(bool value)
    {
        isShowNewReward = value;
        titleText?.GameObject.SetActive(value);
        timerText?.GameObject.SetActive(!value);
    }

    /// <summary>Offers the video while the box is due.</summary>
    public void ClickReward()
    {
        if (TimeManager.RewardBox.IsRewardAvailable()) dialog?.Show();
    }

    private void Animate()
    {
        var bob = isShowNewReward ? (MathF.Sin(Time.GameTime * BobSpeed) * 0.5f + 0.5f) * BobHeight : 0f;
        Transform.LocalPosition = _rest + new Vector3(0, bob, 0);
        if (lid != null) lid.LocalPosition = _lidRest + new Vector3(0, isShowNewReward ? LidLift : 0f, 0);
    }
}
