namespace Brickfire.Engine.Physics;

/// <summary>How AddForce treats its vector: a force or acceleration over the step, or an instant change.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next step; mass matters.</summary>
    Force,
    /// <summary>Metres per second squared over the next step; mass does not matter.</summary>
    Acceleration,
    /// <summary>An instant change of momentum; mass matters.</summary>
    Impulse,
    /// <summary>An instant change of velocity; mass does not matter.</summary>
    VelocityChange,
}
