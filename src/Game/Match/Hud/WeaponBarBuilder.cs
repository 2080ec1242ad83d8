/*
 * Builds the weapon bar's row and, separately, the object for one weapon slot. Build hangs a
 * horizontal layout and a WeaponBarUI on a bottom-centre group and gives that component the row as
 * its container. BuildEntry returns an object it has given no parent, with its image, text and
 * slider parts already assigned to its WeaponEntry, so the caller has to place it.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.Indicators;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Match.Hud;

/// <summary>The weapon bar at the bottom centre and its entry template: icon, slot key, ammunition and a reload bar.</summary>
public static class WeaponBarBuilder
{
    public static readonly Vector2 EntrySize = new(84, 64);
    public const float Spacing = 8;
    public const int MaxEntries = 5;

    public static readonly Color FrameColour = Color.FromBytes(255, 200, 60);

    public static WeaponBarUI Build(Component root)
    {
        // Room for a full bar: 5 * 84 + 4 * 8 = 452, with one gap fewer than there are entries.
        var width = MaxEntries * EntrySize.X + (MaxEntries - 1) * Spacing;
        var row = Group(root, "WeaponBar", BottomCentre, new Vector2(0, 20), new Vector2(width, EntrySize.Y));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing;
        // The bar keeps its bottom-centre pivot while it fits the weapons carried.
        layout.FitContent = true;
        var bar = row.GameObject.AddComponent<WeaponBarUI>();
        bar.containerTr = row.Transform;
        return bar;
    }

    public static SceneObject BuildEntry()
    {
        var root = new SceneObject("WeaponEntry");
        UiObjects.RectOf(root).SizeDelta = EntrySize;
        var face = root.AddComponent<Image>();
        face.Color = RoundButtonColour;
        face.CornerRadius = 12;
        face.OutlineWidth = 2;
        face.OutlineColor = new Color(0, 0, 0, 0.5f);
        var entry = root.AddComponent<WeaponEntry>();
        entry.button = root.AddComponent<Button>();

        var frame = UiObjects.CreateStretched(face, "Frame").GameObject.AddComponent<Image>();
        // At 0.18 alpha the stretched fill tints the face instead of hiding it; the outline keeps
        // FrameColour unchanged.
        frame.Color = FrameColour with { A = 0.18f };
        frame.OutlineWidth = 3;
        frame.OutlineColor = FrameColour;
        frame.CornerRadius = 12;
        // The frame covers the whole entry, so as a raycast target it could take the pointer from
        // the button's face beneath.
        frame.RaycastTarget = false;
        entry.frameImage = frame;

        entry.iconImage = Icon(face, "Icon", "weapon_rifle", 44);
        // Shifted up by 7, away from the ammunition text and reload bar along the bottom edge.
        entry.iconImage.RectTransform.AnchoredPosition = new Vector2(0, 7);
        entry.ammoText = Text(face, "AmmoText", "", 15, BottomCentre, new Vector2(0, 5), new Vector2(EntrySize.X - 8, 18));
        entry.ammoText.FontStyle = FontStyle.Bold;
        entry.keyText = Text(face, "Key", "", 14, TopLeft, new Vector2(6, -2), new Vector2(16, 16), TextAnchor.UpperLeft,
            UiKit.DimTextColour);
        entry.keyText.Shadow = false;

        entry.reloadSlider = UiKit.Bar(face, "ReloadSlider", new Vector2(EntrySize.X - 16, 4), FrameColour);
        Pin(entry.reloadSlider.GetComponent<RectTransform>()!, BottomCentre, new Vector2(0, 2), new Vector2(EntrySize.X - 16, 4));
        entry.reloadSlider.Value = 0;
        return root;
    }
}
