namespace Brickfire.Engine.World;

/// <summary>Whose spawn area it is: any player's (no team), or one team's.</summary>
public enum SpawnTeam
{
    All,
    Red,
    Blue,
}
