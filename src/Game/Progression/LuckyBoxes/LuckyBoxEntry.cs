using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Progression.LuckyBoxes;

/// <summary>One picture on the lucky-box strip: a frame, the reward's icon and what it is.</summary>
public sealed class LuckyBoxEntry : Behaviour
{
    public Image? frameImage;
    public Image? rewardImage;
    public TextLabel? rewardText;

    public RectTransform Rect => GetComponent<RectTransform>()!;

    /// <summary>Across the strip, from its centre.</summary>
    public float X
    {
        get => Rect.AnchoredPosition.X;
        set => Rect.AnchoredPosition = new System.Numerics.Vector2(value, Rect.AnchoredPosition.Y);
    }
}
