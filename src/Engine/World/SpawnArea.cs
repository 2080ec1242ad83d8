using System.Numerics;

namespace Brickfire.Engine.World;

/// <summary>
/// A spawn area of a map: Position is the centre of its floor, players appear anywhere in the
/// SizeX by SizeZ rectangle around it, facing Yaw degrees.
/// </summary>
public sealed record SpawnArea(SpawnTeam Team, Vector3 Position, float SizeX, float SizeZ, float Yaw, int Line);
