namespace Brickfire.Engine.Audio;

/// <summary>How a 3D sound fades between its minimum and maximum distance.</summary>
public enum AudioRolloffMode
{
    /// <summary>Inverse distance (min / d): loud close by, a long quiet tail, held at its value beyond the maximum.</summary>
    Logarithmic = 0,
    /// <summary>Full volume at the minimum distance down to silence at the maximum.</summary>
    Linear = 1,
    /// <summary>The source's own curve over distance / maximum distance (0..1).</summary>
    Custom = 2,
}
