using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Inventory;

namespace Brickfire.Game.Combat.Preview;

/// <summary>
/// A character shown outside the fight: its skin, a weapon (or a grenade) in the hand and an armour
/// piece on each body part that has one. The lobby shows the player's own, and while the arsenal is
/// open the item chosen there; the respawn screen shows the killer's.
/// </summary>
public sealed class LobbyCharacterEntity : Behaviour
{
    /// <summary>A grenade in the hand lies on its side.</summary>
    public const float GrenadeTilt = 90f;

    public const string IdleHandDown = "Idle Hand Down";
    public const string IdleHandUp = "Idle Hand Up";
    public const string ChangeWeapon = "ChangeWeapon";

    /// <summary>Seconds of the weapon change: the arm drops, the new model appears half-way, the arm comes back up.</summary>
    public const float ChangeWeaponLength = 0.5f;

    /// <summary>How far forward the arm holds a weapon up for a look, in degrees of pitch.</summary>
    public const float HandUpPitch = -80f;

    /// <summary>The held-up arm turns in across the body, so the weapon shows from the side rather than end on.</summary>
    public const float HandUpYaw = -30f;

    /// <summary>Shell colours by the piece's place in its list: cloth, then olive, then steel.</summary>
    public static readonly Color[] ArmourColours = [Color.FromBytes(128, 104, 74), Color.FromBytes(82, 98, 70), Color.FromBytes(104, 110, 122)];

    /// <summary>The body's boxes, painted with the skin.</summary>
    public readonly List<BoxModel> bodyModels = new();

    public Transform? weaponTransform;

    /// <summary>The attachment points of each body part (two for hands and legs), with the part's box for a plain armour shell.</summary>
    public readonly Dictionary<BodyPartType, List<(Transform Place, Box Part)>> _armorPlaceDict = new();

    /// <summary>The right arm, which lifts the weapon chosen in the arsenal.</summary>
    public Transform? rightArm;

    /// <summary>The weapon the arsenal chose, shown once the change reaches its middle.</summary>
    public WeaponData? arsenalWeaponTemplate;

    /// <summary>The arsenal's weapon model in the hand, or nothing.</summary>
    public SceneObject? currentWeaponInHand;

    public string Skin { get; private set; } = "";

    /// <summary>The pose being played: <see cref="IdleHandDown"/>, <see cref="ChangeWeapon"/> or <see cref="IdleHandUp"/>.</summary>
    public string AnimationState { get; private set; } = IdleHandDown;

    private float _stateTime;
    private bool _followsArsenal;

    /// <summary>The lobby's own character: shows what the arsenal selects while it is alive.</summary>
    public void FollowArsenal()
    {
        if (_followsArsenal) return;
        _followsArsenal = true;
        GameItemData.SelectedInArsenal += SelectInArsenal;
    }

    /// <summary>A weapon is swapped into the hand with the change animation; an armour piece is put on its part.</summary>
    public void SelectInArsenal(GameItemData item)
    {
        // A character whose scene is gone (and that never woke to hear of it) lets go of the event.
        if (this == null)
        {
            GameItemData.SelectedInArsenal -= SelectInArsenal;
            return;
        }
        if (item is WeaponData weapon)
        {
            arsenalWeaponTemplate = weapon;
            Play(ChangeWeapon);
        }
        else if (item is ArmorData armor) EquipArmor(armor.type, armor.id);
    }

    /// <summary>Back to what the player carries: the equipped armour and assault rifle, the hand down.</summary>
    public void ShowEquipped()
    {
        EquipAllCurrentArmor();
        EquipAssaultWeapon();
        arsenalWeaponTemplate = null;
        Play(IdleHandDown);
    }

    public void Play(string state)
    {
        AnimationState = state;
        _stateTime = 0f;
    }

