/*
 * Turns the weapon and armour ids of the creation payload into weapon objects and defence values.
 * InitOnNetInstantiate runs Equip after the payload is read and maxArmor is set. The list order
 * built here gives the slot numbers that the select calls and the state stream use.
 */
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Weapons;

namespace Brickfire.Game.Combat.Characters;

// The weapons and armour of the creation payload, built once per networked object.
public partial class PlayerCharacterEntity
{
    private void Equip()
    {
        var catalogue = GameDataBase.Instance;
        _weaponEntityList.Clear();
        foreach (var id in _weaponNameArray)
        {
            // An unknown id leaves no gap: with ids A, X, B and X missing, B lands in slot 1, not
            // 2.
            if (catalogue.GetWeaponData(id) is not { } record)
            {
                Log.Warning("You forgot to place new weapon into database? Weapon id:" + id);
                continue;
            }
            _weaponEntityList.Add(CreateWeapon(record));
        }
        foreach (var part in partDefense.Keys.ToArray()) partDefense[part] = 0f;
        _armorSpeed = 0f;
        foreach (var id in _armorNameArray)
        {
            if (catalogue.GetArmorData(id) is not { } record)
            {
                Log.Warning("You forgot to place new armor into database? Armor id:" + id);
                continue;
            }
            // Two pieces of one type do not add up in defence, the later one wins, but both speeds
            // count.
            partDefense[record.type] = record.defense;
            _armorSpeed += record.speed;
        }
        armor = maxArmor;
        if (IsMine) CallSelectWeapon(1);
        else CallRequestWeapon();
    }

    private WeaponEntity CreateWeapon(WeaponData record)
    {
        var parent = weaponTransform ?? Transform;
        var o = Templates.Exists(record.weaponTemplate)
            ? Templates.Instantiate(record.weaponTemplate, parent)
            : new SceneObject(record.id);
        // Covers the bare object, which is created without a parent.
        if (o.Transform.Parent != parent) o.Transform.SetParent(parent, worldPositionStays: false);
        var weapon = o.GetComponent<WeaponEntity>() ?? o.AddComponent<WeaponEntity>();
        weapon.Init(record, this);
        weapon.FillClip();
        weapon.FillReserve();
        weapon.UnSelect();
        return weapon;
    }
}
