using System.Numerics;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Bots.Logic;

/// <summary>
/// The bot's body as its decisions see it: what it perceives and carries, and the steps it can take.
/// The character implements it; the decisions never touch the character otherwise.
/// </summary>
public interface IBotBody
{
    Vector3 Position { get; }

    bool IsDead { get; }

    /// <summary>Authored on the template: never decides, only stands there to be shot.</summary>
    bool IsDummy { get; }

    /// <summary>Whether this client simulates the bots.</summary>
    bool IsMaster { get; }

    bool IsLowHealth { get; }

    bool IsLowArmor { get; }

    bool IsLowAmmo { get; }

    bool IsOutOfAmmo { get; }

    bool IsRangedWeaponSelected { get; }

    bool IsHaveWeaponWithAmmo { get; }

    bool IsHaveGrenade { get; }

    int SelectedWeaponPosition { get; }

    bool IsHaveAliveTargetEnemy { get; }

    bool IsSeeTargetEnemy { get; }

    bool IsSeeAnyAliveEnemy { get; }

    bool IsEnemyTooClose { get; }

    /// <summary>The target enemy itself, to tell one target from the next; none without one.</summary>
    object? TargetEnemy { get; }

    /// <summary>Where the target enemy stands; none without one.</summary>
    Vector3? TargetEnemyPosition { get; }

    bool IsHavePickup { get; }

    /// <summary>Whether the chosen pickup's item is still there to take.</summary>
    bool IsTargetPickupItemActive { get; }

    Vector3? TargetPickupPosition { get; }

    /// <summary>Forgets what it saw: both percept sets start empty.</summary>
    void ClearPercepts();

    bool TrySelectPickup(PickUpType type);

    void SelectClosestAliveEnemyFromVisible();

    void LookAtCurrentWaypoint();

    void LookAtAttackerPosition();

    void StrafeMoveToVisitedWP();

    void StrafeMoveToCurrentWP();

    void MoveToPickup();

    /// <summary>No movement input, then the move step (gravity still acts).</summary>
    void Stay();

    /// <summary>Aims at the target and pulls the trigger when it lies within the attack cone; whether the weapon took the pull.</summary>
    bool AttackTargetEnemy();

    /// <summary>Aims at the target and turns toward it without firing.</summary>
    void AimAtTargetEnemy();

    void CallThrowGrenade();

    void ChangeWeaponToAmmoFull();

    void CallSelectWeapon(int index);
}
