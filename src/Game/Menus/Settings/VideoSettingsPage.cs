using System.Numerics;
using Brickfire.Engine.UI;
using static Brickfire.Game.Match.Hud.HudLayout;
using T = Brickfire.Game.Menus.Settings.SettingsTexts;

namespace Brickfire.Game.Menus.Settings;

/// <summary>Fills the Video page of the options screen.</summary>
public static class VideoSettingsPage
{
    public static void Build(RectTransform page) =>
        Text(page, "VideoTitle", T.Localized(T.VideoPage), 26, TopLeft, Vector2.Zero, new Vector2(400, 36), TextAnchor.MiddleLeft);
}
