using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// What every fighting figure of a match carries: team, life, health and armour, the weapons it
/// brought, and its networked identity.
/// </summary>
public abstract class BaseCharacterEntity : Behaviour
{
    public const int MaxHealth = 100;
    public const int MaxArmor = 100;

    public Team team;
    public bool isDead;
    public string nickname = "";
    public int health = MaxHealth;
    public int maxArmor = MaxArmor;
    public int armor = MaxArmor;
    public int weaponIndex;
    public int skinIndex;
    public string[] weaponIds = [];
    public string grenadeId = "";
    public string[] armorIds = [];

    private NetworkView? _networkView;

    /// <summary>The networked view of the character; the view id names it in every kill and snapshot.</summary>
    public NetworkView? NetworkView => _networkView ??= GetComponent<NetworkView>();

    /// <summary>The view id, called PID in the character code; 0 before the view exists.</summary>
    public int PID => NetworkView?.View is { } view ? view.ViewId : 0;

    public bool IsMine => NetworkView?.View is { IsMine: true };

    public virtual Team GetTeam() => team;

    /// <summary>Team-mates exist only in a team match.</summary>
    public bool IsAlly(BaseCharacterEntity? other) =>
        other != null && GameModeManager.GetGameMode()?.type == ModeType.TeamMatch && other.team == team;

    /// <summary>The record of the weapon in hand, or none.</summary>
    public WeaponData? GetSelectedWeaponData() =>
        weaponIndex >= 0 && weaponIndex < weaponIds.Length ? GameDataBase.Instance.GetWeaponData(weaponIds[weaponIndex]) : null;

    /// <summary>Refreshes the name label; the label comes with the full character.</summary>
    public virtual void UpdateNick() { }

    /// <summary>Leaves the aiming view; aiming comes with the full character.</summary>
    public virtual void CancelAim() { }
}
