using System.Numerics;

namespace Brickfire.Engine.Physics;

/// <summary>A contact as one side sees it: what it touched, that collider's body, and how fast this side moved relative to it.</summary>
public readonly record struct Contact(Collider Other, Rigidbody? OtherRigidbody, Vector3 RelativeVelocity);
