using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Services.Adverts;
using Brickfire.Game.Scenes.HudPreview;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Hud;

/// <summary>
/// Loads the preview scene once for each HudPreviewView and checks that the screen asked for is on
/// show, then checks how view names are parsed. The view is registered before the scene is loaded,
/// two frames are run, and a switch picks the proof of visibility for that view. A new enum value
/// joins the theory by itself and lands in the default arm, which expects the game view to be
/// hidden, so a preview that keeps it visible needs an arm of its own.
/// </summary>
public class HudPreviewTests : FrameworkFixture
{
    public static readonly TheoryData<HudPreviewView> Views = new(Enum.GetValues<HudPreviewView>());

    [Theory]
    [MemberData(nameof(Views))]
    public void EveryPreviewBuildsAndShowsItsScreen(HudPreviewView view)
    {
        HudPreviewScene.Register(0, view);
        SceneManager.LoadScene(HudPreviewScene.SceneName);
        Frames(2);
        Assert.Empty(Texts(LogLevel.Error));
        var hud = SceneObject.FindFirst<GameViewUI>(includeInactive: true)!;
        var shown = view switch
        {
            HudPreviewView.Game or HudPreviewView.TeamGame or HudPreviewView.Chat or HudPreviewView.Scores => hud.IsVisible(),
            HudPreviewView.CharacterPreview => !hud.IsVisible() && SceneObject.FindFirst<Brickfire.Game.Combat.Preview.LobbyCharacterEntity>()?.InHand != null,
            HudPreviewView.Hits => hud.IsVisible() && hud.weaponBar!.Entries.Count > 0 && hud.damageView!.DamageTexts.Any(),
            HudPreviewView.Damage => hud.IsVisible() && hud.damageView!.VignetteStrength > 0 && hud.damageView.Indicators.Any(),
            HudPreviewView.KillFeed => hud.IsVisible() && hud.battleMessageView!.feed.Lines.Count == Brickfire.Game.Social.Feed.SlidingFeed.SlotCount,
            HudPreviewView.Settings => SettingsMenuUI.Instance!.IsVisible(),
            HudPreviewView.Dialog or HudPreviewView.Reward or HudPreviewView.Policy => SceneObject.FindFirst<DialogBase>() != null && hud.IsVisible(),
            HudPreviewView.Interstitial => SceneObject.FindFirst<InterstitialViewUI>()!.IsVisible(),
            HudPreviewView.RewardedVideo => SceneObject.FindFirst<RewardedVideoViewUI>()!.IsVisible(),
            _ => !hud.IsVisible(),
        };
        Assert.True(shown, view + " is not on screen");
        // Holds for every preview, whichever screen is up: the common message list has at least
        // one entry.
        Assert.NotEmpty(hud.commonMessageView!.listViewTransform!.Children);
    }

    /// <summary>
    /// Case is ignored, but a number is refused, though Enum.TryParse alone would accept "7" as a
    /// value.
    /// </summary>
    [Theory]
    [InlineData("respawn", true, HudPreviewView.Respawn)]
    [InlineData("TeamEnd", true, HudPreviewView.TeamEnd)]
    [InlineData("lobby", false, HudPreviewView.Game)]
    [InlineData("7", false, HudPreviewView.Game)]
    public void ViewNamesParseWithoutRegardToCase(string name, bool known, HudPreviewView expected)
    {
        Assert.Equal(known, HudPreviewScene.TryParseView(name, out var view));
        // The view given in the rows for unknown names is never compared.
        if (known) Assert.Equal(expected, view);
    }
}
