/*
 * Runs the options screen in a scene and checks the row of bot difficulty buttons against the
 * stored preference. The constructor builds the menu, a test shows it and steps a frame, and Lit
 * then reads the choice back from the button colours.
 */
using Brickfire.Engine.Prefs;
using Brickfire.Engine.UI;
using Brickfire.Game.Bots.Skill;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Settings;

/// <summary>The "Bot difficulty" buttons on the General page of the real options screen.</summary>
public class BotDifficultyRowTests : PreferencesFixture
{
    private SettingsMenuUI _menu = null!;

    public BotDifficultyRowTests()
    {
        LoadScene(_ => _menu = SettingsMenuBuilder.Build());
        Frames(1);
    }

    private BotDifficultyView Row => _menu.optionsView!.GetComponentInChildren<BotDifficultyView>(includeInactive: true)!;

    /// <summary>
    /// A button counts as lit when its image has the kit's button colour. Returning them all lets a
    /// test catch two lit buttons as well as none.
    /// </summary>
    private BotDifficulty[] Lit() =>
        Row.buttons.Where(b => b.Value.GetComponent<Image>()!.Color == UiKit.ButtonColour).Select(b => b.Key).ToArray();

    [Fact]
    public void TheStoredChoiceIsLitWhenThePageOpens()
    {
        // Stored before Show, because the row is expected to pick up the preference as the page
        // opens.
        Prefs.SetInt(BotDifficultySetting.Key, (int)BotDifficulty.Normal);

        _menu.Show();
        Frames(1);

        Assert.Equal([BotDifficulty.Normal], Lit());
    }

    [Fact]
    public void APressStoresTheChoiceAndLightsOnlyIt()
    {
        _menu.Show();
        Frames(1);
        Assert.Equal([BotDifficulty.Auto], Lit());

        Row.buttons[BotDifficulty.Easy].OnClick.Invoke();
        Frames(1);

        Assert.Equal(BotDifficulty.Easy, BotDifficultySetting.Get());
        Assert.Equal((int)BotDifficulty.Easy, Prefs.GetInt(BotDifficultySetting.Key, -1));
        Assert.Equal([BotDifficulty.Easy], Lit());
    }
}
