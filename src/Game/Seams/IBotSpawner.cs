namespace Brickfire.Game.Seams;

/// <summary>Refills bots on the master client at the end of a match.</summary>
public interface IBotSpawner
{
    void SpawnBots(int count);
}
