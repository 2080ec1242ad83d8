/*
 * Builds the lucky box feature on top of a finished lobby menu and ties its parts to one
 * LuckyBoxManager. Build registers the template for strip entries, configures the manager, gives
 * it the screen and the chest, and then adds the ways in: a navigation button and the command
 * line's openers. Each box button passes its RollType to the manager, which does the opening; the
 * code here only lays out and connects. The screen is put together under a switched-off canvas and
 * stays hidden until it is asked for.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.LuckyBoxes;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Widgets;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// The lobby's lucky boxes: the manager with its configuration, the screen (strip above, the three
/// boxes below), the chest on the island, the navigation button and the screens the command line opens.
/// </summary>
public static class LuckyBoxBuilder
{
    public const string CanvasName = "Canvas";
    public const string ViewName = "LuckyBox";
    /// <summary>
    /// Both the name BuildEntry is registered under and the name the view receives, so the two have
    /// to stay the same.
    /// </summary>
    public const string EntryTemplate = "LuckyBoxEntry";
    public const string NavigationCaption = "Lucky Box";
    public const string Title = "Lucky boxes";
    // Above the lobby menu, under the settings, the lobby's overlay and the dialogs.
    public static readonly Vector2 CardSize = new(900, 620);
    /// <summary>
    /// With the marker frame's extra 18 an entry needs 208 in height, which fits the strip's 220.
    /// </summary>
    public static readonly Vector2 EntrySize = new(250, 190);
    /// <summary>
    /// Leaves a margin of 20 on each side of the 900-wide card, and equals the three box cards with
    /// their gaps.
    /// </summary>
    private const float StripWidth = 860;
    private const float StripHeight = 220;
    // Entries leave the strip fully before they are removed.
    private const float EndX = StripWidth / 2 + 150;
    private static readonly Vector3 ChestPosition = new(1.4f, 0f, 1.2f);
    private static readonly Color EntryColour = Color.FromBytes(52, 64, 92);
    private static readonly Color MarkerColour = Color.FromBytes(255, 214, 80);
    /// <summary>
    /// Indexed by slot. BuildView pairs slots 0, 1 and 2 with Common, Rare and Epic by position, so
    /// a new order here needs the same change there.
    /// </summary>
    private static readonly (string Name, Color Colour)[] Boxes =
    [
        ("Common box", Color.FromBytes(120, 136, 160)),
        ("Rare box", Color.FromBytes(60, 130, 230)),
        ("Epic box", Color.FromBytes(170, 80, 220)),
    ];

    /// <summary>
    /// Needs the menu already built: it reads the manager's loading view and adds to the
    /// navigation, where the call order decides the button's place.
    /// </summary>
    public static LuckyBoxManager Build(LobbyMenu menu)
    {
        Templates.Register(EntryTemplate, BuildEntry);
        var manager = new SceneObject("LuckyBoxManager").AddComponent<LuckyBoxManager>();
        LuckyBoxConfig.Configure(manager);
        // The connected set-up has loaded the owned items and the timers once the main menu shows.
        manager.isReady = () => menu.Manager.mainMenu?.ActiveSelf == true;
        // The view's buttons capture the manager, so the manager has to exist first and receives
        // the view afterwards.
        manager.luckyBoxUI = BuildView(manager);
        manager.luckyBoxEntity = LuckyBoxChestBuilder.Build(ChestPosition, 20f, menu.Manager.loadingView);
        menu.ShowWithMenu(manager.luckyBoxEntity.GameObject);

        menu.Navigation.Add("LuckyBoxButton", NavigationCaption, manager.OnClickLuckyBox);
        // These openers run from OpenRequested, which the connected set-up calls after it has
        // activated the main menu, so isReady already holds by then.
        LobbyScreens.Register(LobbyScreen.LuckyBox, manager.OnClickLuckyBox);
        LobbyScreens.Register(LobbyScreen.LuckyBoxCommon, () => OpenAndRoll(manager, RollType.Common));
        LobbyScreens.Register(LobbyScreen.LuckyBoxRare, () => OpenAndRoll(manager, RollType.Rare));
        LobbyScreens.Register(LobbyScreen.LuckyBoxEpic, () => OpenAndRoll(manager, RollType.Epic));
        return manager;
    }

    // The command line opens a box straight away, as its button would: free or paid with the player's own keys.
    private static void OpenAndRoll(LuckyBoxManager manager, RollType rollType)
    {
        // The screen is opened before the roll, in the order a player would click.
        manager.OnClickLuckyBox();
        manager.OnClickOpen(rollType);
    }

    private static LuckyBoxUI BuildView(LuckyBoxManager manager)
    {
        var canvas = LobbyScreenStyle.HiddenCanvas(CanvasName);
        var screen = Backdrop(canvas, ViewName);
        var view = screen.GameObject.AddComponent<LuckyBoxUI>();
        view.entryTemplate = EntryTemplate;
        var card = LobbyScreenStyle.Card(screen, CardSize, Vector2.Zero);
        Text(card, "Title", Title, 38, TopCentre, new Vector2(0, -16), new Vector2(500, 50)).FontStyle = FontStyle.Bold;
        view.keysText = Text(card, "KeysText", "", 26, TopRight, new Vector2(-24, -22), new Vector2(200, 40), TextAnchor.MiddleRight, MarkerColour);
        view.closeButton = LobbyScreenStyle.CloseButton(card, new Vector2(130, 48));
        Pin(view.closeButton.GetComponent<RectTransform>()!, TopLeft, new Vector2(20, -18), new Vector2(130, 48));
        // Closing only plays the click and hides the view; the manager is not told.
        view.closeButton.OnClick.AddListener(() =>
        {
            AudioManager.Instance.PlayButtonSound(ButtonType.clickButton);
            view.Hide();
        });

        BuildStrip(card, view);
        // Three cards of 270 and two gaps of 25 make 860, the strip's width. The row's top is 620
        // - 24 - 270 = 326 below the card's top and the strip ends at 82 + 220 = 302, so 24 is
        // left between them.
        var row = Group(card, "Boxes", BottomCentre, new Vector2(0, 24), new Vector2(StripWidth, 270));
        // The common box is built without a key icon; the other two show one beside their caption.
        // Each caption label goes straight into the view through the out argument.
        view.openUsualBoxButton = BoxCard(row, 0, out view.usualBoxText, withKey: false);
        view.openRareBoxButton = BoxCard(row, 1, out view.rareBoxText, withKey: true);
        view.openUniqueBoxButton = BoxCard(row, 2, out view.uniqueBoxText, withKey: true);
        view.openUsualBoxButton.OnClick.AddListener(() => manager.OnClickOpen(RollType.Common));
        view.openRareBoxButton.OnClick.AddListener(() => manager.OnClickOpen(RollType.Rare));
        view.openUniqueBoxButton.OnClick.AddListener(() => manager.OnClickOpen(RollType.Epic));

        // Hidden before the canvas is switched on, so that activating the canvas does not flash
        // the screen up.
        screen.GameObject.SetActive(false);
        canvas.GameObject.SetActive(true);
        return view;
    }

    // A masked window on the strip with its two ends just outside it and the marker in the middle, above the entries.
    private static void BuildStrip(Component card, LuckyBoxUI view)
    {
        var strip = UiKit.Panel(card, "Strip", new Vector2(StripWidth, StripHeight), UiKit.FieldColour);
        Pin(strip.RectTransform, TopCentre, new Vector2(0, -82), new Vector2(StripWidth, StripHeight));
        // Clips the entries to the strip, so they slide in and out at its edges without showing
        // over the rest of the card.
        strip.GameObject.AddComponent<Mask>();
        view.entryContainerTr = UiObjects.CreateStretched(strip, "Entries");
        // The ends are bare positions, 860 / 2 + 150 = 580 from the middle. An entry centred there
        // has its near edge at 580 - 125 = 455, which is 25 past the strip's edge at 430.
        view.leftEnd = Group(strip, "LeftEnd", Centre, new Vector2(-EndX, 0), Vector2.One);
        view.rightEnd = Group(strip, "RightEnd", Centre, new Vector2(EndX, 0), Vector2.One);
        // A gold frame round the middle cell.
        var frame = EntrySize + new Vector2(14, 18);
        // Created after the entries' container so that it lies above them. The frame is 264 by
        // 208; inside its bars of 6 the opening is 252 by 196, just larger than an entry.
        var marker = Group(strip, "CenterImage", Centre, Vector2.Zero, frame);
        const float bar = 6;
        // Each bar is centred half its thickness inside the frame: (208 - 6) / 2 = 101, so its
        // outer edge lies at 104, exactly half the height.
        Part(marker, "Top", new Vector2(0, (frame.Y - bar) / 2), new Vector2(frame.X, bar), MarkerColour);
        Part(marker, "Bottom", new Vector2(0, -(frame.Y - bar) / 2), new Vector2(frame.X, bar), MarkerColour);
        Part(marker, "Left", new Vector2(-(frame.X - bar) / 2, 0), new Vector2(bar, frame.Y), MarkerColour);
        Part(marker, "Right", new Vector2((frame.X - bar) / 2, 0), new Vector2(bar, frame.Y), MarkerColour);
        view.centerImage = marker;
    }

    /// <summary>
    /// Builds the card for one slot and returns its open button. The slot picks the name and colour
    /// from Boxes and must be 0 to 2.
    /// </summary>
    private static Button BoxCard(RectTransform row, int slot, out TextLabel caption, bool withKey)
    {
        var (name, colour) = Boxes[slot];
        var size = new Vector2(270, 270);
        var card = UiKit.Panel(row, name.Replace(" ", ""), size, colour.WithAlpha(0.35f));
        // Slots start at 0, 295 and 590, so the last card ends at 860, the row's full width.
        Pin(card.RectTransform, TopLeft, new Vector2(slot * (size.X + 25), 0), size);
        Text(card, "Name", name, 28, TopCentre, new Vector2(0, -12), new Vector2(250, 40)).FontStyle = FontStyle.Bold;
        ChestPicture(card, colour);
        var buttonSize = new Vector2(240, 56);
        var button = UiKit.Button(card, "OpenButton", "", buttonSize);
        Pin(button.GetComponent<RectTransform>()!, BottomCentre, new Vector2(0, 16), buttonSize);
        // The canvas is still switched off here, so the search has to include inactive objects to
        // find the button's label.
        caption = button.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        caption.FontSize = 24;
        if (!withKey) return button;
        // Keeps the caption's area clear of the button's first 40 on the left, and only for the
        // boxes that show a key.
        caption.RectTransform.Stretch(left: 40);
        var key = Icon(button, "KeyIcon", CurrencyManager.GetCurrencyIcon(CurrencyType.KEYS) ?? "", 40);
        Pin(key.RectTransform, Centre, new Vector2(-24, 0), new Vector2(40, 40));
        return button;
    }

    // A little chest drawn in the box's colour: body, lid and lock.
    private static void ChestPicture(Component card, Color colour)
    {
        // The body spans -53 to 9 and the lid 10 to 46, so they meet almost without a gap. The
        // lock spans -8 to 20 and is added last to lie over that seam.
        var picture = Group(card, "Chest", Centre, new Vector2(0, 12), new Vector2(130, 100));
        Part(picture, "Body", new Vector2(0, -22), new Vector2(130, 62), colour);
        Part(picture, "Lid", new Vector2(0, 28), new Vector2(138, 36), Color.Lerp(colour, Color.Black, 0.25f));
        Part(picture, "Lock", new Vector2(0, 6), new Vector2(22, 28), MarkerColour);
    }

    /// <summary>
    /// Draws one plain rectangle, used for both the chest pictures and the marker's bars.
    /// </summary>
    private static void Part(Component parent, string name, Vector2 offset, Vector2 size, Color colour)
    {
        var image = UiObjects.Create<Image>(parent, name, size);
        Pin(image.RectTransform, Centre, offset, size);
        image.Color = colour;
        // The radius is at most half the shorter side: a bar 6 thick gets 3, while the 22-wide
        // lock keeps the full 6.
        image.CornerRadius = MathF.Min(6, MathF.Min(size.X, size.Y) / 2);
        image.OutlineWidth = 2;
        // Decoration must not catch the pointer meant for what lies beneath it.
        image.RaycastTarget = false;
    }

    /// <summary>
    /// The factory behind EntryTemplate: each call makes a fresh entry without a parent, its
    /// picture and text still blank.
    /// </summary>
    private static SceneObject BuildEntry()
    {
        var root = new SceneObject(EntryTemplate);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = EntrySize;
        var frame = root.AddComponent<Image>();
        frame.Color = EntryColour;
        frame.CornerRadius = 12;
        frame.OutlineWidth = 2;
        frame.RaycastTarget = false;
        var entry = root.AddComponent<LuckyBoxEntry>();
        entry.frameImage = frame;
        entry.rewardImage = UiObjects.Create<Image>(frame, "Picture", new Vector2(120, 120));
        Pin(entry.rewardImage.RectTransform, TopCentre, new Vector2(0, -12), new Vector2(120, 120));
        entry.rewardImage.PreserveAspect = true;
        entry.rewardImage.RaycastTarget = false;
        // The picture ends 12 + 120 = 132 below the top and the text starts at 190 - 10 - 36 =
        // 144, so a change to EntrySize.Y shifts this gap of 12.
        entry.rewardText = Text(frame, "Reward", "", 21, BottomCentre, new Vector2(0, 10), new Vector2(EntrySize.X - 12, 36));
        return root;
    }
}
