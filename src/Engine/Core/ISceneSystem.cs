namespace Brickfire.Engine;

/// <summary>A per-scene system the loop steps after each fixed step's hooks (the physics world).</summary>
public interface IFixedStepSystem
{
    void FixedStep(float deltaTime);
}
