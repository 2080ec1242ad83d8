namespace Brickfire.Game.Combat.Weapons;

/// <summary>Which of a weapon's sounds to play.</summary>
public enum WeaponSoundKind
{
    Attack = 0,
    ChangeWeapon = 1,
    ClipOut = 2,
    ClipIn = 3,
    Empty = 4,
    Zoom = 5,
}
