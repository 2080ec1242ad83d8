/*
 * Builds a scene that holds the real match HUD and settings menu, fed with fixtures instead of a
 * running match. Register stores a callback that carries the chosen view, and Build runs when the
 * scene is loaded: framework, backdrop, HUD, settings, then the sample values. Messages and the
 * switch to the requested screen wait for a start action on a scene object. The view counts twice,
 * first in Build to choose team or single scores, then in Show to open the screen.
 */
using Brickfire.Engine;
using Brickfire.Engine.Content;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.World;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Framework;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Menus;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Scenes.Maps;
using Brickfire.Game.Services.Adverts;

namespace Brickfire.Game.Scenes.HudPreview;

/// <summary>
/// A scene that shows one screen of the match HUD filled with fixture data over a map's overview,
/// for looking at the layout and taking screenshots without playing a match.
/// </summary>
public static class HudPreviewScene
{
    public const string SceneName = "HudPreview";
    /// <summary>
    /// Selects the map file only; the map name shown in the menus is a separate text in Fill, so
    /// change both together.
    /// </summary>
    public const string BackdropMap = "BlockArena";

    /// <summary>The view names, as a command line would give them (case does not matter).</summary>
    public static IEnumerable<string> ViewNames => Enum.GetNames<HudPreviewView>();

    /// <summary>Names only: a number is not a view, even where the enumeration would take it.</summary>
    public static bool TryParseView(string name, out HudPreviewView view)
    {
        // Yields the declared spelling, or null without a match: "teamend" gives "TeamEnd", which
        // the case-sensitive parse below accepts, while "3" equals no name and gives null.
        var known = ViewNames.FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
        // After a failure the view holds the enumeration's zero value, which does not signal an
        // error, so callers must check the returned flag.
        view = known != null ? Enum.Parse<HudPreviewView>(known) : default;
        return known != null;
    }

    /// <summary>Puts the preview of one view into the build list under <see cref="SceneName"/>.</summary>
    public static void Register(int buildIndex, HudPreviewView view) =>
        SceneManager.Register(buildIndex, SceneName, _ => Build(view));

    public static void Build(HudPreviewView view)
    {
        SceneFramework.Build();
        BuildBackdrop();
        // Both team views need the team score source; TeamGame has no case in Show, so it stays on
        // the playing HUD with team scores.
        var team = view is HudPreviewView.TeamGame or HudPreviewView.TeamEnd;
        var scores = HudPreviewFixtures.Scores(team);
        var hud = MatchHudBuilder.Build(scores);
        var settings = SettingsMenuBuilder.Build();
        Fill(hud);
        // The action captures the objects built above and runs at start. Messages go first, so
        // lines that a view adds itself come after the common ones.
        new SceneObject("Preview Start").AddComponent<RunOnStart>().action = () =>
        {
            PostMessages(hud.gameView);
            Show(hud, settings, view, scores);
        };
    }

    // The map seen from its overview camera, or an empty sky when the map has no file.
    private static void BuildBackdrop()
    {
        // Created and tagged before the map check, so a main camera exists even without a map
        // file; the hit, low health and character views return early when there is none.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        // Without the file the camera keeps its initial pose, and neither map nor sun is created.
        if (!ContentPaths.Exists(MapLoader.PathOf(BackdropMap))) return;
        var palette = BlockPalette.Load();
        // The map is read and then loaded into the voxel world with the same palette instance, so
        // block references keep one meaning.
        var map = MapFormat.Load(BackdropMap, palette);
        new SceneObject("Map").AddComponent<VoxelMap>().Load(map, palette);
        camera.Transform.SetPositionAndRotation(map.Camera.Position, Euler.FromEuler(map.Camera.Rotation));
        // The direction points mostly downwards: 1 down against about 0.57 sideways, so the light
        // falls at roughly 60 degrees to the ground.
        var sun = new SceneObject("Sun").AddComponent<SunLight>();
        sun.Transform.Rotation = QuaternionX.LookRotation(new System.Numerics.Vector3(-0.45f, -1f, -0.35f));
    }

