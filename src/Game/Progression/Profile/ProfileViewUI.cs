using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Progression.Profile;

/// <summary>The profile's level and experience towards the next one; either widget may be absent.</summary>
public sealed class ProfileViewUI : Behaviour
{
    public TextLabel? levelText;
    public Slider? experienceBar;

    protected override void Update()
    {
        var level = PlayerManager.GetLevel();
        if (levelText != null)
            levelText.Text = string.Create(CultureInfo.InvariantCulture,
                $"Level {level}   {PlayerManager.GetExp()}/{PlayerManager.GetNextExp()} XP");
        if (experienceBar != null) experienceBar.Value = PlayerManager.GetLevelProgress();
    }
}
