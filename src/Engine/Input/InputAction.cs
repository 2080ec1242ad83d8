namespace Brickfire.Engine.Input;

/// <summary>The character actions the desktop controls produce, the same ones the touch widgets call.</summary>
public enum InputAction
{
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    Fire,
    Aim,
    Reload,
    Jump,
    Grenade,
    Weapon1,
    Weapon2,
    Weapon3,
    Weapon4,
    Weapon5,
    WeaponNext,
    WeaponPrevious,
    Scores,
    Chat,
    Pause,
}
