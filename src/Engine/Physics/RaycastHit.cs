using System.Numerics;

namespace Brickfire.Engine.Physics;

/// <summary>One query hit: the collider, the point, the surface normal there and the distance along the query.</summary>
public readonly record struct RaycastHit(PhysicsCollider Collider, Vector3 Point, Vector3 Normal, float Distance);
