namespace Brickfire.Engine.Audio;

/// <summary>Which volume of <see cref="AudioVolumes"/> a source answers to.</summary>
public enum AudioGroup
{
    Sound,
    Music,
}
