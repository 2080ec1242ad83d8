using Brickfire.Game.Seams;

namespace Brickfire.Game.Startup;

/// <summary>Keeps a match free of bots: the throw demos show one character and its grenade, and nobody shoots it meanwhile.</summary>
public sealed class NoBotSpawner : IBotSpawner
{
    public void SpawnBots(int count) { }
}