    /// <summary>
    /// Sets the values shared by all views before any screen is opened. Parts reached through ?.
    /// are optional and skipped when absent; the others must have been built.
    /// </summary>
    private static void Fill(MatchHud hud)
    {
        var game = hud.gameView;
        game.SetHealth(72, 100);
        game.SetArmor(35, 100);
        game.SetGrenades(2);
        game.SetTimer("04:32");
        game.SetPing(PingText.Of(HudPreviewFixtures.Ping));
        game.levelBar?.SetLevel(7, 340, 500);
        game.scoreView?.ShowPanelsForMode();
        game.scoreView?.UpdateScoreText();
        game.crossHire?.SetHitMarker(true);

        var mapName = "Block Arena";
        hud.roomMenuPauseData.roomNameText.text = mapName;
        hud.roomMenuRespawnData.roomNameText.text = mapName;
        hud.roomMenuPauseData.levelbar?.SetLevel(7, 340, 500);
        hud.roomMenuRespawnData.levelbar?.SetLevel(7, 340, 500);
        // Names the same weapon type that the killer model is given below, so text and figure
        // agree.
        hud.respawnMenu.SetMessage(HudPreviewFixtures.RivalNickname, "Grenade");
        var catalogue = GameDataBase.Instance;
        // An empty catalogue list is tolerated: the grenade becomes null, and Take(1) adds no
        // armour piece instead of failing.
        hud.killerModel.Dress(1, null, catalogue.grenadeDataList.FirstOrDefault(), [.. catalogue.headArmorDataList.Take(1), .. catalogue.torsoArmorDataList.Take(1)]);
        var rewards = new EndMatchRewardPanelState();
        rewards.SetMoneyReward(150);
        rewards.SetDiamondReward(2);
        rewards.SetExpReward(120);
        hud.roomMenuEndData.rewardText.text = RewardLine.Format(rewards);
    }

    private static void PostMessages(GameViewUI game)
    {
        foreach (var line in HudPreviewFixtures.CommonMessages) game.commonMessageView?.ShowMessage(line);
        foreach (var line in HudPreviewFixtures.BattleMessages) game.battleMessageView?.ShowMessage(line);
        game.privateMessageView?.ShowMessage(HudPreviewFixtures.PrivateMessage);
    }

    /// <summary>
    /// Opens one screen on top of the filled HUD. A view without a case leaves the HUD as Fill and
    /// PostMessages left it.
    /// </summary>
    private static void Show(MatchHud hud, SettingsMenuUI settings, HudPreviewView view, ListScoreSource scores)
    {
        // Read back from the scores, so the result text and boards follow the mode that Build
        // chose.
        var team = scores.Mode == ModeType.TeamMatch;
        switch (view)
        {
            case HudPreviewView.Chat:
                hud.chatView.Open();
                if (hud.chatView.chatInputField != null) hud.chatView.chatInputField.Text = "see you at the bridge";
                break;
            case HudPreviewView.Scores:
                hud.ShowBoards(false);
                break;
            case HudPreviewView.End:
            case HudPreviewView.TeamEnd:
                hud.gameView.Hide();
                // The result is computed from the fixture scores; the victory text is passed for
                // the team view only, and End passes null.
                PlayerUIViews.ShowResult(hud.roomMenuEndData, MatchResult.Of(scores), team ? PlayerUI.VictoryText : null);
                hud.endMenu.Show();
                hud.ShowBoards(team);
                break;
            case HudPreviewView.Respawn:
                hud.gameView.Hide();
                hud.respawnMenu.Show();
                // The model was already dressed in Fill; this view makes it visible.
                hud.killerModel.EnableRenderers(true);
                hud.ShowBoards(false);
                break;
            case HudPreviewView.Pause:
                hud.gameView.Hide();
                hud.pausePanel.Show();
                hud.ShowBoards(false);
                break;
            case HudPreviewView.Settings:
                hud.gameView.Hide();
                settings.Show(SettingsPage.General);
                break;
            case HudPreviewView.SettingsControls:
                hud.gameView.Hide();
                settings.Show(SettingsPage.Controls);
                break;
            case HudPreviewView.SettingsVideo:
                hud.gameView.Hide();
                settings.Show(SettingsPage.Video);
                break;
            case HudPreviewView.Dialog:
                // With no dialog director in the scene the call is skipped and the plain HUD
                // remains.
                DialogDirector.Instance?.AreYouSure(null, SettingsManager.ResetText);
                break;
            case HudPreviewView.Policy:
                PolicyDialog.Show(Policy.Privacy);
                break;
            case HudPreviewView.Reward:
                DialogDirector.Instance?.RewardResult("You found 500 gold!", null);
                break;
            case HudPreviewView.Interstitial:
                // Needs at least one entry in the art list, and the rewarded video below needs
                // two; a shorter list throws when the view opens.
                HouseAdvertViews.BuildInterstitial(HouseAdvertArt.All[0], HouseInterstitial.DefaultCloseDelay).Show();
                break;
            case HudPreviewView.Hits:
                HudPreviewCombat.ShowHits(hud.gameView);
                break;
            case HudPreviewView.CharacterPreview:
                // Hides the game view itself, which is why no Hide call stands here.
                HudPreviewCombat.ShowCharacter(hud.gameView);
                break;
            case HudPreviewView.KillFeed:
                // The two battle messages are already posted to this feed, so it receives 2 + 4 =
                // 6 lines in all.
                foreach (var line in HudPreviewFixtures.KillFeed) hud.gameView.battleMessageView?.ShowMessage(line);
                break;
            case HudPreviewView.Damage:
                HudPreviewCombat.ShowLowHealth(hud.gameView);
                break;
            case HudPreviewView.RewardedVideo:
                HouseAdvertViews.BuildRewardedVideo(HouseAdvertArt.All[1], HouseRewardedVideo.DefaultLength).Show();
                break;
        }
    }
}
