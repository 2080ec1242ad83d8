using Brickfire.Engine.Audio;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Combat.Sound;

/// <summary>
/// Gives each character its own 3D source for its weapon sounds.
/// </summary>
public static class CombatSounds
{
    /// <summary>How a character's voice fades: full within a few metres, gone across a large map.</summary>
    public const float MinDistance = 3f;
    public const float MaxDistance = 60f;

    /// <summary>The character's sound source, made on its first sound.</summary>
    public static AudioSource? SourceOf(BaseCharacterEntity? character)
    {
        if (character == null) return null;
        var source = character.GetComponent<AudioSource>();
        if (source != null) return source;
        source = character.GameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1f;
        source.RolloffMode = AudioRolloffMode.Linear;
        source.MinDistance = MinDistance;
        source.MaxDistance = MaxDistance;
        return source;
    }
}
