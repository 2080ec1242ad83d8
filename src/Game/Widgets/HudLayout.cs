using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Widgets;

/// <summary>Placement and small widgets shared by the HUD's builders (reference 1280 x 720, y up).</summary>
public static class HudLayout
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopCentre = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomCentre = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 LeftMiddle = new(0, 0.5f);
    public static readonly Vector2 RightMiddle = new(1, 0.5f);

    public static readonly Color RedTeamColour = Color.FromBytes(226, 64, 52);
    public static readonly Color BlueTeamColour = Color.FromBytes(52, 116, 226);
    public static readonly Color HealthColour = Color.FromBytes(92, 200, 72);
    public static readonly Color ArmourColour = Color.FromBytes(80, 170, 240);
    public static readonly Color ExperienceColour = Color.FromBytes(240, 200, 60);

    /// <summary>The filled part of the experience bar: deep enough that white figures on it read.</summary>
    public static readonly Color ExperienceBarColour = Color.FromBytes(176, 112, 14);
    public static readonly Color RoundButtonColour = new(0.1f, 0.12f, 0.18f, 0.55f);
    public static readonly Color DarkenColour = new(0, 0, 0, 0.55f);

    /// <summary>A dialog's or a lobby screen's card: solid, so the lobby's own words never show through it.</summary>
    public static readonly Color OpaquePanelColour = UiKit.PanelColour.WithAlpha(1f);

    /// <summary>Pins a rectangle to one point of its parent (corner, edge middle or centre), its pivot at the same point, so it stays in place when the window changes shape.</summary>
    public static RectTransform Pin(RectTransform rect, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A column of a row: the span x0..x1 of the parent's width, full height.</summary>
    public static void Column(RectTransform rect, float x0, float x1)
    {
        rect.AnchorMin = new Vector2(x0, 0);
        rect.AnchorMax = new Vector2(x1, 1);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>An empty group rectangle pinned to its parent.</summary>
    public static RectTransform Group(Component parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        Pin(UiObjects.CreateChild(parent, name), anchor, offset, size);

    /// <summary>A round, see-through touch button with a picture (a name under content/textures/icons, or a path such as "ui/crosshair") or a caption.</summary>
    public static Button TouchButton(Component parent, string name, Vector2 anchor, Vector2 offset, float size,
        string? icon, string caption = "")
    {
        var button = UiKit.Button(parent, name, caption, new Vector2(size, size), RoundButtonColour);
        var face = button.GetComponent<Image>()!;
        face.CornerRadius = size / 2;
        face.ShadowDepth = 0;
        face.OutlineColor = new Color(1, 1, 1, 0.6f);
        Pin(face.RectTransform, anchor, offset, new Vector2(size, size));
        if (icon != null) Icon(face, "Icon", icon, size * 0.6f);
        return button;
    }

    /// <summary>A centred picture (a name under content/textures/icons, or a path under content/textures) that lets the pointer through.</summary>
    public static Image Icon(Component parent, string name, string icon, float size)
    {
        var image = UiObjects.Create<Image>(parent, name, new Vector2(size, size));
        image.Sprite = icon.Contains('/') ? icon : "icons/" + icon;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-screen dark backdrop that catches the pointer, so nothing behind a menu reacts.</summary>
    public static Image Backdrop(Component parent, string name)
    {
        var image = UiObjects.CreateStretched(parent, name).GameObject.AddComponent<Image>();
        image.Color = DarkenColour;
        return image;
    }

    /// <summary>A label pinned inside its parent with a fixed size.</summary>
    public static TextLabel Text(Component parent, string name, string text, float fontSize, Vector2 anchor,
        Vector2 offset, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter, Color? colour = null)
    {
        var label = UiObjects.Create<TextLabel>(parent, name, size);
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = colour ?? UiKit.TextColour;
        label.Shadow = true;
        label.Wrap = false;
        Pin(label.RectTransform, anchor, offset, size);
        return label;
    }
}
