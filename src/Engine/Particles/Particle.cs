using System.Numerics;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Particles;

/// <summary>One live particle. Position and velocity are in world space or in the emitter's frame, as its system simulates.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColour;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalisedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
