/*
 * Adds the pause menu's panel and resume button to the shared level-menu references, and names the
 * panel that Initialize resolves.
 */
using Brickfire.Game.Framework.References;

namespace Brickfire.Game.Match.Hud;

/// <summary>The pause menu.</summary>
public sealed class RoomMenuPauseData : RoomMenuLevelData
{
    public ComponentString _roomMenuPausePanel = new();
    public ButtonString resumeButton = new();

    protected override ComponentString PanelReference => _roomMenuPausePanel;
}
