using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Animation;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.MobileTouch;
using Brickfire.Game.Combat.Skins;
using Brickfire.Game.Seams;

namespace Brickfire.Game.Combat.Preview;

/// <summary>Builds a shown character from the skin layout: body boxes, the hand's weapon point and the armour points.</summary>
public static class LobbyPreviewBuilder
{
    /// <summary>
    /// The player's character for the lobby: skin, assault rifle and armour by their catalogue ids,
    /// turned by dragging on <paramref name="drag"/> when one is given. Unknown ids show nothing.
    /// </summary>
    public static LobbyCharacterEntity Build(int skinIndex, string? assaultRifleId, IEnumerable<string> armourIds,
        Vector3 feet, Quaternion facing, TouchFieldInLobby? drag = null)
    {
        var catalogue = GameDataBase.Instance;
        var preview = BuildBody(feet, facing);
        preview.UpdateSkin(SkinTexture(skinIndex));
        preview.EquipWeapon(catalogue.GetWeaponData(assaultRifleId));
        preview.EquipAllArmor(armourIds.Select(catalogue.GetArmorData).OfType<ArmorData>());
        if (drag != null) drag.character = preview.Transform;
        return preview;
    }

    /// <summary>The player's character as his loadout dresses it: skin, the assault rifle among his weapons, armour.</summary>
    public static LobbyCharacterEntity Build(IMatchLoadout loadout, Vector3 feet, Quaternion facing, TouchFieldInLobby? drag = null)
    {
        var catalogue = GameDataBase.Instance;
        var rifle = loadout.WeaponIds.FirstOrDefault(id => catalogue.GetWeaponData(id)?.type == WeaponType.AssaultRifle);
        return Build(loadout.SkinIndex, rifle, loadout.ArmorIds, feet, facing, drag);
    }

    /// <summary>The skin texture of a catalogue skin index; the first skin for an index out of range.</summary>
    public static string SkinTexture(int skinIndex)
    {
        var skins = GameDataBase.Instance.skinsList;
        if (skins.Count == 0) return SkinLayout.SkinTexture(SkinLayout.Load().Skins[0]);
        return "textures/" + skins[skinIndex >= 0 && skinIndex < skins.Count ? skinIndex : 0].texture + ".png";
    }

    public static LobbyCharacterEntity BuildBody(Vector3 feet, Quaternion facing)
    {
        var layout = SkinLayout.Load();
        var root = BlockyCharacter.Build(layout, layout.Skins[0], feet, facing);
        root.Name = "LobbyCharacter";
        var preview = root.AddComponent<LobbyCharacterEntity>();
        foreach (var part in layout.Parts)
        {
            var node = root.Transform.Children.First(c => c.GameObject.Name == part.Name);
            if (node.GameObject.GetComponent<BoxModel>() is { } model) preview.bodyModels.Add(model);
            if (BoneNames.FromName(part.Name) is not { } bone) continue;
            var zone = BoneZones.ZoneOf(bone);
            if (!preview._armorPlaceDict.TryGetValue(zone, out var places)) preview._armorPlaceDict[zone] = places = new();
            places.Add((Child(node, "ArmorPlace", Vector3.Zero), part.Box));
            if (bone == Bone.RightArm)
            {
                preview.rightArm = node;
                preview.weaponTransform = Child(node, "WeaponTransform", BoneZones.HandPoint);
                preview.weaponTransform.LocalRotation = Euler.FromEuler(90f, 0f, 0f);
            }
        }
        return preview;
    }

    private static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, worldPositionStays: false);
        o.Transform.LocalPosition = localPosition;
        return o.Transform;
    }
}
