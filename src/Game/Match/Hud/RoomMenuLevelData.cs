using Brickfire.Game.Framework.References;

namespace Brickfire.Game.Match.Hud;

/// <summary>What the respawn and pause menus share: the level bar, the settings button and the map's name.</summary>
public abstract class RoomMenuLevelData : RoomMenuData
{
    public ComponentString _levelbar = new();
    public LevelBarViewUI? levelbar;
    public ButtonString settingsButton = new();
    public TextString roomNameText = new();

    public override void Initialize()
    {
        base.Initialize();
        levelbar = _levelbar.Value<LevelBarViewUI>();
    }
}
