/*
 * Builds the row objects that fill the HUD's lists, and the caption row above a scoreboard.
 * Register gives Templates a builder method for each name; HudRows.Create later looks a name up
 * and takes the row's component from the new object, so a builder must put its entry component on
 * the root it returns. Scoreboard rows and the header both take their columns from RankColumns, so
 * a changed span moves both. Registration has to come before the first row is created.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Match.Hud;

/// <summary>The row templates of the HUD's lists: a message line and a scoreboard row.</summary>
public static class HudTemplates
{
    public const string MessageEntry = "HudMessageEntry";
    public const string RankEntry = "HudRankEntry";

    public const float MessageLineHeight = 28;
    public const float RankRowHeight = 34;

    /// <summary>Column spans of a scoreboard row: place, name, kills, deaths, score.</summary>
    public static readonly (float From, float To)[] RankColumns = [(0f, 0.1f), (0.1f, 0.58f), (0.58f, 0.72f), (0.72f, 0.86f), (0.86f, 1f)];

    /// <summary>
    /// MatchHudBuilder calls this only while Templates does not know RankEntry, so that one name
    /// stands for the whole set: registering it elsewhere first would leave the others out.
    /// </summary>
    public static void Register()
    {
        Templates.Register(MessageEntry, BuildMessageEntry);
        Templates.Register(RankEntry, BuildRankEntry);
        Templates.Register(Combat.Indicators.WeaponBarUI.DefaultEntryTemplate, WeaponBarBuilder.BuildEntry);
        DamageViewBuilder.RegisterTemplates();
    }

    /// <summary>
    /// The label sits on the root beside the entry component that refers to it. With wrapping off,
    /// a long message stays on one line and within the fixed row height.
    /// </summary>
    private static SceneObject BuildMessageEntry()
    {
        var root = new SceneObject("MessageEntry");
        var rect = UiObjects.RectOf(root);
        rect.SizeDelta = new Vector2(400, MessageLineHeight);
        var entry = root.AddComponent<Brickfire.Game.Match.Hud.MessageEntry>();
        var text = root.AddComponent<TextLabel>();
        text.FontSize = 20;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Shadow = true;
        text.Wrap = false;
        entry.text = text;
        return root;
    }

    /// <summary>
    /// The column numbers are indexes into RankColumns and must follow its order. Only the name is
    /// clipped: its span is 0.48 of the row, 192 of a width of 400, and a long nickname can exceed
    /// that.
    /// </summary>
    private static SceneObject BuildRankEntry()
    {
        var root = new SceneObject("RankEntry");
        UiObjects.RectOf(root).SizeDelta = new Vector2(400, RankRowHeight);
        var background = root.AddComponent<Image>();
        background.Color = new Color(1, 1, 1, 0.06f);
        background.CornerRadius = 6;
        background.RaycastTarget = false;
        var entry = root.AddComponent<Brickfire.Game.Match.Hud.RankEntry>();
        entry.background = background;
        entry.rank = Cell(root, "Rank", 0, TextAnchor.MiddleCenter);
        entry.nick = ClippedCell(root, "Nick", 1);
        entry.nickFit = entry.nick.GameObject.AddComponent<EllipsisText>();
        entry.nickFit.label = entry.nick;
        entry.kill = Cell(root, "Kill", 2, TextAnchor.MiddleCenter);
        entry.death = Cell(root, "Death", 3, TextAnchor.MiddleCenter);
        entry.score = Cell(root, "Score", 4, TextAnchor.MiddleCenter);
        return root;
    }

    /// <summary>A header row with the column captions, laid out like the rows below it.</summary>
    public static void Header(Component parent, float height, params string[] captions)
    {
        var header = UiObjects.CreateChild(parent, "Header");
        header.AnchorMin = new Vector2(0, 1);
        header.AnchorMax = Vector2.One;
        header.Pivot = new Vector2(0.5f, 1);
        // The anchors span the parent's top edge, so the width is the parent's less 16: 8 free on
        // either side, matched by the 8 above.
        header.SizeDelta = new Vector2(-16, height);
        header.AnchoredPosition = new Vector2(0, -8);
        // Captions beyond the five spans are dropped; with fewer, the remaining columns stay
        // blank.
        for (var i = 0; i < captions.Length && i < RankColumns.Length; i++)
        {
            // Cell ends by emptying the text, so the caption must be set after it. Column 1 is
            // left-aligned like the names below it.
            var label = Cell(header.GameObject, captions[i], i, i == 1 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
            label.Text = captions[i];
            label.Color = UiKit.DimTextColour;
        }
    }

    // Long names end in an ellipsis; the clip keeps any glyph that still overhangs from the numbers.
    private static TextLabel ClippedCell(SceneObject row, string name, int column)
    {
        var clip = UiObjects.CreateChild(UiObjects.RectOf(row), name + "Clip");
        HudLayout.Column(clip, RankColumns[column].From, RankColumns[column].To);
        clip.GameObject.AddComponent<Mask>();
        // The label fills the clip, not the row, so the mask cuts it at the column's edges.
        var label = UiObjects.CreateStretched(clip, name).GameObject.AddComponent<TextLabel>();
        Style(label, TextAnchor.MiddleLeft);
        return label;
    }

    private static TextLabel Cell(SceneObject row, string name, int column, TextAnchor alignment)
    {
        var label = UiObjects.CreateChild(UiObjects.RectOf(row), name).GameObject.AddComponent<TextLabel>();
        HudLayout.Column(label.RectTransform, RankColumns[column].From, RankColumns[column].To);
        Style(label, alignment);
        return label;
    }

    private static void Style(TextLabel label, TextAnchor alignment)
    {
        label.FontSize = 20;
        label.Alignment = alignment;
        label.Wrap = false;
        label.Shadow = true;
        label.Text = "";
    }
}
