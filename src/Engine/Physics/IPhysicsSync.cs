namespace Brickfire.Engine.Physics;

/// <summary>Something that copies poses between scene objects and the world around each step.</summary>
internal interface IPhysicsSync
{
    void BeforeStep();
    void AfterStep();
}
