using System.Globalization;
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Services.Adverts;

/// <summary>
/// A short animated advert: the map picture pans slowly, items march across it and a bar fills.
/// Only when the bar is full is the reward earned (<see cref="completed"/>); closing earlier earns nothing.
/// </summary>
public sealed class RewardedVideoViewUI : AdvertViewUI
{
    public const string RewardInText = "Watch to the end for your reward: {0} s";
    public const string RewardEarnedText = "Reward earned!";
    public const float PanDistance = 80;
    public const float MarchSpeed = 140;

    public float length = HouseRewardedVideo.DefaultLength;
    public Slider? progressBar;
    public TextLabel? statusText;
    public RectTransform? picture;
    public RectTransform? iconStrip;
    public readonly List<RectTransform> icons = new();

    public event Action? completed;

    public bool IsCompleted { get; private set; }

    protected override void Refresh()
    {
        var progress = length > 0 ? Math.Clamp(Elapsed / length, 0f, 1f) : 1f;
        if (progressBar != null) progressBar.Value = progress;
        Animate(progress);
        if (!IsCompleted && progress >= 1f)
        {
            IsCompleted = true;
            completed?.Invoke();
        }
        if (statusText != null)
            statusText.Text = IsCompleted ? RewardEarnedText : string.Format(CultureInfo.InvariantCulture, RewardInText, SecondsLeft(length));
    }

    private void Animate(float progress)
    {
        if (picture != null) picture.AnchoredPosition = new Vector2(PanDistance * (1 - 2 * progress), 0);
        if (iconStrip == null || icons.Count == 0) return;
        // The icons keep their spacing and wrap round from the left edge to the right one.
        var span = iconStrip.Rect.Width + 2 * HouseAdvertViews.IconSize;
        var gap = span / icons.Count;
        for (var i = 0; i < icons.Count; i++)
        {
            var x = (i * gap - Elapsed * MarchSpeed) % span;
            if (x < 0) x += span;
            var bob = 10 * MathF.Sin(Elapsed * 4 + i);
            icons[i].AnchoredPosition = new Vector2(x - HouseAdvertViews.IconSize, bob);
        }
    }
}
