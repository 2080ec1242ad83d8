/*
 * Holds the references of the end-of-match menu. The inherited Initialize reads PanelReference,
 * which hands it this menu's own panel field, so that field must be set before the call.
 */
using Brickfire.Game.Framework.References;

namespace Brickfire.Game.Match.Hud;

/// <summary>The end-of-match menu.</summary>
public sealed class RoomMenuEndData : RoomMenuData
{
    public ComponentString _roomMenuEndPanel = new();
    public ButtonString watchVideoButton = new();
    public ButtonString playButton = new();
    public SceneObjectString playerInfoArea = new();
    public TextString gameResultText = new();
    public TextString rewardText = new();
    public TextString tittleText = new();

    protected override ComponentString PanelReference => _roomMenuEndPanel;
}
