namespace Brickfire.Game.Tests;

/// <summary>
/// The tests that drive the engine's process-wide state (the frame loop, the scene manager, the log, the
/// preference store, the translation table, the game's services) run in this collection, one at a time;
/// tests of plain logic run beside it in parallel.
/// </summary>
[CollectionDefinition(Name)]
public sealed class EngineCollection
{
    public const string Name = "Engine";
}
