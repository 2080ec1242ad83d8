using System.Numerics;

namespace Brickfire.Engine.Physics;

/// <summary>Two colliders that began touching in the last step, and how fast A moved relative to B then.</summary>
public readonly record struct ContactEvent(PhysicsCollider A, PhysicsCollider B, Vector3 RelativeVelocity);
