using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match.Hud;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>The screen over the lobby while it connects or finds a room: the map's name when one is chosen.</summary>
public sealed class LoadingViewUI : BaseViewUI
{
    public const string LoadingText = "Loading...";

    public TextLabel? hintText;
    public TextLabel? nameMapText;
    /// <summary>The map-name group, hidden when no map is chosen.</summary>
    public Brickfire.Engine.SceneObject? labelNameMap;

    public void Show(MapData? map)
    {
        if (hintText != null) hintText.Text = LoadingText;
        if (nameMapText != null) nameMapText.Text = map?.mapName ?? "";
        labelNameMap?.SetActive(map != null);
        Show();
    }
}
