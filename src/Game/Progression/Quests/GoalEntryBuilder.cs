/*
 * Registers a builder for each row type with Templates; GoalListViewUI.CreateEntry looks templates
 * up by name, so RegisterTemplates must run before a list makes its rows. Build assembles a row's
 * scene objects in code and stores the parts in the fields of its GoalEntry component.
 * Description, count and amount stay blank here: GoalRows fills them on each row made, and adds
 * the click listener that completes the goal.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Progression.Quests;

/// <summary>
/// The row templates of the quest and achievement lists: the taken mark on the left, description
/// over the progress bar and its count, the reward's icon and amount, the button on the right.
/// </summary>
public static class GoalEntryBuilder
{
    /// <summary>
    /// The screen's entryTemplate must hold this exact name, or CreateEntry logs a warning and
    /// returns null.
    /// </summary>
    public const string QuestEntryTemplate = "QuestEntry";
    public const string AchievementsEntryTemplate = "AchievementsEntry";
    public const string GetCaption = "Get";
    public static readonly Vector2 RowSize = new(844, 84);
    private static readonly Vector2 BarSize = new(320, 16);
    private static readonly Color RowColour = Color.FromBytes(44, 54, 74, 240);

    public static void RegisterTemplates()
    {
        Templates.Register(QuestEntryTemplate, Build<QuestEntry>);
        Templates.Register(AchievementsEntryTemplate, Build<AchievementsEntry>);
    }

    public static SceneObject Build<T>() where T : GoalEntry, new()
    {
        var root = new SceneObject(typeof(T).Name);
        UiObjects.RectOf(root).SizeDelta = RowSize;
        var face = root.AddComponent<Image>();
        face.Color = RowColour;
        face.CornerRadius = 10;
        face.OutlineWidth = 2;
        face.OutlineColor = new Color(0, 0, 0, 0.5f);
        var entry = root.AddComponent<T>();

        entry.completeToggle = TakenMark(face);
        entry.descriptionText = Text(face, "Description", "", 26, TopLeft, new Vector2(70, -8), new Vector2(470, 36), TextAnchor.MiddleLeft);
        entry.progressImage = ProgressBar(face);
        // Placed from the bar's width: 80 + 320 = 400, ten past the bar's end at 70 + 320 = 390,
        // so the count follows when BarSize changes.
        entry.progressText = Text(face, "Progress", "", 22, BottomLeft, new Vector2(80 + BarSize.X, 6), new Vector2(150, 32), TextAnchor.MiddleLeft);

        // One icon per currency, in ascending order of enum value, all pinned to the same spot, so
        // a row should show just one. A currency without an icon still gets an entry, which keeps
        // later list positions from shifting.
        foreach (var type in Enum.GetValues<CurrencyType>())
        {
            var icon = Icon(face, "Icon" + type, CurrencyManager.GetCurrencyIcon(type) ?? "", 40);
            Pin(icon.RectTransform, RightMiddle, new Vector2(-262, 0), new Vector2(40, 40));
            entry.iconList.Add(icon);
        }
        entry.rewardText = Text(face, "Reward", "", 28, RightMiddle, new Vector2(-170, 0), new Vector2(86, 40), TextAnchor.MiddleLeft);
        entry.rewardText.FontStyle = FontStyle.Bold;

        var size = new Vector2(140, 54);
        entry.getButton = UiKit.Button(face, "GetButton", GetCaption, size);
        Pin(entry.getButton.GetComponent<RectTransform>()!, RightMiddle, new Vector2(-16, 0), size);
        return root;
    }

    // A check box that only shows: the pointer passes through it.
    private static Toggle TakenMark(Component face)
    {
        var toggle = UiKit.Toggle(face, "CompleteToggle", "", new Vector2(38, 38));
        Pin(toggle.GetComponent<RectTransform>()!, LeftMiddle, new Vector2(18, 0), new Vector2(38, 38));
        // Inactive children are included so that an image hidden at build time does not catch the
        // pointer once it is shown.
        foreach (var image in toggle.GameObject.GetComponentsInChildren<Image>(includeInactive: true)) image.RaycastTarget = false;
        return toggle;
    }

    private static Image ProgressBar(Component face)
    {
        var back = UiKit.Panel(face, "ProgressBar", BarSize, UiKit.FieldColour);
        // Half the height, 16 / 2 = 8, rounds the ends fully.
        back.CornerRadius = BarSize.Y / 2;
        back.RaycastTarget = false;
        Pin(back.RectTransform, BottomLeft, new Vector2(70, 14), BarSize);
        var fill = UiObjects.CreateStretched(back, "Fill").GameObject.AddComponent<Image>();
        fill.Color = HealthColour;
        fill.CornerRadius = BarSize.Y / 2;
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        // The fill is returned, not its background, because its FillAmount carries the progress;
        // it starts empty at 0.
        return fill;
    }
}
