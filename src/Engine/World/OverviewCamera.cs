using System.Numerics;

namespace Brickfire.Engine.World;

/// <summary>Where the match camera waits between lives: a position and Euler angles in degrees (x pitch down, y yaw).</summary>
public readonly record struct OverviewCamera(Vector3 Position, Vector3 Rotation);
