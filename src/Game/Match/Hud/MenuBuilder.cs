/*
 * Assembles the end, respawn and pause menus and returns each as a data object that refers to its
 * view, texts and buttons; MatchHudBuilder places these in the MatchHud. Each build method gets a
 * hidden backdrop and card from Menu, places texts down from the card's top edge and buttons up
 * from its bottom edge, then calls Initialize once the references are set. The respawn menu also
 * has an opening made by KillerWindow, so its texts and level bar must keep clear of WindowTop and
 * WindowBottom.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Framework.References;
using Brickfire.Game.Widgets;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// Builds the three full-screen menus. Each is a dark backdrop with a card on the left of the centre
/// (title, details, buttons); the scoreboards go on the right of the centre, over the backdrop.
/// </summary>
public static class MenuBuilder
{
    public static readonly Vector2 CardSize = new(380, 560);
    /// <summary>
    /// From the centre of the screen. With a width of 380 the card covers x from -520 to -140,
    /// which leaves the right of the centre to the scoreboards.
    /// </summary>
    public static readonly Vector2 CardOffset = new(-330, 0);
    private static readonly Vector2 ButtonSize = new(320, 60);
    /// <summary>
    /// A winner's name cut to fit, as MatchResultText.Winner does, must be measured at this size
    /// against LineWidth, or the line can overrun the card.
    /// </summary>
    public const float WinnerTextSize = 26;

    /// <summary>How wide a line of text on a card may be.</summary>
    public static float LineWidth => CardSize.X - 30;
    private static readonly Color QuitColour = Color.FromBytes(200, 70, 60);
    private static readonly Color SecondaryColour = Color.FromBytes(90, 110, 150);
    /// <summary>The respawn card's window onto the killer's model, from the card's top edge down, in pixels.</summary>
    public const float WindowTop = 176f;
    /// <summary>
    /// Also counted from the card's top edge, so the window is 276 - 176 = 100 high. The level bar
    /// starts at 280, just below it.
    /// </summary>
    public const float WindowBottom = 276f;

    /// <summary>
    /// The result, winner and reward lines start empty, to be filled when a match ends. The player
    /// info area reaches down to 320 from the card's top, and the highest button starts at 332, so
    /// there is little room to move either.
    /// </summary>
    public static RoomMenuEndData BuildEnd(Component canvas)
    {
        var (view, card) = Menu<BaseViewUI>(canvas, "RoomMenuEndPanel");
        var data = new RoomMenuEndData { _roomMenuEndPanel = new ComponentString(view) };
        data.tittleText = new TextString(Title(card, "TittleText", HudTexts.Localized(HudTexts.MatchOver)));
        data.gameResultText = new TextString(Line(card, "GameResultText", "", 44, -96));
        data.winnerText = new TextString(Line(card, "WinnerText", "", WinnerTextSize, -150));
        data.rewardText = new TextString(Line(card, "RewardText", "", 22, -196));
        data.playerInfoArea = new SceneObjectString(Group(card, "PlayerInfoArea", TopCentre, new Vector2(0, -220), new Vector2(340, 100)).GameObject);
        data.playButton = new ButtonString(CardButton(card, "PlayButton", HudTexts.Play, 2, null));
        data.watchVideoButton = new ButtonString(CardButton(card, "WatchVideoButton", HudTexts.WatchVideo, 1, SecondaryColour));
        data.quitButton = new ButtonString(CardButton(card, "QuitButton", HudTexts.Quit, 0, QuitColour));
        // Comes after the references above are filled in; keep any new assignment before it.
        data.Initialize();
        return data;
    }

    /// <summary>
    /// The view gets its own references to the enemy and weapon labels, the same objects that the
    /// data holds.
    /// </summary>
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
        // Needs the card and backdrop still in their own colours, because it reads both before
        // clearing them. MatchHudBuilder gives the returned area to the killer's model as its
        // window.
        var window = KillerWindow(view, card);
        data.killerWindow = new SceneObjectString(window.GameObject);
        // The two model areas split the window down the middle, 190 by 100 each: the character on
        // the left, the weapon on the right.
        data.enemyCharacterModelArea = new SceneObjectString(Group(window, "EnemyCharacterModelArea", LeftMiddle, Vector2.Zero, new Vector2(CardSize.X / 2, WindowBottom - WindowTop)).GameObject);
        data.enemyWeaponModelArea = new SceneObjectString(Group(window, "EnemyWeaponModelArea", RightMiddle, Vector2.Zero, new Vector2(CardSize.X / 2, WindowBottom - WindowTop)).GameObject);
        data._levelbar = new ComponentString(LevelBar(card));
        data.respawnButton = new ButtonString(CardButton(card, "RespawnButton", HudTexts.Respawn, 2, null));
        data.settingsButton = new ButtonString(CardButton(card, "SettingsButton", HudTexts.Settings, 1, SecondaryColour));
        data.quitButton = new ButtonString(CardButton(card, "QuitButton", HudTexts.Quit, 0, QuitColour));
        data.Initialize();
        return data;
    }

    /// <summary>
    /// The title's text is fixed, so the data keeps no reference to it, unlike the room name, which
    /// starts empty.
    /// </summary>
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

    /// <summary>
    /// The view component goes on the backdrop, so hiding that object hides the card and everything
    /// on it. The menu is switched off here, before its contents are added, and stays off until
    /// something shows it.
    /// </summary>
    private static (T View, RectTransform Card) Menu<T>(Component canvas, string name) where T : BaseViewUI, new()
    {
        var backdrop = Backdrop(canvas, name);
        var view = backdrop.GameObject.AddComponent<T>();
        var card = UiKit.Panel(backdrop, "Card", CardSize);
        Pin(card.RectTransform, Centre, CardOffset, CardSize);
        backdrop.GameObject.SetActive(false);
        return (view, card.RectTransform);
    }

    // The killer's model stands in the world, in front of the camera, not in the interface: the
    // backdrop and the card are drawn round its window, between the weapon's name and the level bar.
    private static RectTransform KillerWindow(BaseViewUI view, RectTransform card)
    {
        var backdrop = view.GameObject.GetComponent<Image>()!;
        var panel = card.GameObject.GetComponent<Image>()!;
        // Both colours are taken before the next line makes the two images transparent; the pieces
        // below are painted with them.
        var (dark, cardColour) = (backdrop.Color, panel.Color);
        backdrop.Color = panel.Color = Color.Clear;
        var (left, right) = (CardOffset.X - CardSize.X / 2, CardOffset.X + CardSize.X / 2);
        // Turns distances from the card's top edge into heights from the screen's centre, where y
        // grows upwards: 0 + 280 - 176 = 104 for the top, 0 + 280 - 276 = 4 for the bottom.
        var (top, bottom) = (CardOffset.Y + CardSize.Y / 2 - WindowTop, CardOffset.Y + CardSize.Y / 2 - WindowBottom);
        const float far = 10000f;
        // Each pivot lies on the side that faces the window, so a piece grows away from it. Left
        // and Right take the full height while Above and Below are only as wide as the card, so
        // the four meet without overlapping and a translucent colour is not laid on twice.
        Piece(backdrop, "Left", dark, new Vector2(1, 0.5f), new Vector2(left, 0), new Vector2(far, far));
        Piece(backdrop, "Right", dark, new Vector2(0, 0.5f), new Vector2(right, 0), new Vector2(far, far));
        Piece(backdrop, "Above", dark, new Vector2(0.5f, 0), new Vector2(CardOffset.X, top), new Vector2(right - left, far));
        Piece(backdrop, "Below", dark, new Vector2(0.5f, 1), new Vector2(CardOffset.X, bottom), new Vector2(right - left, far));
        // The card in two halves; both go first, under the card's texts and buttons.
        var upper = UiKit.Panel(card, "CardTop", new Vector2(CardSize.X, WindowTop), cardColour);
        Pin(upper.RectTransform, TopCentre, Vector2.Zero, new Vector2(CardSize.X, WindowTop));
        var lower = UiKit.Panel(card, "CardBottom", new Vector2(CardSize.X, CardSize.Y - WindowBottom), cardColour);
        Pin(lower.RectTransform, BottomCentre, Vector2.Zero, new Vector2(CardSize.X, CardSize.Y - WindowBottom));
        // These panels were created after the card's first texts and would cover them; the lowest
        // indexes put them underneath. Their heights, 176 and 284, with the window's 100 make up
        // the card's 560.
        upper.Transform.SetSiblingIndex(0);
        lower.Transform.SetSiblingIndex(1);
        return Group(card, "KillerWindow", TopCentre, new Vector2(0, -WindowTop), new Vector2(CardSize.X, WindowBottom - WindowTop));
    }

    /// <summary>
    /// Places one part of the backdrop by the given pivot, measured from the screen's centre.
    /// </summary>
    private static void Piece(Image backdrop, string name, Color colour, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var piece = UiObjects.Create<Image>(backdrop, name, size);
        piece.Color = colour;
        var rect = piece.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Centre;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        // Moves the piece below the card, which is already a child of the backdrop and would
        // otherwise be painted over.
        piece.Transform.SetSiblingIndex(0);
    }

    /// <summary>
    /// The default height suits a card that opens with its title; the menus with a room name at -20
    /// pass -50 to clear it.
    /// </summary>
    private static TextLabel Title(RectTransform card, string name, string text, float y = -30)
    {
        var title = Line(card, name, text, 36, y);
        title.FontStyle = FontStyle.Bold;
        return title;
    }

    /// <summary>
    /// Shows the text as given, so callers localize it first. The box is 1.4 times the font size
    /// high: the weapon's name, size 24 at -140, ends at 173.6, just above the killer's window at
    /// 176.
    /// </summary>
    private static TextLabel Line(RectTransform card, string name, string text, float size, float y, Color? colour = null) =>
        Text(card, name, text, size, TopCentre, new Vector2(0, y), new Vector2(LineWidth, size * 1.4f),
            TextAnchor.MiddleCenter, colour);

    // Another player's name can be long: it is cut at the card's edges.
    private static TextLabel ClippedLine(RectTransform card, string name, float size, float y)
    {
        // The mask is on this outer box and the label inside it. Without wrapping, a long name
        // runs out sideways and is cut, instead of breaking onto a second line over the weapon's
        // name.
        var clip = Group(card, name + "Clip", TopCentre, new Vector2(0, y), new Vector2(LineWidth, size * 1.4f));
        clip.GameObject.AddComponent<Mask>();
        var label = UiKit.Label(clip, name, "", size);
        label.Shadow = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>
    /// The respawn and pause menus share this position, which the respawn card's window dictates.
    /// </summary>
    private static LevelBarViewUI LevelBar(RectTransform card) =>
        GameViewBuilder.LevelBar(Group(card, "LevelBar", TopCentre, new Vector2(0, -280), new Vector2(320, 30)), 30);

    /// <summary>Buttons stack up from the card's bottom edge; slot 0 is the lowest.</summary>
    private static Button CardButton(RectTransform card, string name, string caption, int slot, Color? colour)
    {
        // The caption is localized here, so callers pass the HudTexts constant itself, not a
        // translation. A null colour leaves the choice to UiKit.
        var button = UiKit.Button(card, name, HudTexts.Localized(caption), ButtonSize, colour);
        // Slots are 74 apart, the button's 60 and a gap of 14: slot 0 sits at 20, slot 1 at 94 and
        // slot 2 at 168, whose top is 228 above the card's bottom edge.
        Pin(button.GetComponent<RectTransform>()!, BottomCentre, new Vector2(0, 20 + slot * (ButtonSize.Y + 14)), ButtonSize);
        return button;
    }
}
