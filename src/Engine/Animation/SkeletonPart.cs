using System.Numerics;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Animation;

/// <summary>
/// One body part to build: the bone it is, the joint it turns about (in the character's frame, from
/// the feet) and its box relative to that joint (null: a bone with nothing to draw).
/// </summary>
public sealed record SkeletonPart(Bone Bone, string Name, Vector3 Pivot, Box? Box);
