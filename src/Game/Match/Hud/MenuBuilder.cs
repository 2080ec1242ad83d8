using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Framework.References;
using static Brickfire.Game.Match.Hud.HudLayout;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// Builds the three full-screen menus. Each is a dark backdrop with a card on the left of the centre
/// (title, details, buttons); the scoreboards go on the right of the centre, over the backdrop.
/// </summary>
public static class MenuBuilder
{
    public static readonly Vector2 CardSize = new(380, 560);
    public static readonly Vector2 CardOffset = new(-330, 0);
    private static readonly Vector2 ButtonSize = new(320, 60);
    private static readonly Color QuitColour = Color.FromBytes(200, 70, 60);
    private static readonly Color SecondaryColour = Color.FromBytes(90, 110, 150);

    public static RoomMenuEndData BuildEnd(Component canvas)
    {
        var (view, card) = Menu<BaseViewUI>(canvas, "RoomMenuEndPanel");
        var data = new RoomMenuEndData { _roomMenuEndPanel = new ComponentString(view) };
        data.tittleText = new TextString(Title(card, "TittleText", HudTexts.Localized(HudTexts.MatchOver)));
        data.gameResultText = new TextString(Line(card, "GameResultText", "", 44, -100));
        data.rewardText = new TextString(Line(card, "RewardText", "", 22, -160));
        data.playerInfoArea = new SceneObjectString(Group(card, "PlayerInfoArea", TopCentre, new Vector2(0, -200), new Vector2(340, 100)).GameObject);
        data.playButton = new ButtonString(CardButton(card, "PlayButton", HudTexts.Play, 2, null));
        data.watchVideoButton = new ButtonString(CardButton(card, "WatchVideoButton", HudTexts.WatchVideo, 1, SecondaryColour));
        data.quitButton = new ButtonString(CardButton(card, "QuitButton", HudTexts.Quit, 0, QuitColour));
        data.Initialize();
        return data;
    }

    public static RoomMenuRespawnData BuildRespawn(Component canvas)
    {
        var (view, card) = Menu<RespawnViewUI>(canvas, "RoomMenuRespawnPanel");
        var data = new RoomMenuRespawnData { _roomMenuRespawnPanel = new ComponentString(view) };
        data.roomNameText = new TextString(Line(card, "RoomNameText", "", 22, -20, UiKit.DimTextColour));
        data.respawnText = new TextString(Title(card, "RespawnText", HudTexts.Localized(HudTexts.KilledBy), -50));
        data.enemyNameText = new TextString(ClippedLine(card, "EnemyNameText", 28, -100));
        data.weaponNameText = new TextString(Line(card, "WeaponNameText", "", 24, -140, UiKit.DimTextColour));
        view.enemyText = data.enemyNameText.Value;
        view.weaponText = data.weaponNameText.Value;
        data.enemyCharacterModelArea = new SceneObjectString(Group(card, "EnemyCharacterModelArea", TopCentre, new Vector2(-80, -175), new Vector2(150, 90)).GameObject);
        data.enemyWeaponModelArea = new SceneObjectString(Group(card, "EnemyWeaponModelArea", TopCentre, new Vector2(90, -175), new Vector2(150, 90)).GameObject);
        data._levelbar = new ComponentString(LevelBar(card));
        data.respawnButton = new ButtonString(CardButton(card, "RespawnButton", HudTexts.Respawn, 2, null));
        data.settingsButton = new ButtonString(CardButton(card, "SettingsButton", HudTexts.Settings, 1, SecondaryColour));
        data.quitButton = new ButtonString(CardButton(card, "QuitButton", HudTexts.Quit, 0, QuitColour));
        data.Initialize();
        return data;
    }

    public static RoomMenuPauseData BuildPause(Component canvas)
    {
        var (view, card) = Menu<BaseViewUI>(canvas, "RoomMenuPausePanel");
        var data = new RoomMenuPauseData { _roomMenuPausePanel = new ComponentString(view) };
        data.roomNameText = new TextString(Line(card, "RoomNameText", "", 22, -20, UiKit.DimTextColour));
        Title(card, "PausedText", HudTexts.Localized(HudTexts.Paused), -50);
        data._levelbar = new ComponentString(LevelBar(card));
        data.resumeButton = new ButtonString(CardButton(card, "ResumeButton", HudTexts.Resume, 2, null));
        data.settingsButton = new ButtonString(CardButton(card, "SettingsButton", HudTexts.Settings, 1, SecondaryColour));
        data.quitButton = new ButtonString(CardButton(card, "QuitButton", HudTexts.Quit, 0, QuitColour));
        data.Initialize();
        return data;
    }

    private static (T View, RectTransform Card) Menu<T>(Component canvas, string name) where T : BaseViewUI, new()
    {
        var backdrop = Backdrop(canvas, name);
        var view = backdrop.GameObject.AddComponent<T>();
        var card = UiKit.Panel(backdrop, "Card", CardSize);
        Pin(card.RectTransform, Centre, CardOffset, CardSize);
        backdrop.GameObject.SetActive(false);
        return (view, card.RectTransform);
    }

    private static TextLabel Title(RectTransform card, string name, string text, float y = -30)
    {
        var title = Line(card, name, text, 36, y);
        title.FontStyle = FontStyle.Bold;
        return title;
    }

    private static TextLabel Line(RectTransform card, string name, string text, float size, float y, Color? colour = null) =>
        Text(card, name, text, size, TopCentre, new Vector2(0, y), new Vector2(CardSize.X - 30, size * 1.4f),
            TextAnchor.MiddleCenter, colour);

    // Another player's name can be long: it is cut at the card's edges.
    private static TextLabel ClippedLine(RectTransform card, string name, float size, float y)
    {
        var clip = Group(card, name + "Clip", TopCentre, new Vector2(0, y), new Vector2(CardSize.X - 30, size * 1.4f));
        clip.GameObject.AddComponent<Mask>();
        var label = UiKit.Label(clip, name, "", size);
        label.Shadow = true;
        label.Wrap = false;
        return label;
    }

    private static LevelBarViewUI LevelBar(RectTransform card) =>
        GameViewBuilder.LevelBar(Group(card, "LevelBar", TopCentre, new Vector2(0, -280), new Vector2(320, 30)), 30);

    /// <summary>Buttons stack up from the card's bottom edge; slot 0 is the lowest.</summary>
    private static Button CardButton(RectTransform card, string name, string caption, int slot, Color? colour)
    {
        var button = UiKit.Button(card, name, HudTexts.Localized(caption), ButtonSize, colour);
        Pin(button.GetComponent<RectTransform>()!, BottomCentre, new Vector2(0, 20 + slot * (ButtonSize.Y + 14)), ButtonSize);
        return button;
    }
}
