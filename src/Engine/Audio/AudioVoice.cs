namespace Brickfire.Engine.Audio;

/// <summary>
/// One sound playing on a source: the source's own clip or a one-shot. The engine advances its time
/// with the frames; the window runner mirrors each live voice on the audio device.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        IsOneShot = oneShot;
    }

    public AudioClip Clip { get; }

    /// <summary>A one-shot's own volume factor; 1 for the source's own clip.</summary>
    public float VolumeScale { get; }

    public bool Loop { get; internal set; }

    public bool IsOneShot { get; }

    public bool Paused { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>Moves on by <paramref name="seconds"/> of playback; a non-looping voice finishes at the clip's end.</summary>
    internal void Advance(float seconds)
    {
        if (Finished || Paused || seconds <= 0f) return;
        var length = Clip.Length;
        Time += seconds;
        if (Time < length) return;
        if (Loop && length > 0f) Time %= length;
        else
        {
            Time = length;
            Finished = true;
        }
    }

    internal void Finish() => Finished = true;
}