    /// <summary>The middle of the weapon change: the arsenal's weapon replaces whatever the hand held.</summary>
    public void ChangeWeaponAnimaionEvent()
    {
        if (currentWeaponInHand != null) Destroy(currentWeaponInHand);
        currentWeaponInHand = EquipWeapon(arsenalWeaponTemplate);
    }

    /// <summary>The equipped assault rifle in the hand; the arsenal's model, if any, goes.</summary>
    public void EquipAssaultWeapon()
    {
        currentWeaponInHand = null;
        EquipWeapon(WeaponManager.GetWeaponData(WeaponType.AssaultRifle, WeaponManager.GetPlayerWeaponID(WeaponType.AssaultRifle)));
    }

    public void EquipAllCurrentArmor() =>
        EquipAllArmor(ArmorManager.GetArmorDataList(ArmorManager.GetArmorIDArray()).OfType<ArmorData>());

    /// <summary>The piece of that id on the part; an unknown id leaves the part bare.</summary>
    public void EquipArmor(BodyPartType part, string id) => EquipArmor(part, ArmorManager.GetArmorData(part, id));

    protected override void Update()
    {
        if (AnimationState != ChangeWeapon) return;
        var half = _stateTime < ChangeWeaponLength / 2f;
        _stateTime += Time.DeltaTime;
        if (half && _stateTime >= ChangeWeaponLength / 2f) ChangeWeaponAnimaionEvent();
        if (_stateTime >= ChangeWeaponLength) Play(IdleHandUp);
    }

    // After the idle sway: the arm is held up, or dips down and back up during a change.
    protected override void LateUpdate()
    {
        if (rightArm == null || AnimationState == IdleHandDown) return;
        var lift = AnimationState == ChangeWeapon ? MathF.Abs(MathF.Cos(MathF.PI * _stateTime / ChangeWeaponLength)) : 1f;
        rightArm.LocalRotation = Euler.FromEuler(HandUpPitch * lift, HandUpYaw * lift, 3f);
    }

    protected override void OnDestroy()
    {
        if (_followsArsenal) GameItemData.SelectedInArsenal -= SelectInArsenal;
    }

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
        foreach (var part in _armorPlaceDict.Keys) EquipArmor(part, (ArmorData?)null);
        foreach (var piece in pieces) EquipArmor(piece.type, piece);
    }

    public void EquipArmor(BodyPartType part, ArmorData? piece)
    {
        if (!_armorPlaceDict.TryGetValue(part, out var places)) return;
        foreach (var (place, box) in places)
        {
            foreach (var child in place.Children.ToList()) Destroy(child.GameObject);
            if (piece == null) continue;
            var model = Templates.Exists(piece.model) ? Templates.Instantiate(piece.model, place) : Shell(piece, part, box);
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

    // Catalogue armour has no mesh of its own yet: a block shell a little larger than the part, over
    // the share of its height the piece covers (a helmet the top of the head, a glove the end of the
    // arm, a vest the chest, pads the knees), so the skin still shows round it.
    private static SceneObject Shell(ArmorData piece, BodyPartType part, Box box)
    {
        var (low, high) = part switch
        {
            BodyPartType.Head => (0.55f, 1f),
            BodyPartType.Hand => (0f, 0.3f),
            BodyPartType.Leg => (0.38f, 0.62f),
            _ => (0.4f, 0.92f),
        };
        var bottom = box.Centre.Y - box.Size.Y / 2f;
        var centre = box.Centre with { Y = bottom + box.Size.Y * (low + high) / 2f };
        var size = new Vector3(box.Size.X + 0.06f, box.Size.Y * (high - low) + 0.03f, box.Size.Z + 0.06f);
        var list = GameDataBase.Instance.GetArmorDataList(piece.type);
        var tier = Math.Clamp(list.ToList().IndexOf(piece), 0, ArmourColours.Length - 1);
        var o = new SceneObject(piece.id);
        o.AddComponent<BoxModel>().Boxes.Add(Box.Coloured(centre, size, ArmourColours[tier]));
        return o;
    }
}
