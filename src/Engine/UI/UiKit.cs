/*
 * Builds widgets from plain objects and components: each method creates a child under the given
 * parent, sets its look and returns the component the caller goes on to use. Panel is the base for
 * boxes, bars, fields and lists, and Label for captions and field texts. Nothing is kept here
 * about the widgets made, so a caller can adjust a returned one without changing the next.
 */
using System.Numerics;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.UI;

/// <summary>
/// Ready-made widgets in the game's look: dark rounded panels, chunky buttons that sink when
/// pressed, bold captions with a shadow. Scene builders start from these and adjust.
/// </summary>
public static class UiKit
{
    public static readonly Color PanelColour = Color.FromBytes(28, 34, 48, 235);
    public static readonly Color ButtonColour = Color.FromBytes(255, 176, 32);
    public static readonly Color FieldColour = Color.FromBytes(14, 18, 28, 230);
    public static readonly Color TextColour = Color.FromBytes(246, 246, 240);
    public static readonly Color DimTextColour = Color.FromBytes(160, 168, 184);

    public static Image Panel(Component parent, string name, Vector2 size, Color? colour = null)
    {
        var image = UiObjects.Create<Image>(parent, name, size);
        image.Color = colour ?? PanelColour;
        image.CornerRadius = 14;
        image.OutlineWidth = 2;
        image.OutlineColor = new Color(0, 0, 0, 0.55f);
        return image;
    }

    /// <summary>A label stretched over its parent.</summary>
    public static TextLabel Label(Component parent, string name, string text, float fontSize = 24,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null)
    {
        var label = UiObjects.CreateStretched(parent, name).GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = colour ?? TextColour;
        return label;
    }

    public static Button Button(Component parent, string name, string caption, Vector2 size, Color? colour = null)
    {
        var face = UiObjects.Create<Image>(parent, name, size);
        face.Color = colour ?? ButtonColour;
        face.CornerRadius = 12;
        face.ShadowDepth = 5;
        face.OutlineWidth = 2;
        face.OutlineColor = new Color(0, 0, 0, 0.5f);
        var button = face.GameObject.AddComponent<Button>();
        // The caption is 45% of the height, at most 30: a height of 40 gives 18, while 80 would
        // give 36 and is capped.
        var label = Label(face, "Text", caption, MathF.Min(30, size.Y * 0.45f));
        label.FontStyle = FontStyle.Bold;
        label.Shadow = true;
        return button;
    }

    /// <summary>A box with a check mark and a caption to its right.</summary>
    public static Toggle Toggle(Component parent, string name, string caption, Vector2 size)
    {
        var root = UiObjects.CreateChild(parent, name, size);
        var hit = root.GameObject.AddComponent<Image>();
        // Invisible but still hit by the pointer, since the ray cast tests rectangles and not
        // colours; a click on the caption or the gap counts too.
        hit.Color = Color.Clear;
        var toggle = root.GameObject.AddComponent<Toggle>();
        var box = Panel(root, "Box", new Vector2(size.Y, size.Y), FieldColour);
        box.CornerRadius = 8;
        // Anchors and pivot at the same left-middle point hold the box against the left edge,
        // centred in height. At a size of 200 by 30 the box is 30 by 30 and the caption starts at
        // 40.
        box.RectTransform.AnchorMin = box.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        box.RectTransform.Pivot = new Vector2(0, 0.5f);
        var check = UiObjects.CreateStretched(box, "Checkmark").GameObject.AddComponent<Image>();
        check.RectTransform.Stretch(6, 6, 6, 6);
        check.Color = ButtonColour;
        check.CornerRadius = 5;
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        var label = Label(root, "Label", caption, size.Y * 0.55f, TextAnchor.MiddleLeft);
        label.RectTransform.Stretch(left: size.Y + 10);
        return toggle;
    }

    /// <summary>A display bar (health, armour, experience): a slider nobody can drag.</summary>
    public static Slider Bar(Component parent, string name, Vector2 size, Color fill)
    {
        var back = Panel(parent, name, size, FieldColour);
        back.CornerRadius = size.Y / 2;
        // Both the back and the fill are left out of the ray cast, so the bar lets the pointer
        // through to what lies behind.
        back.RaycastTarget = false;
        var slider = back.GameObject.AddComponent<Slider>();
        // With Interactable off, the disabled colour is the bar's normal one, hence the plain
        // white.
        slider.DisabledColor = Color.White;
        slider.Interactable = false;
        var fillImage = UiObjects.CreateChild(back, "Fill").GameObject.AddComponent<Image>();
        fillImage.Color = fill;
        fillImage.CornerRadius = size.Y / 2;
        fillImage.RaycastTarget = false;
        slider.FillRect = fillImage.RectTransform;
        slider.Value = 1f;
        return slider;
    }

    /// <summary>A one-line text field with a placeholder; the text is clipped to the field.</summary>
    public static TextInput TextField(Component parent, string name, string placeholder, Vector2 size, int characterLimit = 0)
    {
        var back = Panel(parent, name, size, FieldColour);
        back.CornerRadius = 10;
        // Clips the children, not the panel's own image, so long text is cut at the field's edges.
        back.GameObject.AddComponent<Mask>();
        var input = back.GameObject.AddComponent<TextInput>();
        input.HighlightedColor = Color.White;
        input.PressedColor = Color.White;
        var fontSize = size.Y * 0.5f;
        var text = Label(back, "Text", "", fontSize, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch(12, 12);
        var hint = Label(back, "Placeholder", placeholder, fontSize, TextAnchor.MiddleLeft, DimTextColour);
        hint.RectTransform.Stretch(12, 12);
        input.TextComponent = text;
        input.Placeholder = hint;
        // Must come after the two labels are assigned: the CharacterLimit setter assigns Text,
        // which refreshes the field. That turns off colour tags and wrapping on the text label and
        // sets whether the hint shows, even when the limit is the default 0.
        input.CharacterLimit = characterLimit;
        return input;
    }

    /// <summary>A masked vertical list; rows go under the returned view's Content.</summary>
    public static ScrollView ScrollList(Component parent, string name, Vector2 size, float spacing = 6)
    {
        var back = Panel(parent, name, size);
        back.GameObject.AddComponent<Mask>();
        var scroll = back.GameObject.AddComponent<ScrollView>();
        var content = UiObjects.CreateChild(back, "Content");
        // Anchored along the panel's top edge with the pivot there, the content takes the panel's
        // full width and starts with no height. When the layout pass fits it to its rows, it grows
        // downward from the top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = Padding.All(8);
        layout.Spacing = spacing;
        layout.ControlChildCrossSize = true;
        // Scroll views clamp after the layout groups have run, so they work with the fitted
        // height.
        layout.FitContent = true;
        scroll.Content = content;
        return scroll;
    }
}
