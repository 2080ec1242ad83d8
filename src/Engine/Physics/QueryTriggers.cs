namespace Brickfire.Engine.Physics;

/// <summary>Whether a query sees trigger volumes. Queries ignore them unless asked.</summary>
public enum QueryTriggers
{
    Ignore,
    Collide,
}
