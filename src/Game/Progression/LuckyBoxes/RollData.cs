namespace Brickfire.Game.Progression.LuckyBoxes;

/// <summary>
/// How the strip runs: it starts at minVelocity, reaches velocity after beginSlowingDistance,
/// slows back to minVelocity over the last endSlowingDistance and stops after totalDistance
/// (strip units and strip units per second).
/// </summary>
public sealed class RollData
{
    public float velocity;
    public float minVelocity;
    public float beginSlowingDistance;
    public float endSlowingDistance;
    public float totalDistance;
}
