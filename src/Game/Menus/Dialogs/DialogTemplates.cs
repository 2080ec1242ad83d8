/*
 * Builds the scene objects that dialogs are made of and registers them by name with Templates.
 * Register hands over one builder per name; a dialog then carries the names of its buttons and
 * lines rather than the objects, and those are instantiated when it is filled. BuildDialog lays
 * out both kinds, plain and line column, from the same size constants, so the title, text area and
 * button row stay clear of one another. MakeReadingText works on a finished dialog, after its
 * lines have been added.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Menus.Dialogs;

/// <summary>
/// The dialog templates in the game's look: a dimmed screen, a dark card in the middle with the
/// title on top, the text lines below it and a row of chunky buttons along the bottom edge.
/// </summary>
public static class DialogTemplates
{
    public const string Dialog = "Dialog";
    public const string DialogHyper = "DialogHyper";
    public const string PositiveButton = "DialogPositiveButton";
    public const string NegativeButton = "DialogNegativeButton";
    public const string NeutralButton = "DialogNeutralButton";
    public const string TextLine = "DialogTextLine";
    public const string LinkLine = "DialogLinkLine";

    public static readonly Vector2 WindowSize = new(700, 420);
    private static readonly Vector2 ButtonSize = new(300, 64);
    private const float TitleHeight = 64;
    private const float ButtonsBottom = 28;
    private const float SidePadding = 40;
    private const float LineFontSize = 28;
    /// <summary>
    /// 700 - 2 * 40 = 620. Static fields are set in the order written, so this must stay below
    /// WindowSize; above it, the result would be -80.
    /// </summary>
    private static readonly float LineWidth = WindowSize.X - 2 * SidePadding;
    private static readonly Color NegativeColour = Color.FromBytes(200, 70, 60);
    private static readonly Color NeutralColour = Color.FromBytes(90, 110, 150);
    private static readonly Color LinkColour = Color.FromBytes(120, 190, 255);

    /// <summary>Registers every dialog template once per process.</summary>
    public static void Register()
    {
        // Dialog stands for the whole set: once it exists nothing below runs, so a new template
        // belongs after this check.
        if (Templates.Exists(Dialog)) return;
        Templates.Register(Dialog, () => BuildDialog<DialogBase>("Dialog"));
        Templates.Register(DialogHyper, () => BuildDialog<DialogBaseHyper>("DialogHyper"));
        Templates.Register(PositiveButton, () => BuildButton("PositiveButton", UiKit.ButtonColour));
        Templates.Register(NegativeButton, () => BuildButton("NegativeButton", NegativeColour));
        Templates.Register(NeutralButton, () => BuildButton("NeutralButton", NeutralColour));
        Templates.Register(TextLine, BuildTextLine);
        Templates.Register(LinkLine, BuildLinkLine);
    }

    private static SceneObject BuildDialog<T>(string name) where T : DialogBase, new()
    {
        var root = new SceneObject(name);
        var rect = UiObjects.RectOf(root);
        rect.Stretch();
        var dialog = root.AddComponent<T>();
        // The background catches the pointer even when see-through, so nothing behind the dialog reacts.
        dialog.background = root.AddComponent<Image>();
        dialog.background.Color = DarkenColour;

        var window = Group(rect, "Window", Centre, Vector2.Zero, WindowSize);
        var panel = UiKit.Panel(window, "Panel", WindowSize, OpaquePanelColour);
        panel.RectTransform.Stretch();
        dialog.panel = panel.GameObject;

        // Starts 16 below the window's top and ends at 80, which is 8 above the text area.
        dialog.titleText = Text(window, "TitleText", "", 38, TopCentre, new Vector2(0, -16), new Vector2(LineWidth, TitleHeight));
        dialog.titleText.FontStyle = FontStyle.Bold;

        var area = UiObjects.CreateChild(window, "ContentArea");
        area.Stretch(SidePadding, SidePadding, 16 + TitleHeight + 8, ButtonsBottom + ButtonSize.Y + 16);
        // In a line dialog descriptionText stays null: DialogBuilderHyper fills the content column
        // from these two names instead.
        if (dialog is DialogBaseHyper hyper)
        {
            hyper.textLineTemplate = TextLine;
            hyper.linkLineTemplate = LinkLine;
        }
        else
        {
            dialog.descriptionText = UiKit.Label(area, "DescriptionText", "", LineFontSize, TextAnchor.UpperCenter);
            dialog.descriptionText.Shadow = true;
        }
        dialog.content = LineColumn(area);

        // The width is zero because FitContent sizes the row to its buttons. Two of 300 with the
        // 24 gap take 624 of the window's 700.
        var buttons = Group(window, "Buttons", BottomCentre, new Vector2(0, ButtonsBottom), new Vector2(0, ButtonSize.Y));
        var row = buttons.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24;
        row.ControlChildCrossSize = true;
        row.FitContent = true;
        dialog.buttonsContainer = buttons;
        dialog.positiveButtonTemplate = PositiveButton;
        dialog.negativeButtonTemplate = NegativeButton;
        dialog.neutralButtonTemplate = NeutralButton;

        // Positive offsets push the button out past the corner; going inward from the top is
        // negative, as for the title.
        dialog.closeButton = TouchButton(window, "CloseButton", TopRight, new Vector2(18, 18), 52, null, "X");
        dialog.closeButton.GetComponent<Image>()!.Color = NegativeColour;
        return root;
    }

    /// <summary>Turns a line dialog into a page to read: lines flush left, and an area that scrolls when they run past it.</summary>
    public static void MakeReadingText(DialogBaseHyper dialog)
    {
        if (dialog.content is not { } content || content.Transform.Parent is not { } area) return;
        // Only lines already in the dialog are realigned, so call this after the build;
        // BuildTextLine creates them centred.
        foreach (var label in content.GameObject.GetComponentsInChildren<TextLabel>(true)) label.Alignment = TextAnchor.UpperLeft;
        // The mask's unseen graphic catches the wheel and the drag over the text, which catches neither.
        area.GameObject.AddComponent<Image>();
        area.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        area.GameObject.AddComponent<ScrollView>().Content = content;
    }

    // Lines hang from the top of the area; a centred dialog moves their pivot to the middle.
    private static RectTransform LineColumn(RectTransform area)
    {
        var content = UiObjects.CreateChild(area, "Content");
        // Pinned to the top edge at full width with the pivot on top, so FitContent grows the
        // column downwards from zero height. CenterContent changes only the Y of the anchors,
        // which keeps the width.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 8;
        column.ControlChildCrossSize = true;
        column.FitContent = true;
        return content;
    }

    /// <summary>
    /// The three button kinds differ only in name and colour; the caption starts empty.
    /// </summary>
    private static SceneObject BuildButton(string name, Color colour)
    {
        var root = new SceneObject(name);
        UiObjects.RectOf(root).SizeDelta = ButtonSize;
        var face = root.AddComponent<Image>();
        face.Color = colour;
        face.CornerRadius = 12;
        face.ShadowDepth = 5;
        face.OutlineWidth = 2;
        face.OutlineColor = new Color(0, 0, 0, 0.5f);
        root.AddComponent<Button>();
        var label = UiKit.Label(face, "Text", "", 30);
        label.FontStyle = FontStyle.Bold;
        label.Shadow = true;
        return root;
    }

    private static SceneObject BuildTextLine()
    {
        var root = new SceneObject("TextLine");
        UiObjects.RectOf(root).SizeDelta = new Vector2(LineWidth, LineFontSize * 1.2f);
        var label = root.AddComponent<TextLabel>();
        label.FontSize = LineFontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = UiKit.TextColour;
        label.Shadow = true;
        // The fitter sits on the root because AddLine looks for it there, and calls it once the
        // text is in.
        root.AddComponent<DialogTextFit>().label = label;
        return root;
    }

    private static SceneObject BuildLinkLine()
    {
        var root = new SceneObject("LinkLine");
        var rect = UiObjects.RectOf(root);
        rect.SizeDelta = new Vector2(LineWidth, LineFontSize * 1.2f);
        // An invisible image still catches the pointer, so the whole row can be clicked and not
        // just the letters.
        root.AddComponent<Image>().Color = Color.Clear;
        root.AddComponent<Button>();
        var label = UiKit.Label(rect, "Text", "", LineFontSize - 2, TextAnchor.MiddleCenter, LinkColour);
        label.FontStyle = FontStyle.Bold;
        root.AddComponent<DialogTextFit>().label = label;
        return root;
    }
}
