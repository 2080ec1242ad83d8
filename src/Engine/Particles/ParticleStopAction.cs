namespace Brickfire.Engine.Particles;

/// <summary>What happens to the emitter's object once the system has stopped and its last particle died.</summary>
public enum ParticleStopAction
{
    None = 0,
    Disable = 1,
    Destroy = 2,
}
