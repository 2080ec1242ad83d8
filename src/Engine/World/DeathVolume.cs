namespace Brickfire.Engine.World;

/// <summary>The fall-out trigger: a volume below the playable area that kills whoever falls into it.</summary>
public sealed record DeathVolume(MapBox Zone, int Line);
