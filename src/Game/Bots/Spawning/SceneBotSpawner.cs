using Brickfire.Game.Seams;

namespace Brickfire.Game.Bots.Spawning;

/// <summary>
/// The game's bots for the match driver: the calls go to the spawner of the match scene running now.
/// Installed once at start-up; while it is not, match scenes stay without bots (as tests want them).
/// </summary>
public sealed class SceneBotSpawner : IBotSpawner
{
    public void SpawnBots(int count) => BotsSpawner.Instance?.SpawnBots(count);
}
