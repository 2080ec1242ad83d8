using System.Numerics;
using Brickfire.Engine.UI;
using static Brickfire.Game.Match.Hud.HudLayout;
using T = Brickfire.Game.Menus.Settings.SettingsTexts;

namespace Brickfire.Game.Menus.Settings;

/// <summary>Fills the Controls page of the options screen.</summary>
public static class ControlsSettingsPage
{
    public static void Build(RectTransform page, SettingsMenuUI menu) =>
        Text(page, "ControlsTitle", T.Localized(T.ControlsPage), 26, TopLeft, Vector2.Zero, new Vector2(400, 36), TextAnchor.MiddleLeft);
}
