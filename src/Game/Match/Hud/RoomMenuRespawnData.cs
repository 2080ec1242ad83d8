using Brickfire.Game.Framework.References;

namespace Brickfire.Game.Match.Hud;

/// <summary>The menu shown after the local player dies.</summary>
public sealed class RoomMenuRespawnData : RoomMenuLevelData
{
    public ComponentString _roomMenuRespawnPanel = new();
    public ButtonString respawnButton = new();
    public TextString respawnText = new();
    public TextString enemyNameText = new();
    public SceneObjectString enemyCharacterModelArea = new();
    public TextString weaponNameText = new();
    public SceneObjectString enemyWeaponModelArea = new();

    protected override ComponentString PanelReference => _roomMenuRespawnPanel;
}
