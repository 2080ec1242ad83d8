using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Audio;
using Brickfire.Engine.Physics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Weapons;
using Brickfire.Game.Framework;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// What every fighting figure of a match carries: team, life, health and armour, the weapons it
/// brought, the inputs that drive it and its networked identity.
/// </summary>
public abstract partial class BaseCharacterEntity : Behaviour, IBodyPartDefense
{
    public const int MaxHealth = 100;
    public const int MaxArmor = 100;

    /// <summary>The character's debug switch; the local player's is listed with the debug log.</summary>
    public DLogValue dlog = new(nameof(BaseCharacterEntity), false);

    /// <summary>Pivot of the view: the main camera hangs under it on the owner's copy.</summary>
    public Transform? cameraParent;
    /// <summary>Parent of the carried weapons' models.</summary>
    public Transform? weaponTransform;
    /// <summary>Origin and direction of the probe that decides an automatic jump.</summary>
    public Transform? autoJumpPointTr;
    public CharacterController? characterController;
    /// <summary>Weapon and action sounds of this character, heard in 3D.</summary>
    public AudioSource? audioSource;
    /// <summary>Takes the bones over while the character lies dead.</summary>
    public Ragdoll? ragdoll;
    /// <summary>Template of the effect where the character is hit.</summary>
    public string hitEffect = "Effect_Hit";
    /// <summary>The sound where the character is hit.</summary>
    public string? hitFx = "effects/impact_flesh";

    public float minimumX = -60f;
    public float maximumX = 60f;
    public float minimumY = -360f;
    public float maximumY = 360f;
    /// <summary>Degrees of field of view per second while zooming.</summary>
    public float aimingSpeed = 100f;
    public float defaultFieldOfViewCamera = 70f;
    public float jumpSpeed = 7f;
    public float walkSpeed = 5f;
    public float runSpeed = 7f;

    public Team team;
    public bool isDead;

    /// <summary>Shots fired before their shooter learned of his death are still on their way: they count this long after it.</summary>
    public const float DeadShotGrace = 1.5f;

    private float _diedAt = float.NegativeInfinity;

    /// <summary>Alive, or dead so lately on this client that his own client may not know it yet.</summary>
    public bool MayStillBeFiring => !isDead || Time.GameTime - _diedAt < DeadShotGrace;

    /// <summary>Ends the life on this client and notes when.</summary>
    protected void MarkDead()
    {
        isDead = true;
        _diedAt = Time.GameTime;
    }
    public bool isMoving;
    /// <summary>Selects the run speed; nothing sets it for a player.</summary>
    public bool isRunning;
    public string nickname = "";
    public int health = MaxHealth;
    public int maxArmor = MaxArmor;
    public int armor = MaxArmor;
    public int weaponIndex;
    public bool isHaveGrenade = true;
    public bool isThrowingGrenade;

    public int _textureIndex;
    public string[] _weaponNameArray = [];
    public string _grenadeName = "";
    public string[] _armorNameArray = [];
    /// <summary>The equipped armour's speed bonus, added to the move speed.</summary>
    public float _armorSpeed;

    /// <summary>Defence per body part, from the equipped armour.</summary>
    public readonly Dictionary<BodyPartType, float> partDefense = new()
    {
        [BodyPartType.Head] = 0f, [BodyPartType.Torso] = 0f, [BodyPartType.Hand] = 0f, [BodyPartType.Leg] = 0f,
    };

    /// <summary>The hit zones of the body.</summary>
    public readonly List<BodyPart> bodyParts = new();

    protected bool _isAim;
    protected bool _initialized;
    /// <summary>x = pitch in degrees (positive looks up), y = yaw in degrees.</summary>
    protected Vector2 _rotationInput;
    /// <summary>x = strafe, y = forward, each -1..1.</summary>
    protected Vector2 _movementInput;
    /// <summary>Current vertical speed: gravity and jump.</summary>
    protected float _yMovement;
    protected float _horizontalSpeed;
    protected Vector3 _moveDirection;
    protected readonly List<WeaponEntity> _weaponEntityList = new();

    private NetworkView? _networkView;

    /// <summary>The networked view of the character; the view id names it in every kill and snapshot.</summary>
    public NetworkView? NetworkView => _networkView ??= GetComponent<NetworkView>();

    /// <summary>The view id, called PID in the character code; 0 before the view exists.</summary>
    public int PID => NetworkView?.View is { } view ? view.ViewId : 0;

    /// <summary>Whether this client drives the character (its owner; the master for a bot).</summary>
    public bool IsMine => NetworkView?.View is { IsMine: true };

    public bool IsAim => _isAim;

    public int WeaponListCount => _weaponEntityList.Count;

    public IReadOnlyList<WeaponEntity> WeaponEntities => _weaponEntityList;

    /// <summary>Move input, written by the controls and the bot logic: x = strafe, y = forward, each -1..1.</summary>
    public Vector2 MovementInput
    {
        get => _movementInput;
        set => _movementInput = Vector2.Clamp(value, -Vector2.One, Vector2.One);
    }

    /// <summary>Look input in degrees: x = pitch (positive looks up), y = yaw.</summary>
    public Vector2 RotationInput
    {
        get => _rotationInput;
        set => _rotationInput = value;
    }

    public virtual Team GetTeam() => team;

    public float GetPartDefense(BodyPartType part) => partDefense.GetValueOrDefault(part);

    /// <summary>Team-mates exist only in a team match.</summary>
    public bool IsAlly(BaseCharacterEntity? other) =>
        other != null && RoomMode.IsTeamMatch && other.team == team;

    /// <summary>The weapon in hand, or none while the character carries nothing.</summary>
    public WeaponEntity? GetSelectedWeaponEntity() =>
        weaponIndex >= 0 && weaponIndex < _weaponEntityList.Count ? _weaponEntityList[weaponIndex] : null;

    /// <summary>The record of the weapon in hand; before the weapons are built, the record the payload names for the slot.</summary>
    public WeaponData? GetSelectedWeaponData() =>
        GetSelectedWeaponEntity()?.data
        ?? (weaponIndex >= 0 && weaponIndex < _weaponNameArray.Length ? GameDataBase.Instance.GetWeaponData(_weaponNameArray[weaponIndex]) : null);

    /// <summary>The grenade button of the HUD.</summary>
    public void OnClickThrowGrenade() => CallThrowGrenade();

    public abstract void Rotate();

    public abstract void Move();

    public abstract void Jump();

    public abstract void Attack();

    public abstract void Reload();

    public abstract void OnClickAim();

    public abstract void CancelAim();

    /// <summary>Asks every client to put the weapon of this slot in hand.</summary>
    public abstract void CallSelectWeapon(int index);

    public abstract void CallThrowGrenade();

    /// <summary>The next carried weapon, wrapping round.</summary>
    public void SelectNextWeapon() => SelectByStep(1);

    /// <summary>The previous carried weapon, wrapping round.</summary>
    public void SelectPrevWeapon() => SelectByStep(-1);

    /// <summary>Refreshes the name label.</summary>
    public virtual void UpdateNick() { }

    private void SelectByStep(int step)
    {
        var count = _weaponEntityList.Count;
        if (count > 0) CallSelectWeapon(((weaponIndex + step) % count + count) % count);
    }
}
