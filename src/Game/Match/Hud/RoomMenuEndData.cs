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

    /// <summary>Who won: the top player of a death match, or the winning team and the final team score.</summary>
    public TextString winnerText = new();
    public TextString rewardText = new();
    public TextString tittleText = new();

    protected override ComponentString PanelReference => _roomMenuEndPanel;
}
