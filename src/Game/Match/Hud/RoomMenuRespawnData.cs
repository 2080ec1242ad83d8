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
    /// <summary>The opening in the menu through which the killer's model is seen.</summary>
    public SceneObjectString killerWindow = new();

    protected override ComponentString PanelReference => _roomMenuRespawnPanel;
}
