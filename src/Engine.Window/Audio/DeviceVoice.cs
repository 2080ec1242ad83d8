using Brickfire.Engine.Audio;

namespace Brickfire.Engine.Window.Audio;

/// <summary>The device side of one engine voice: started once, then given its mix every frame until it ends.</summary>
internal abstract class DeviceVoice : IDisposable
{
    private bool _started;
    private bool _paused;

    /// <summary>Volume, pan and speed of this frame; a change of the pause state pauses or resumes.</summary>
    public void Apply(AudioMix mix, float pitch, bool paused)
    {
        SetMix(Math.Clamp(mix.Gain, 0f, 1f), ToRaylibPan(mix.Pan), Math.Max(pitch, 0.01f));
        if (!_started)
        {
            if (paused) return;
            Start();
            _started = true;
        }
        else if (paused != _paused)
        {
            if (paused) Pause();
            else Resume();
        }
        _paused = paused;
    }

    /// <summary>Called once a frame (streams refill their buffers here).</summary>
    public virtual void Tick() { }

    protected abstract void SetMix(float volume, float pan, float pitch);
    protected abstract void Start();
    protected abstract void Pause();
    protected abstract void Resume();
    public abstract void Dispose();

    // The engine pans from -1 (left) to 1 (right); Raylib's pan is 1 for full left, 0.5 centred, 0 full right.
    internal static float ToRaylibPan(float enginePan) => 0.5f * (1f - Math.Clamp(enginePan, -1f, 1f));
}
