using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Combat.Preview;

/// <summary>The killer's model for the respawn screen: his skin, the weapon or grenade that killed, and his armour.</summary>
public sealed class ModelRenderManager : Behaviour
{
    public LobbyCharacterEntity? display;

    /// <summary>The match scene's manager, if it has one.</summary>
    public static ModelRenderManager? Instance => SceneObject.FindFirst<ModelRenderManager>();

    public void EnableRenderers(bool value)
    {
        if (display != null && display.GameObject.ActiveSelf != value) display.GameObject.SetActive(value);
    }

    public void SetModels(BaseCharacterEntity killer, bool isGrenade)
    {
        if (display == null || killer == null) return;
        var catalogue = GameDataBase.Instance;
        display.UpdateSkin(LobbyPreviewBuilder.SkinTexture(killer._textureIndex));
        if (isGrenade) display.EquipGrenade(catalogue.GetGrenadeData(killer._grenadeName));
        else display.EquipWeapon(killer.GetSelectedWeaponData());
        display.EquipAllArmor(killer._armorNameArray.Select(catalogue.GetArmorData).OfType<ArmorData>());
    }

    /// <summary>A manager with its own display model, hidden until the respawn screen shows it.</summary>
    public static ModelRenderManager Build(System.Numerics.Vector3 feet, System.Numerics.Quaternion facing)
    {
        var display = LobbyPreviewBuilder.BuildBody(feet, facing);
        var manager = new SceneObject("ModelRenderManager").AddComponent<ModelRenderManager>();
        manager.display = display;
        manager.EnableRenderers(false);
        return manager;
    }
}
