using System.Numerics;
using Brickfire.Engine.Physics;
using Brickfire.Game.Bots.Logic;
using Brickfire.Game.Bots.Senses;
using Brickfire.Game.Bots.Skill;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Pickups;
using Brickfire.Game.Combat.Weapons;

namespace Brickfire.Game.Combat.Characters;

// What the bot sees and carries: the field of view, walls in the way, the target and the weapons.
public partial class BotCharacterEntity
{
    public BaseCharacterEntity? m_targetEnemy;
    /// <summary>The pickup spot the bot is heading for.</summary>
    public PickUpEntity? m_botTargetPickup;
    public readonly HashSet<BaseCharacterEntity> m_playersInFoVHash = new();
    public readonly HashSet<BaseCharacterEntity> m_blockedByWallPlayersHash = new();

    public void ClearPercepts()
    {
        m_playersInFoVHash.Clear();
        m_blockedByWallPlayersHash.Clear();
    }

    /// <summary>Forgets characters that no longer exist.</summary>
    public void DropDestroyedPercepts()
    {
        m_playersInFoVHash.RemoveWhere(c => c == null);
        m_blockedByWallPlayersHash.RemoveWhere(c => c == null);
    }

    /// <summary>
    /// Refreshes the characters in front of the bot, allies and the dead included, and marks those
    /// last seen behind something solid. A line that reaches nothing leaves the mark as it was.
    /// </summary>
    public void CheckSeenPlayersByAngle()
    {
        DropDestroyedPercepts();
        var facing = Transform.Forward;
        var players = MatchLookup<ICombatRoster>.Current?.Players ?? [];
        // By index: a foreach over the interface would box its enumerator on every look.
        for (var i = 0; i < players.Count; i++)
        {
            var entry = players[i];
            if (entry.NetView == null) continue;
            var character = entry.BaseEntity;
            if (character == null || character == this) continue;
            var position = character.Transform.Position;
            if (!BotGeometry.InFieldOfView(Position, facing, position, m_fieldOfView))
            {
                m_playersInFoVHash.Remove(character);
                m_blockedByWallPlayersHash.Remove(character);
                continue;
            }
            if (SightLineHit(position + new Vector3(0f, BotGeometry.AimHeight, 0f)) is { } hit)
            {
                if (BodyPart.Of(hit.Collider) != null) m_blockedByWallPlayersHash.Remove(character);
                else m_blockedByWallPlayersHash.Add(character);
            }
            m_playersInFoVHash.Add(character);
        }
    }

    // Every bot looks at every character each step: one list for all their sight lines, not one each.
    private static readonly List<RaycastHit> SightHits = new();

    // The nearest solid thing or hit zone on the line, the bot's own body excepted.
    private RaycastHit? SightLineHit(Vector3 to)
    {
        var from = MuzzlePoint;
        var delta = to - from;
        var distance = delta.Length();
        if (distance < 1e-4f) return null;
        RaycastHit? best = null;
        Physics.RaycastAll(from, delta / distance, SightHits, distance, CombatLayers.ShotMask);
        foreach (var hit in SightHits)
        {
            if (BodyPart.Of(hit.Collider)?.character == this) continue;
            if (best == null || hit.Distance < best.Value.Distance) best = hit;
        }
        return best;
    }

    /// <summary>The nearest enemy in view, not behind a wall and alive; the first met wins a tie.</summary>
    public void SelectClosestAliveEnemyFromVisible()
    {
        DropDestroyedPercepts();
        BaseCharacterEntity? best = null;
        var nearest = float.MaxValue;
        foreach (var c in m_playersInFoVHash)
        {
            if (!IsVisibleEnemy(c)) continue;
            var d = Flat(c.Transform.Position - Position).Length();
            if (d >= nearest) continue;
            nearest = d;
            best = c;
        }
        m_targetEnemy = best;
    }

    private bool IsVisibleEnemy(BaseCharacterEntity c) => !IsAlly(c) && !m_blockedByWallPlayersHash.Contains(c) && !c.isDead;

    public bool IsSeeAnyAliveEnemy
    {
        get
        {
            DropDestroyedPercepts();
            return m_playersInFoVHash.Any(IsVisibleEnemy);
        }
    }

    public bool IsHaveAliveTargetEnemy => m_targetEnemy != null && !m_targetEnemy.isDead;

    /// <summary>Out of view but not behind a wall still counts as seen.</summary>
    public bool IsSeeTargetEnemy => m_targetEnemy != null && !m_blockedByWallPlayersHash.Contains(m_targetEnemy);

    public bool IsEnemyTooClose =>
        m_targetEnemy != null && BotFightRules.IsTooClose(Vector3.Distance(m_targetEnemy.Transform.Position, Position));

    public object? TargetEnemy => m_targetEnemy;

    public Vector3? TargetEnemyPosition => m_targetEnemy != null ? m_targetEnemy.Transform.Position : null;

    public bool IsLowHealth => BotFightRules.IsLowHealth(health);

    public bool IsLowArmor => BotFightRules.IsLowArmor(armor, maxArmor);

    public bool IsLowAmmo => BotFightRules.IsLowAmmo(_weaponEntityList, IsWeaponOutOfAmmo);

    public static bool IsWeaponOutOfAmmo(WeaponEntity weapon) =>
        BotFightRules.IsOutOfAmmo(weapon.data.type, weapon.GetAmmoInClip(), weapon.GetAmmoInReserve());

    private static bool CanShoot(WeaponEntity weapon) =>
        BotFightRules.CanShoot(weapon.data.type, weapon.GetAmmoInClip(), weapon.GetAmmoInReserve());

    public bool IsOutOfAmmo => GetSelectedWeaponEntity() is { } w && IsWeaponOutOfAmmo(w);

    public bool IsRangedWeaponSelected => GetSelectedWeaponEntity() is { } w && w.data.type != WeaponType.Melee;

    public bool IsHaveWeaponWithAmmo => _weaponEntityList.Any(CanShoot);

    public int SelectedWeaponPosition => weaponIndex;

    public bool IsHaveGrenade => isHaveGrenade;

    // The spot's object stays in the scene while its item is away, so a chosen spot always counts.
    public bool IsHavePickup => m_botTargetPickup != null;

    public bool IsTargetPickupItemActive => m_botTargetPickup != null && m_botTargetPickup.IsAvailable;

    public Vector3? TargetPickupPosition => m_botTargetPickup == null ? null : m_botTargetPickup.Transform.Position;

    /// <summary>Chooses the nearest spot of that type whose item is there; whether there was one.</summary>
    public bool TrySelectPickup(PickUpType type)
    {
        m_botTargetPickup = PickUpManager.Instance?.GetAnyActiveNearestPickUp(type, Position);
        return m_botTargetPickup != null;
    }

    /// <summary>Where shots leave: the selected weapon's muzzle, else the aim height.</summary>
    private Vector3 MuzzlePoint =>
        GetSelectedWeaponEntity() is { } w ? w.MuzzlePosition : Position + new Vector3(0f, BotGeometry.AimHeight, 0f);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
