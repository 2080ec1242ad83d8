using System.Numerics;

namespace Brickfire.Engine.Particles;

/// <summary>One point of a trail: where its object was, and when (game time).</summary>
public readonly record struct TrailPoint(Vector3 Position, float BornAt);
