namespace Brickfire.Game.Combat.Characters;

/// <summary>What one state tick held of a character's life.</summary>
public enum LifeTick
{
    Read,
    Absent,
    Malformed,
}
