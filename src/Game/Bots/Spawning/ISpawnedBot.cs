using Brickfire.Game.Bots.Logic;

namespace Brickfire.Game.Bots.Spawning;

/// <summary>A bot the spawner made, as the spawner drives it: its mind, and what it has seen.</summary>
public interface ISpawnedBot
{
    /// <summary>True once the bot's body is destroyed; the spawner then leaves it alone.</summary>
    bool IsDestroyed { get; }

    BotMind Mind { get; }

    /// <summary>Forgets destroyed characters in what the bot has seen.</summary>
    void DropDestroyedPercepts();
}
