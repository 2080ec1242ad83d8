using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Bots.Skill;

namespace Brickfire.Game.Menus.Settings;

/// <summary>The "Bot difficulty" buttons: a press stores the choice at once; the stored one is lit.</summary>
public sealed class BotDifficultyView : Behaviour
{
    public readonly Dictionary<BotDifficulty, Button> buttons = new();

    protected override void Awake()
    {
        foreach (var (difficulty, button) in buttons) button.OnClick.AddListener(() => BotDifficultySetting.Set(difficulty));
    }

    // Read every frame: a progress reset clears the choice while the page is open.
    protected override void Update() => SettingsWidgets.Highlight(buttons, BotDifficultySetting.Get());
}
