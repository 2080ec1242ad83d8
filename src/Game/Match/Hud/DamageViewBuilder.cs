using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.Indicators;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// The damage view over the whole game view (its vignette a stack of clear frames along the edges,
/// each a ring of the band, so nothing covers the middle), and the templates of its arrows and numbers.
/// </summary>
public static class DamageViewBuilder
{
    public static readonly Color IndicatorColour = Color.FromBytes(235, 40, 30);
    public static readonly Color DamageTextColour = Color.FromBytes(255, 70, 50);
    public static readonly Color VignetteColour = Color.FromBytes(200, 10, 10);

    public static DamageViewUI Build(Component root)
    {
        var area = UiObjects.CreateStretched(root, "DamageView");
        var view = area.GameObject.AddComponent<DamageViewUI>();
        var band = DamageVignette.BandDepth / DamageVignette.Rings;
        for (var i = 0; i < DamageVignette.Rings; i++) view.vignetteRings.Add(Ring(area, i * band, band));
        return view;
    }

    // A frame inset from the screen's edges whose outline is one ring of the band.
    private static Image Ring(RectTransform area, float inset, float width)
    {
        var rect = UiObjects.CreateChild(area, "VignetteRing");
        rect.Stretch(inset, inset, inset, inset);
        var ring = rect.GameObject.AddComponent<Image>();
        ring.Color = Color.Clear;
        ring.OutlineWidth = width;
        ring.OutlineColor = VignetteColour with { A = 0f };
        ring.RaycastTarget = false;
        ring.Enabled = false;
        return ring;
    }

    public static void RegisterTemplates()
    {
        Templates.Register(DamageViewUI.DamageDirectionIndicatorTemplate, BuildIndicator);
        Templates.Register(DamageViewUI.DamageTextTemplate, BuildDamageText);
    }

    // A round marker on the circle around the crosshair: its place on the circle is the bearing.
    private static SceneObject BuildIndicator()
    {
        var root = new SceneObject("DamageDirectionIndicator");
        UiObjects.RectOf(root).SizeDelta = new Vector2(34, 34);
        var marker = root.AddComponent<Image>();
        marker.Color = IndicatorColour with { A = 0.85f };
        // Half the side turns the square into a circle: 34 / 2 = 17 here, 12 / 2 = 6 for the core.
        // Change size and radius together.
        marker.CornerRadius = 17;
        marker.OutlineWidth = 3;
        marker.OutlineColor = new Color(1, 1, 1, 0.8f);
        marker.RaycastTarget = false;
        var core = UiObjects.Create<Image>(marker, "Core", new Vector2(12, 12));
        core.Color = Color.White;
        core.CornerRadius = 6;
        core.RaycastTarget = false;
        return root;
    }

    private static SceneObject BuildDamageText()
    {
        var root = new SceneObject("DamageText");
        UiObjects.RectOf(root).SizeDelta = new Vector2(90, 34);
        var text = root.AddComponent<TextLabel>();
        text.FontSize = 28;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = DamageTextColour;
        text.Shadow = true;
        text.Wrap = false;
        return root;
    }
}
