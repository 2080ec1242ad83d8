using System.Numerics;

namespace Brickfire.Engine.Rendering;

/// <summary>A line segment in world space shown until a real time (seconds since start-up).</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Colour, double Until);
