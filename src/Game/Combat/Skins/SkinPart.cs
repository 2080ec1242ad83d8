using System.Numerics;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Combat.Skins;

/// <summary>One body part: the joint it turns about (from the feet) and its box relative to that joint.</summary>
public sealed record SkinPart(string Name, Vector3 Pivot, Box Box);
