/*
 * Passes the DeviceVoice operations straight through to one Raylib music stream, which plays on
 * only while Tick is called often enough to refill its buffers.
 */
using Raylib_cs;

namespace Brickfire.Engine.Window.Audio;

/// <summary>A looping sound (music, an engine hum) streamed from its file rather than held in memory.</summary>
internal sealed class StreamVoice : DeviceVoice
{
    private Music _music;

    public StreamVoice(Music music)
    {
        _music = music;
        // Music is a struct, so the flag has to be set on the field itself, the copy that later
        // calls hand to Raylib.
        _music.Looping = true;
    }

    public override void Tick() => Raylib.UpdateMusicStream(_music);

    protected override void SetMix(float volume, float pan, float pitch)
    {
        Raylib.SetMusicVolume(_music, volume);
        Raylib.SetMusicPan(_music, pan);
        Raylib.SetMusicPitch(_music, pitch);
    }

    protected override void Start() => Raylib.PlayMusicStream(_music);
    protected override void Pause() => Raylib.PauseMusicStream(_music);
    protected override void Resume() => Raylib.ResumeMusicStream(_music);

    public override void Dispose()
    {
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
    }
}
