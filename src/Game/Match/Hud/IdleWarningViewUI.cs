using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// The warning before the idle kick, over the game view and the menus alike; it follows the
/// driver's idle time, so any input takes it away.
/// </summary>
public sealed class IdleWarningViewUI : Behaviour
{
    public const string Text = "You will be sent to the lobby for being idle";

    private static readonly Color WarningColour = Color.FromBytes(255, 196, 64);

    /// <summary>The band with the text; shown only while the warning holds.</summary>
    public SceneObject? panel;

    /// <summary>Puts the warning on the HUD canvas; built last, it draws over the menus and scoreboards.</summary>
    public static IdleWarningViewUI Build(Canvas canvas)
    {
        var band = UiKit.Panel(canvas, "Idle Warning", new Vector2(820, 64));
        band.RaycastTarget = false;
        // Solid, so the menu under it does not show through the words.
        band.Color = HudLayout.OpaquePanelColour;
        band.OutlineColor = WarningColour;
        HudLayout.Pin(band.RectTransform, HudLayout.TopCentre, new Vector2(0, -124), band.RectTransform.SizeDelta);
        var label = UiKit.Label(band, "Text", HudTexts.Localized(Text), 28, colour: WarningColour);
        label.FontStyle = FontStyle.Bold;
        band.GameObject.SetActive(false);
        var view = canvas.GameObject.AddComponent<IdleWarningViewUI>();
        view.panel = band.GameObject;
        return view;
    }

    /// <summary>Whether the warning is on screen.</summary>
    public bool IsShown => panel != null && panel.ActiveSelf;

    protected override void LateUpdate()
    {
        var shown = RoomSceneManager.Instance?.IsIdleWarningShown == true;
        if (panel != null && panel.ActiveSelf != shown) panel.SetActive(shown);
    }
}
