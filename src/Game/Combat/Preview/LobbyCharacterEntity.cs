using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Combat.Preview;

/// <summary>
/// A character shown outside the fight: its skin, a weapon (or a grenade) in the hand and an armour
/// piece on each body part that has one. The lobby shows the player's own; the respawn screen the killer's.
/// </summary>
public sealed class LobbyCharacterEntity : Behaviour
{
    /// <summary>A grenade in the hand lies on its side.</summary>
    public const float GrenadeTilt = 90f;

    public static readonly Color ArmourColour = Color.FromBytes(72, 86, 64);

    /// <summary>The body's boxes, painted with the skin.</summary>
    public readonly List<BoxModel> bodyModels = new();

    public Transform? weaponTransform;

    /// <summary>The attachment points of each body part (two for hands and legs), with the part's box for a plain armour shell.</summary>
    public readonly Dictionary<BodyPartType, List<(Transform Place, Box Part)>> _armorPlaceDict = new();

    public string Skin { get; private set; } = "";

    public void UpdateSkin(string texture)
    {
        Skin = texture;
        foreach (var model in bodyModels)
            if (model != null) model.Texture = texture;
    }

    /// <summary>The weapon's model in the hand, or nothing.</summary>
    public SceneObject? EquipWeapon(WeaponData? weapon)
    {
        ClearHand();
        if (weapon == null || weaponTransform == null || !Templates.Exists(weapon.weaponTemplate)) return null;
        var model = Templates.Instantiate(weapon.weaponTemplate, weaponTransform);
        Place(model);
        // A shown weapon does not fight: no fire clock, no sounds.
        if (model.GetComponent<Weapons.WeaponEntity>() is { } entity) Destroy(entity);
        return model;
    }

    /// <summary>The grenade's model lying in the hand, or nothing.</summary>
    public SceneObject? EquipGrenade(GrenadeData? grenade)
    {
        ClearHand();
        var name = grenade?.projectile?.model;
        if (name == null || weaponTransform == null || !Templates.Exists(name)) return null;
        var model = Templates.Instantiate(name, weaponTransform);
        Place(model);
        model.Transform.LocalRotation = Euler.FromEuler(GrenadeTilt, 0f, 0f);
        foreach (var behaviour in model.GetComponents<Behaviour>().Where(b => b is not BoxModel).ToList()) Destroy(behaviour);
        return model;
    }

    /// <summary>Puts the pieces on, each on its part; parts without a piece are left bare.</summary>
    public void EquipAllArmor(IEnumerable<ArmorData> pieces)
    {
        foreach (var part in _armorPlaceDict.Keys) EquipArmor(part, null);
        foreach (var piece in pieces) EquipArmor(piece.type, piece);
    }

    public void EquipArmor(BodyPartType part, ArmorData? piece)
    {
        if (!_armorPlaceDict.TryGetValue(part, out var places)) return;
        foreach (var (place, box) in places)
        {
            foreach (var child in place.Children.ToList()) Destroy(child.GameObject);
            if (piece == null) continue;
            var model = Templates.Exists(piece.model) ? Templates.Instantiate(piece.model, place) : Shell(piece, box);
            if (model.Transform.Parent != place) model.Transform.SetParent(place, worldPositionStays: false);
        }
    }

    /// <summary>What each part wears now, for the display and its tests.</summary>
    public IEnumerable<string> ArmourOn(BodyPartType part) =>
        _armorPlaceDict.TryGetValue(part, out var places)
            ? places.SelectMany(p => p.Place.Children).Where(c => c.GameObject != null).Select(c => c.GameObject.Name)
            : [];

    public SceneObject? InHand => weaponTransform?.Children.FirstOrDefault(c => c.GameObject != null)?.GameObject;

    private void ClearHand()
    {
        if (weaponTransform == null) return;
        foreach (var child in weaponTransform.Children.ToList()) Destroy(child.GameObject);
    }

    private static void Place(SceneObject model)
    {
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
    }

    // Catalogue armour has no mesh of its own yet: a block shell a little larger than the part.
    private static SceneObject Shell(ArmorData piece, Box part)
    {
        var o = new SceneObject(piece.id);
        o.AddComponent<BoxModel>().Boxes.Add(Box.Coloured(part.Centre, part.Size + new Vector3(0.06f), ArmourColour));
        return o;
    }
}
