/*
 * Builds the whole lobby menu in code and wires its widgets to the components that run it. Build
 * creates the menu canvas switched off, fills it section by section, stores the views in
 * LobbySceneManager's fields and switches the canvas on last. The balances and the full-screen
 * views sit on canvases of their own, because their sort orders differ from the menu's.
 * LobbySceneManager.Link has to be set before Build runs: the address text, the profile's client
 * and the menu's first visibility are read from it once. The returned LobbyMenu gives later
 * builders the manager and the button grid.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Menus;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Profile;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// The lobby's screens: the main menu (mode and map lists on the left, profile, nick and skin on
/// the right, play at the bottom), the loading view and the connection-failed view. The bottom row
/// keeps room for the buttons of later screens.
/// </summary>
public static class LobbyMenuBuilder
{
    public const string CanvasName = "Lobby Menu";
    public const int SortOrder = 10;
    /// <summary>
    /// Higher than the settings (30), so the loading and connection-failed views cover an open
    /// settings screen as well as the lobby's own screens.
    /// </summary>
    public const int OverlaySortOrder = 40;
    /// <summary>Above the lobby's screens (20) and below the settings (30).</summary>
    public const int BalancesSortOrder = 25;
    public const string PlayCaption = "PLAY";
    public const string SettingsCaption = "Settings";
    public const string QuitCaption = "Quit";
    public const string RoomsCaption = "Rooms";
    public const string ReconnectCaption = "Reconnect";
    public const string OfflineCaption = "Play offline";
    /// <summary>
    /// Shared by the left and right panels, so that the two sides mirror each other; the fixed
    /// offsets of their contents are chosen for this size.
    /// </summary>
    private static readonly Vector2 SideSize = new(300, 380);
    private static readonly Vector2 BalancesSize = new(340, 52);
    private static readonly Color QuitColour = Color.FromBytes(200, 70, 60);
    private static readonly Color HintColour = Color.FromBytes(200, 210, 230);

    /// <param name="wearSkin">puts the skin of an index on the player's lobby character</param>
    /// <param name="openRooms">opens the room browser</param>
    public static LobbyMenu Build(Action<int> wearSkin, Action openRooms)
    {
        var canvas = UiObjects.CreateCanvas(CanvasName, SortOrder);
        // Built inactive so every component wakes with its fields already set.
        canvas.GameObject.SetActive(false);
        var settings = SettingsMenuBuilder.Build();
        // The manager lives outside the switched-off canvas. Its view fields are filled in below,
        // and it skips null ones silently: without mainMenu, for instance, the connected set-up
        // would finish and the menu would never appear.
        var lobby = new SceneObject("LobbySceneManager").AddComponent<LobbySceneManager>();

        var menu = UiObjects.CreateStretched(canvas, "MainMenu");
        lobby.mainMenu = menu.GameObject;
        lobby.mapMenu = BuildLists(menu);
        BuildProfile(menu, wearSkin);
        var play = UiKit.Button(menu, "PlayButton", PlayCaption, new Vector2(320, 86));
        Pin(play.GetComponent<RectTransform>()!, BottomCentre, new Vector2(0, 30), new Vector2(320, 86));
        // RunGame takes the choice from lobby.mapMenu, set above, and returns without doing
        // anything when there is no client or no map or mode is selected.
        play.OnClick.AddListener(lobby.RunGame);
        // Lined up with the play button: play spans 30 to 116 from the bottom and this 48-high
        // button spans 49 to 97, so both are centred on 73. Its left edge is at 290 - 80 = 210,
        // which leaves 50 beside play's edge at 160.
        var rooms = SmallButton(menu, "RoomsButton", RoomsCaption, BottomCentre, new Vector2(290, 49), LobbyScreenStyle.SecondaryColour);
        rooms.OnClick.AddListener(openRooms);
        // The button and the command line share one opener; registering it again for a new lobby
        // replaces the old lobby's entry.
        LobbyScreens.Register(LobbyScreen.Rooms, openRooms);
        BuildBalances(menu.GameObject);
        // Sits 8 above the play button, whose top is at 30 + 86 = 116. The text is not pushed
        // here: LobbyPlayMessage copies the manager's Message into the label each frame, so
        // clearing Message also clears the line.
        var message = Text(menu, "PlayMessage", "", 20, BottomCentre, new Vector2(0, 124), new Vector2(900, 30), colour: Color.FromBytes(255, 200, 160));
        message.GameObject.AddComponent<LobbyPlayMessage>().label = message;
        Text(menu, "ServerAddress", "Server: " + (LobbySceneManager.Link?.Address ?? "none"), 16, BottomLeft,
            new Vector2(16, 4), new Vector2(400, 22), TextAnchor.MiddleLeft);
        var navigation = BuildNavigation(menu);

        // This canvas stays active, unlike the menu's, so each view built on it has to switch
        // itself off before its builder returns.
        var overlay = UiObjects.CreateCanvas("Lobby Overlay", OverlaySortOrder);
        lobby.loadingView = BuildLoading(overlay);
        lobby.connectionFailedView = BuildConnectionFailed(overlay);
        // The menu's own corner buttons stay reachable over everything but dialogs.
        SmallButton(overlay, "SettingsButton", SettingsCaption, TopRight, new Vector2(-20, -20), LobbyScreenStyle.SecondaryColour)
            .OnClick.AddListener(settings.Show);
        // The settings button above ends 20 + 48 = 68 below the top edge, so an offset of 76
        // leaves a gap of 8.
        SmallButton(overlay, "QuitButton", QuitCaption, TopRight, new Vector2(-20, -76), QuitColour)
            .OnClick.AddListener(App.RequestQuit);

        // With a connection the menu waits for the set-up; a scene shown on its own shows it at once.
        menu.GameObject.SetActive(LobbySceneManager.Link == null);
        // Switching the canvas on does not undo the menu's own flag: with a connection the menu
        // stays hidden until ConnectedSetUp activates it.
        canvas.GameObject.SetActive(true);
        return new LobbyMenu(lobby, navigation);
    }

    // Three buttons a row, up to three rows, in the bottom-left corner beside the play button.
    private static LobbyNavigation BuildNavigation(RectTransform menu)
    {
        // Three cells and two gaps each way: 3 * 146 + 2 * 8 = 454 wide and 3 * 46 + 2 * 8 = 154
        // high. The spacing and column count below repeat these numbers, so change them together.
        var size = new Vector2(3 * LobbyNavigation.ButtonSize.X + 2 * 8, 3 * LobbyNavigation.ButtonSize.Y + 2 * 8);
        var row = Group(menu, "Navigation", BottomLeft, new Vector2(16, 30), size);
        var grid = row.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = LobbyNavigation.ButtonSize;
        grid.Spacing = new Vector2(8, 8);
        grid.ColumnCount = 3;
        return new LobbyNavigation(row);
    }

    // Gold, diamonds and keys along the top left, read every frame so a payment shows at once; on a
    // canvas of their own above the lobby's screens, so a reward taken there is seen arriving.
    private static void BuildBalances(SceneObject menu)
    {
        var canvas = UiObjects.CreateCanvas("Lobby Balances", BalancesSortOrder);
        var bar = UiKit.Panel(canvas, "Balances", BalancesSize);
        // The follower sits on the canvas and not on the bar it controls, so hiding the bar does
        // not switch off the component that has to show it again.
        var follow = canvas.GameObject.AddComponent<ShownWithMenu>();
        follow.menu = menu;
        follow.shown = bar.GameObject;
        // The menu is still under the switched-off canvas at this point, so the bar starts hidden
        // and ShownWithMenu brings it up later.
        bar.GameObject.SetActive(menu.ActiveInHierarchy);
        Pin(bar.RectTransform, TopLeft, new Vector2(20, -20), BalancesSize);
        var layout = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        // The three amounts just fit: 340 - 2 * 14 leaves 312 for 3 * 96 + 2 * 10 = 308, and 52 -
        // 2 * 6 leaves exactly the row height of 40. A fourth currency needs a wider BalancesSize.
        layout.Padding = new Padding(14, 14, 6, 6);
        var currencies = bar.GameObject.AddComponent<CurrencyViewUI>();
        currencies.goldIcon = Balance(bar, "Gold", out currencies.goldText);
        currencies.diamondIcon = Balance(bar, "Diamonds", out currencies.diamondText);
        currencies.keysIcon = Balance(bar, "Keys", out currencies.keysText);
    }

    /// <summary>
    /// Returns the component that RunGame later asks for the selected map and mode; only the empty
    /// list containers are made here.
    /// </summary>
    private static MapMenuUI BuildLists(RectTransform menu)
    {
        var side = UiKit.Panel(menu, "MapMenu", SideSize);
        Pin(side.RectTransform, LeftMiddle, new Vector2(20, 20), SideSize);
        Text(side, "ModeTitle", "MODE", 22, TopCentre, new Vector2(0, -10), new Vector2(260, 30)).FontStyle = FontStyle.Bold;
        var modes = List(side, "ModeList", -44, 2);
        Text(side, "MapTitle", "MAP", 22, TopCentre, new Vector2(0, -166), new Vector2(260, 30)).FontStyle = FontStyle.Bold;
        var maps = List(side, "MapList", -200, 4);
        var ui = side.GameObject.AddComponent<MapMenuUI>();
        ui.mapModesListViewTransform = modes;
        ui.mapsListViewTransform = maps;
        return ui;
    }

    /// <summary>
    /// The top is a negative distance from the parent's upper edge. The row count only sizes the
    /// container and does not limit how many entries it may get.
    /// </summary>
    private static RectTransform List(Component parent, string name, float top, int rows)
    {
        // Each row is counted with its gap of 6, so the container ends one gap below its last
        // entry.
        var list = Group(parent, name, TopCentre, new Vector2(0, top), new Vector2(MapMenuUI.EntrySize.X, rows * (MapMenuUI.EntrySize.Y + 6)));
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6;
        return list;
    }

    /// <summary>
    /// Holds two components on one panel: ProfileViewUI for the experience bar and level,
    /// MainMenuUI for the nick and the skin.
    /// </summary>
    private static void BuildProfile(RectTransform menu, Action<int> wearSkin)
    {
        var side = UiKit.Panel(menu, "Profile", SideSize);
        Pin(side.RectTransform, RightMiddle, new Vector2(-20, 20), SideSize);
        Text(side, "NickTitle", "NAME", 22, TopCentre, new Vector2(0, -10), new Vector2(260, 30)).FontStyle = FontStyle.Bold;
        var nick = UiKit.TextField(side, "NickField", "Your name", new Vector2(260, 46), 16);
        Pin(nick.GetComponent<RectTransform>()!, TopCentre, new Vector2(0, -44), new Vector2(260, 46));

        var profile = side.GameObject.AddComponent<ProfileViewUI>();
        (profile.experienceBar, profile.levelText) = GameViewBuilder.ExperienceBar(side, "Experience", new Vector2(260, 30));
        // Fills the space between the name field, which ends at 44 + 46 = 90, and the skin title
        // at 166.
        Pin(profile.experienceBar.GetComponent<RectTransform>()!, TopCentre, new Vector2(0, -106), new Vector2(260, 30));

        Text(side, "SkinTitle", "SKIN", 22, TopCentre, new Vector2(0, -166), new Vector2(260, 30)).FontStyle = FontStyle.Bold;
        var skin = Text(side, "SkinText", "1/1", 26, TopCentre, new Vector2(0, -204), new Vector2(120, 48));
        // In the 300-wide panel the arrows cover 20 to 80 and 220 to 280, and the skin text
        // between them covers 90 to 210, so 10 is left on either side.
        var previous = SmallButton(side, "PrevSkinButton", "<", TopLeft, new Vector2(20, -204), LobbyScreenStyle.SecondaryColour, 60);
        var next = SmallButton(side, "NextSkinButton", ">", TopRight, new Vector2(-20, -204), LobbyScreenStyle.SecondaryColour, 60);


        var ui = side.GameObject.AddComponent<MainMenuUI>();
        ui.nickField = nick;
        ui.skinText = skin;
        // Null when the lobby is shown without a connection, so MainMenuUI has to cope without a
        // client.
        ui.client = LobbySceneManager.Link?.Client;
        ui.skinShown = wearSkin;
        previous.OnClick.AddListener(ui.PrevPlayerSkin);
        next.OnClick.AddListener(ui.NextPlayerSkin);
    }

    /// <summary>
    /// Makes one icon and amount pair; the icon is returned and the label handed out, so that one
    /// call fills both fields of CurrencyViewUI. The icon takes 32, and the text runs from 38 to 38
    /// + 58 = 96, the full row width.
    /// </summary>
    private static Image Balance(Component parent, string name, out TextLabel? text)
    {
        var row = UiObjects.CreateChild(parent, name);
        row.SizeDelta = new Vector2(96, 40);
        var icon = UiObjects.Create<Image>(row, "Icon", new Vector2(32, 32));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        Pin(icon.RectTransform, LeftMiddle, Vector2.Zero, new Vector2(32, 32));
        text = Text(row, "Amount", "0", 24, LeftMiddle, new Vector2(38, 0), new Vector2(58, 40), TextAnchor.MiddleLeft);
        return icon;
    }

    private static LoadingViewUI BuildLoading(Canvas overlay)
    {
        var back = Backdrop(overlay, "LoadingView");
        back.Color = new Color(0.04f, 0.05f, 0.09f, 0.92f);
        var view = back.GameObject.AddComponent<LoadingViewUI>();
        Text(back, "Title", LoadingViewUI.LoadingText, 40, Centre, new Vector2(0, -40), new Vector2(800, 60)).FontStyle = FontStyle.Bold;
        // Starts with the key of the first hint, not with finished wording; the LocalizedText
        // added below goes on this same label.
        view.hintText = Text(back, "Hint", LoadingViewUI.HintKeyOf(1), 24, BottomCentre, new Vector2(0, 70), new Vector2(1000, 70), colour: HintColour);
        view.hintText.Wrap = true;
        view.hintText.GameObject.AddComponent<LocalizedText>();
        // The map name has a group of its own because the view is shown in two ways: with a map
        // when play is pressed, and with null while connecting.
        var group = Group(back, "MapName", Centre, new Vector2(0, 40), new Vector2(800, 60));
        view.labelNameMap = group.GameObject;
        view.nameMapText = Text(group, "Name", "", 34, Centre, Vector2.Zero, new Vector2(800, 60), colour: UiKit.ButtonColour);
        back.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// LobbySceneManager.Update shows this view while LobbyNotice.Lines reports a problem and the
    /// client is not offline, and hides it otherwise.
    /// </summary>
    private static ConnectionFailedViewUI BuildConnectionFailed(Canvas overlay)
    {
        var back = Backdrop(overlay, "ConnectionFailedView");
        var card = UiKit.Panel(back, "Card", new Vector2(720, 300));
        Pin(card.RectTransform, Centre, Vector2.Zero, new Vector2(720, 300));
        Text(card, "Title", "No connection", 32, TopCentre, new Vector2(0, -20), new Vector2(600, 44)).FontStyle = FontStyle.Bold;
        var reason = Text(card, "Reason", "", 22, TopCentre, new Vector2(0, -76), new Vector2(660, 110));
        // The reason can be several lines joined together, so it has to wrap inside the card.
        reason.Wrap = true;
        var view = back.GameObject.AddComponent<ConnectionFailedViewUI>();
        view.errorDescriptionText = reason;
        // The clicks are not wired here; both buttons are handed to the view. Side by side they
        // take 60 + 260 on each half of the 720-wide card, which leaves 80 between them.
        view.recconectButton = SmallButton(card, "ReconnectButton", ReconnectCaption, BottomLeft, new Vector2(60, 24), UiKit.ButtonColour, 260);
        view.offlineButton = SmallButton(card, "OfflineButton", OfflineCaption, BottomRight, new Vector2(-60, 24), LobbyScreenStyle.SecondaryColour, 260);
        back.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The height is fixed at 48. The offset runs from the anchor, so it has to point inwards:
    /// negative x at the right, negative y at the top.
    /// </summary>
    private static Button SmallButton(Component parent, string name, string caption, Vector2 anchor, Vector2 offset, Color colour, float width = 160)
    {
        var size = new Vector2(width, 48);
        var button = UiKit.Button(parent, name, caption, size, colour);
        Pin(button.GetComponent<RectTransform>()!, anchor, offset, size);
        return button;
    }
}
