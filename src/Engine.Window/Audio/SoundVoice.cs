using Raylib_cs;

namespace Brickfire.Engine.Window.Audio;

/// <summary>A short sound as its own alias of the loaded samples, so the same clip can overlap itself.</summary>
internal sealed class SoundVoice(Sound alias) : DeviceVoice
{
    protected override void SetMix(float volume, float pan, float pitch)
    {
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPan(alias, pan);
        Raylib.SetSoundPitch(alias, pitch);
    }

    protected override void Start() => Raylib.PlaySound(alias);
    protected override void Pause() => Raylib.PauseSound(alias);
    protected override void Resume() => Raylib.ResumeSound(alias);

    public override void Dispose()
    {
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }
}
