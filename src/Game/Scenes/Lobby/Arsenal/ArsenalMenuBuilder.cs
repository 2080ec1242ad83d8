/*
 * Assembles the arsenal screen in code and hands back its ArsenalMenuUI, which does the work once
 * the screen is shown. The Build that takes a LobbyMenu calls the other one for the bare screen,
 * then ties showing and hiding it to the main menu and the cameras and registers its openers. The
 * bare Build creates the widgets through the private helpers and stores them in the public fields
 * of ArsenalMenuUI, which tests them for null before use. Tabs are tied to categories only by
 * position, so captions, openers and tab strips must keep the order of the enums they are cast to.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.Preview;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Scenes.Lobby.Arsenal;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Widgets;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Scenes.Lobby.Arsenal;

/// <summary>
/// Builds the arsenal on its own canvas above the lobby menu: one panel on the right, so the lobby
/// character stays in view beside it, with the category and sub-category tabs, the item list, the
/// chosen item's stats and its action button. It adds its lobby button and the command-line openers.
/// </summary>
public static class ArsenalMenuBuilder
{
    public const string CanvasName = "ArsenalCanvas";
    public const string NavigationCaption = "Arsenal";
    public const string WeaponsCaption = "Weapons";
    public const string ArmourCaption = "Armour";
    /// <summary>
    /// A caption's position is the number its tab passes to SelectWeaponCategory, which casts it to
    /// WeaponType: "Sniper Rifles" passes 3. Reordering the captions alone would put them over the
    /// wrong lists.
    /// </summary>
    public static readonly string[] WeaponCaptions = ["Melee", "Pistols", "Assault Rifles", "Sniper Rifles", "Rocket Launchers"];
    /// <summary>
    /// Positions are cast to BodyPartType in SelectArmorCategory, so the order here is fixed in the
    /// same way.
    /// </summary>
    public static readonly string[] ArmourCaptions = ["Head", "Torso", "Hands", "Legs"];
    public static readonly Vector2 PanelSize = new(580, 570);
    /// <summary>
    /// The list is 16 wider than a row, so changing the width here also moves the list's right edge
    /// towards the details column, which starts at a fixed 284.
    /// </summary>
    public static readonly Vector2 EntrySize = new(234, 64);
    private static readonly Color RowColour = Color.FromBytes(48, 58, 80);
    private static readonly Color MessageColour = Color.FromBytes(255, 150, 110);

    /// <summary>
    /// Index is the sub-tab's position within its category, matching the caption arrays above:
    /// ArsenalSniperRifles opens WEAPON 3, the fourth weapon tab.
    /// </summary>
    private static readonly (LobbyScreen Screen, ArsenalType Type, int Index)[] Openers =
    [
        (LobbyScreen.ArsenalMelee, ArsenalType.WEAPON, 0),
        (LobbyScreen.ArsenalPistols, ArsenalType.WEAPON, 1),
        (LobbyScreen.ArsenalAssaultRifles, ArsenalType.WEAPON, 2),
        (LobbyScreen.ArsenalSniperRifles, ArsenalType.WEAPON, 3),
        (LobbyScreen.ArsenalRocketLaunchers, ArsenalType.WEAPON, 4),
        (LobbyScreen.ArsenalHead, ArsenalType.ARMOR, 0),
        (LobbyScreen.ArsenalTorso, ArsenalType.ARMOR, 1),
        (LobbyScreen.ArsenalHands, ArsenalType.ARMOR, 2),
        (LobbyScreen.ArsenalLegs, ArsenalType.ARMOR, 3),
    ];

    /// <summary>The lobby's arsenal for its character; its button goes into the lobby's navigation row.</summary>
    public static ArsenalMenuUI Build(LobbyMenu lobby, LobbyCharacterEntity character)
    {
        var ui = Build(character);
        lobby.Navigation.Add("ArsenalButton", NavigationCaption, ui.Show);
        // The lobby's own panels would sit behind the arsenal's; only the character stays in view.
        var mainMenu = lobby.Manager.mainMenu;
        if (mainMenu != null) mainMenu.AddComponent<ShowEquippedWhenEnabled>().character = character;
        var cameras = LobbyCameraEntity.Build(character);
        // The two handlers mirror each other: whatever showing switches off or over, hiding must
        // restore, or the player returns to a lobby without its menu or with the arsenal's camera.
        ui.view!.onShow.AddListener(() =>
        {
            mainMenu?.SetActive(false);
            cameras.EnableArsenalCamera();
        });
        ui.view.onHide.AddListener(() =>
        {
            mainMenu?.SetActive(true);
            cameras.EnableMainCamera();
        });
        LobbyScreens.Register(LobbyScreen.Arsenal, ui.Show);
        // The loop's variables are new on each pass, so every lambda keeps its own type and index.
        // Open stores both before showing, because the view's onShow listener reads them to pick
        // the list.
        foreach (var (screen, type, index) in Openers) LobbyScreens.Register(screen, () => ui.Open(type, index));
        return ui;
    }

    /// <summary>The screen alone, hidden, showing its selections on the character.</summary>
    public static ArsenalMenuUI Build(LobbyCharacterEntity? character)
    {
        var canvas = LobbyScreenStyle.HiddenCanvas(CanvasName);
        var ui = canvas.GameObject.AddComponent<ArsenalMenuUI>();
        ui.characterLobby = character;
        if (character != null) character.FollowArsenal();

        // See-through and letting the pointer through, so the character shows and can still be turned by dragging.
        var screen = Backdrop(canvas, "ArsenalMenu");
        screen.Color = Color.Clear;
        screen.RaycastTarget = false;
        // ArsenalMenuUI.Initialize attaches its listeners through view?., so view must be set
        // before that runs; otherwise they would be skipped silently and showing the screen would
        // fill no list.
        ui.view = screen.GameObject.AddComponent<BaseViewUI>();
        var panel = UiKit.Panel(screen, "Panel", PanelSize);
        Pin(panel.RectTransform, BottomRight, new Vector2(-20, 20), PanelSize);

        Text(panel, "Title", NavigationCaption.ToUpperInvariant(), 30, TopLeft, new Vector2(20, -14), new Vector2(180, 44), TextAnchor.MiddleLeft)
            .FontStyle = FontStyle.Bold;
        BuildBalances(panel);
        var close = Button(panel, "CloseButton", LobbyScreenStyle.CloseCaption, TopRight, new Vector2(-16, -14), new Vector2(120, 44), Color.FromBytes(200, 70, 60));
        close.OnClick.AddListener(ui.Hide);

        var weapons = Button(panel, "WeaponsTab", WeaponsCaption, TopLeft, new Vector2(20, -66), new Vector2(150, 44), UiKit.ButtonColour);
        weapons.OnClick.AddListener(() => ui.SelectCategory((int)ArsenalType.WEAPON));
        var armour = Button(panel, "ArmourTab", ArmourCaption, TopLeft, new Vector2(180, -66), new Vector2(150, 44), UiKit.ButtonColour);
        armour.OnClick.AddListener(() => ui.SelectCategory((int)ArsenalType.ARMOR));
        // The strip is addressed by ArsenalType value, so weapons (0) must be added before armour
        // (1).
        ui.categoryTabs.Add(weapons);
        ui.categoryTabs.Add(armour);
        ui.weaponView = SubTabs(panel, "WeaponView", WeaponCaptions, ui.SelectWeaponCategory, ui.weaponTabs);
        ui.armorView = SubTabs(panel, "ArmorView", ArmourCaptions, ui.SelectArmorCategory, ui.armorTabs);
        // Both sub-tab rows occupy the same place, so one starts hidden; SelectCategory swaps them
        // later.
        ui.armorView.GameObject.SetActive(false);

        var list = UiKit.ScrollList(panel, "ListView", new Vector2(EntrySize.X + 16, 370));
        Pin(list.GetComponent<RectTransform>()!, TopLeft, new Vector2(20, -180), new Vector2(EntrySize.X + 16, 370));
        ui.listViewTransform = list.Content;
        // Passed as a method, not called here: ShowRows calls it once per item, then sets the
        // row's menu and calls Init to fill it.
        ui.arsenalEntryTemplate = Entry;

        BuildDetails(panel, ui);
        // The screen is switched off before its canvas is switched on, so activating the canvas
        // does not reveal the arsenal; only view.Show should.
        screen.GameObject.SetActive(false);
        canvas.GameObject.SetActive(true);
        return ui;
    }

    /// <summary>
    /// Fills the column right of the list, which ends at 20 + 250 = 270; this one runs from 284 to
    /// 564 of the panel's 580. The texts start empty because SelectItem and ClearSelection write
    /// them.
    /// </summary>
    private static void BuildDetails(Image panel, ArsenalMenuUI ui)
    {
        const float x = 284, width = 280;
        ui.titleText = Text(panel, "ItemTitle", "", 28, TopLeft, new Vector2(x, -182), new Vector2(width, 44), TextAnchor.MiddleLeft);
        ui.titleText.FontStyle = FontStyle.Bold;
        ui.ArsenalEntryText = Text(panel, "StatLabels", "", 20, TopLeft, new Vector2(x, -236), new Vector2(190, 120), TextAnchor.UpperLeft,
            UiKit.DimTextColour);
        // Shares the labels' top, height and font size so that line n of the values sits beside
        // line n of the labels. It starts 196 in, leaving 6 after the 190-wide labels.
        ui.itemText = Text(panel, "StatValues", "", 20, TopLeft, new Vector2(x + 196, -236), new Vector2(width - 196, 120), TextAnchor.UpperLeft);
        // Has no caption or listener yet: SetAction replaces both for each selected item, and
        // ClearSelection hides the button.
        ui.itemButton = Button(panel, "ItemButton", "", TopLeft, new Vector2(x, -380), new Vector2(width - 10, 58), UiKit.ButtonColour);
        ui.messageText = Text(panel, "Message", "", 22, TopLeft, new Vector2(x, -450), new Vector2(width, 34), TextAnchor.MiddleLeft, MessageColour);
    }

    // Gold and diamonds beside the title, read every frame so a purchase shows at once.
    private static void BuildBalances(Image panel)
    {
        var bar = Group(panel, "Balances", TopLeft, new Vector2(186, -16), new Vector2(230, 40));
        var view = bar.GameObject.AddComponent<CurrencyViewUI>();
        view.goldIcon = Balance(bar, "Gold", 0, out view.goldText);
        view.diamondIcon = Balance(bar, "Diamonds", 112, out view.diamondText);
    }

    /// <summary>
    /// One balance takes 30 for the icon, 6 of gap and 70 for the amount, 106 in all, so the
    /// diamonds at 112 clear the gold by 6.
    /// </summary>
    private static Image Balance(RectTransform bar, string name, float x, out TextLabel? text)
    {
        var icon = UiObjects.Create<Image>(bar, name + "Icon", new Vector2(30, 30));
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        Pin(icon.RectTransform, LeftMiddle, new Vector2(x, 0), new Vector2(30, 30));
        text = Text(bar, name + "Amount", "0", 22, LeftMiddle, new Vector2(x + 36, 0), new Vector2(70, 36), TextAnchor.MiddleLeft);
        return icon;
    }

    private static BaseViewUI SubTabs(Image panel, string name, string[] captions, Action<int> select, TabStrip strip)
    {
        const float spacing = 6, width = 540;
        var row = Group(panel, name, TopLeft, new Vector2(20, -120), new Vector2(width, 48));
        // Shares out what the gaps leave: five weapon tabs get (540 - 6 * 4) / 5 = 103.2 each,
        // four armour tabs (540 - 6 * 3) / 4 = 130.5, so either row fills the full width.
        var tabWidth = (width - spacing * (captions.Length - 1)) / captions.Length;
        for (var i = 0; i < captions.Length; i++)
        {
            // A for loop has one variable for all passes; without this copy every tab would select
            // captions.Length, which is past the last category.
            var index = i;
            var tab = Button(row, captions[i].Replace(" ", "") + "Tab", captions[i], TopLeft, new Vector2(i * (tabWidth + spacing), 0),
                new Vector2(tabWidth, 48), LobbyScreenStyle.SecondaryColour);
            // CaptionOf looks only at the button's first child, so this relies on UiKit.Button
            // placing the label there.
            var label = ArsenalMenuUI.CaptionOf(tab)!;
            label.FontSize = 17;
            label.Wrap = true;
            label.LineSpacing = 1f;
            tab.OnClick.AddListener(() => select(index));
            // Added in caption order, so that Choose(index) colours the tab whose click passed
            // that index.
            strip.Add(tab);
        }
        return row.GameObject.AddComponent<BaseViewUI>();
    }

    // One row: the item's icon on the left, its price and the currency's icon on the right, a frame round it while selected.
    private static ArsenalEntry Entry(RectTransform list)
    {
        var back = UiObjects.Create<Image>(list, "ArsenalEntry", EntrySize);
        back.Color = RowColour;
        back.CornerRadius = 10;
        var entry = back.GameObject.AddComponent<ArsenalEntry>();
        entry.button = back.GameObject.AddComponent<Button>();
        entry.weaponIcon = UiObjects.Create<Image>(back, "Icon", new Vector2(96, 56));
        entry.weaponIcon.PreserveAspect = true;
        // The icons and frame ignore the pointer so that clicks over them reach the row's own
        // button.
        entry.weaponIcon.RaycastTarget = false;
        Pin(entry.weaponIcon.RectTransform, LeftMiddle, new Vector2(10, 0), new Vector2(96, 56));
        // Ends 46 from the right edge: 12 of margin, the 28-wide currency icon and a gap of 6.
        entry.costText = Text(back, "Cost", "", 24, RightMiddle, new Vector2(-46, 0), new Vector2(100, 40), TextAnchor.MiddleRight);
        entry.costIcon = UiObjects.Create<Image>(back, "CostIcon", new Vector2(28, 28));
        entry.costIcon.PreserveAspect = true;
        entry.costIcon.RaycastTarget = false;
        Pin(entry.costIcon.RectTransform, RightMiddle, new Vector2(-12, 0), new Vector2(28, 28));
        // Stretched over the row with a clear fill, so only its outline shows. Its active state is
        // also what ArsenalEntry.IsSelected reads, and Init switches it off.
        entry.frameIcon = UiObjects.CreateStretched(back, "Frame").GameObject.AddComponent<Image>();
        entry.frameIcon.Color = Color.Clear;
        entry.frameIcon.CornerRadius = 10;
        entry.frameIcon.OutlineWidth = 3;
        entry.frameIcon.OutlineColor = UiKit.ButtonColour;
        entry.frameIcon.RaycastTarget = false;
        return entry;
    }

    /// <summary>
    /// Creates the button and pins it in one step, using the same size for both.
    /// </summary>
    private static Button Button(Component parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Color colour)
    {
        var button = UiKit.Button(parent, name, caption, size, colour);
        Pin(button.GetComponent<RectTransform>()!, anchor, offset, size);
        return button;
    }
}
