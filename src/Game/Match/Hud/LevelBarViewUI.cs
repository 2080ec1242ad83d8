using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Match.Hud;

/// <summary>The player's level and his progress towards the next one.</summary>
public sealed class LevelBarViewUI : Behaviour
{
    public TextLabel? levelText;
    public TextLabel? expText;
    public Slider? expSlider;

    /// <param name="experience">experience earned within the level</param>
    /// <param name="needed">experience the level needs; 0 shows an empty bar</param>
    public void SetLevel(int level, int experience, int needed)
    {
        if (levelText != null) levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        if (expText != null)
            expText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", experience, needed);
        if (expSlider != null) expSlider.Value = needed > 0 ? (float)experience / needed : 0f;
    }
}
