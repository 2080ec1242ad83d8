namespace Brickfire.Engine.Particles;

/// <summary>How the window runner draws each particle.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square that always faces the camera.</summary>
    Billboard = 0,
    /// <summary>A small axis-aligned cube, in keeping with the blocky art.</summary>
    Cube = 1,
}
