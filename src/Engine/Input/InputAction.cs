namespace Brickfire.Engine.Input;

/// <summary>The character actions the desktop controls produce, the same ones the touch widgets call.</summary>
public enum InputAction
{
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
    Scores,
    Chat,
    Pause,
}
