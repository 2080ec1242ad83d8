namespace Brickfire.Game.Scenes.Maps;

/// <summary>Whose spawn area it is: any player's (no team), or one team's.</summary>
public enum SpawnTeam
{
    All,
    Red,
    Blue,
}
