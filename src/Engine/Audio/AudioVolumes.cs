namespace Brickfire.Engine.Audio;

/// <summary>
/// The player's volumes, 0..1: the master over everything and one per group. Every voice's mix is
/// worked out from them each frame, so a settings slider is heard at once, on sounds already playing too.
/// </summary>
public static class AudioVolumes
{
    private static float _master = 1f, _sound = 1f, _music = 1f;

    public static float Master { get => _master; set => _master = Clean(value); }

    public static float Sound { get => _sound; set => _sound = Clean(value); }

    public static float Music { get => _music; set => _music = Clean(value); }

    public static float Of(AudioGroup group) => group == AudioGroup.Music ? _music : _sound;

    /// <summary>Everything back at full volume (tests).</summary>
    public static void Reset() => _master = _sound = _music = 1f;

    private static float Clean(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
