/*
 * Stands in for a bot's body so that BotMind can be tested without a scene or physics. A test sets
 * the senses as plain properties, lets the mind act, and then reads Calls to see which steps it
 * chose and in what order. Most actions only record their name; the pickup search, the enemy
 * choice and the two strafe moves also change state that the mind reads next.
 */
using System.Numerics;
using Brickfire.Game.Bots.Logic;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Tests.Bots;

/// <summary>A body whose senses the test sets; its steps are recorded, and a walk arrives at once.</summary>
public sealed class FakeBotBody : IBotBody
{
    /// <summary>
    /// Must be assigned before either strafe move is called, since both read and update its route.
    /// </summary>
    public BotMind Mind = null!;
    /// <summary>
    /// Kept in call order. Steps with an argument add it after a space, as in "TrySelectPickup
    /// HEALTH" or "CallSelectWeapon 2".
    /// </summary>
    public readonly List<string> Calls = new();
    /// <summary>
    /// The kinds a search will find. While it is empty, each search fails.
    /// </summary>
    public readonly HashSet<PickUpType> Pickups = new();

    public Vector3 Position { get; set; }
    public bool IsDead { get; set; }
    public bool IsDummy { get; set; }
    public bool IsMaster { get; set; } = true;
    public bool IsLowHealth { get; set; }
    public bool IsLowArmor { get; set; }
    public bool IsLowAmmo { get; set; }
    public bool IsOutOfAmmo { get; set; }
    public bool IsRangedWeaponSelected { get; set; } = true;
    public bool IsHaveWeaponWithAmmo { get; set; } = true;
    public bool IsHaveGrenade { get; set; }
    public int SelectedWeaponPosition { get; set; } = 2;
    public bool IsHaveAliveTargetEnemy { get; set; }
    public bool IsSeeTargetEnemy { get; set; }
    public bool IsSeeAnyAliveEnemy { get; set; }
    public bool IsEnemyTooClose { get; set; }
    public object? TargetEnemy { get; set; }
    public Vector3? TargetEnemyPosition { get; set; }
    public bool IsHavePickup { get; set; }
    public bool IsTargetPickupItemActive { get; set; }
    public Vector3? TargetPickupPosition { get; set; }

    /// <summary>What choosing an enemy from the visible ones gives.</summary>
    public bool ChoosesEnemy { get; set; } = true;

    public void ClearPercepts() => Calls.Add(nameof(ClearPercepts));

    public bool TrySelectPickup(PickUpType type)
    {
        Calls.Add(nameof(TrySelectPickup) + " " + type);
        // A failed search also clears a pickup found earlier. The item's position and active state
        // stay as the test set them.
        IsHavePickup = Pickups.Contains(type);
        return IsHavePickup;
    }

    public void SelectClosestAliveEnemyFromVisible()
    {
        Calls.Add(nameof(SelectClosestAliveEnemyFromVisible));
        // Both flags follow ChoosesEnemy, but TargetEnemy and its position are left for the test
        // to fill in.
        IsHaveAliveTargetEnemy = IsSeeTargetEnemy = ChoosesEnemy;
    }

    public void LookAtCurrentWaypoint() => Calls.Add(nameof(LookAtCurrentWaypoint));

    public void LookAtAttackerPosition() => Calls.Add(nameof(LookAtAttackerPosition));

    public void StrafeMoveToVisitedWP()
    {
        Calls.Add(nameof(StrafeMoveToVisitedWP));
        // Without a visited waypoint the body stays put, yet the reach check below still runs.
        if (Mind.route.m_visitedWP is { } w) Position = w.Position;
        Mind.route.UpdateVisitedWPReach(Position);
    }

    public void StrafeMoveToCurrentWP()
    {
        Calls.Add(nameof(StrafeMoveToCurrentWP));
        if (Mind.route.m_currentWP is { } w) Position = w.Position;
        Mind.route.UpdateCurrentWPReach(Position);
        // The current waypoint may also be the route's target, so one arrival has to be checked
        // against both.
        Mind.route.UpdateTargetWPReach(Position);
    }

    public void MoveToPickup() => Calls.Add(nameof(MoveToPickup));

    public void Stay() => Calls.Add(nameof(Stay));

    /// <summary>Whether the weapon takes a trigger pull.</summary>
    public bool WeaponTakesPull { get; set; } = true;

    public bool AttackTargetEnemy()
    {
        Calls.Add(nameof(AttackTargetEnemy));
        return WeaponTakesPull;
    }

    public void AimAtTargetEnemy() => Calls.Add(nameof(AimAtTargetEnemy));

    public void CallThrowGrenade() => Calls.Add(nameof(CallThrowGrenade));

    public void ChangeWeaponToAmmoFull() => Calls.Add(nameof(ChangeWeaponToAmmoFull));

    /// <summary>
    /// Records the request only; SelectedWeaponPosition keeps its value until the test changes it.
    /// </summary>
    public void CallSelectWeapon(int index) => Calls.Add(nameof(CallSelectWeapon) + " " + index);
}
