namespace Brickfire.Game.Combat.Sound;

/// <summary>The weapon sounds a weapon record names.</summary>
public enum SoundType
{
    Attack = 0,
    ChangeWeapon = 1,
    ClipOut = 2,
    ClipIn = 3,
    Empty = 4,
    Zoom = 5,
}
