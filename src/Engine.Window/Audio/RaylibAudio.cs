using Brickfire.Engine.Audio;
using Brickfire.Engine.Logging;
using Raylib_cs;

namespace Brickfire.Engine.Window.Audio;

/// <summary>
/// Plays the engine's voices on Raylib's audio device: each frame every live voice of every enabled
/// source is started, mixed (volume, distance, pan from the listener) or, once gone, stopped. With no
/// device (no sound card, a virtual X server) it says so once and the game runs silently, its sound
/// timing unchanged because that lives in the engine.
/// </summary>
public static class RaylibAudio
{
    private static readonly Dictionary<AudioVoice, DeviceVoice?> Playing = new(ReferenceEqualityComparer.Instance);
    private static readonly HashSet<AudioVoice> Heard = new(ReferenceEqualityComparer.Instance);
    private static SoundBank? _bank;

    /// <summary>Opens the audio device; safe to call when there is none.</summary>
    public static void Init()
    {
        if (_bank != null) return;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("no audio device could be opened; playing without sound");
            return;
        }
        Raylib.SetMasterVolume(1f); // the listener's volume is applied per voice
        _bank = new SoundBank();
    }

    /// <summary>Once a frame, after the engine's frame (so this frame's plays and stops are seen).</summary>
    public static void Update()
    {
        if (_bank == null) return;
        Heard.Clear();
        foreach (var source in AudioSource.All)
            foreach (var voice in source.Voices)
            {
                if (voice.Finished) continue;
                Heard.Add(voice);
                if (!Playing.TryGetValue(voice, out var device)) Playing[voice] = device = _bank.VoiceFor(voice);
                if (device == null) continue;
                device.Apply(source.MixOf(voice), source.Pitch, voice.Paused);
                device.Tick();
            }
        foreach (var voice in Playing.Keys.ToArray())
        {
            if (Heard.Contains(voice)) continue;
            Playing[voice]?.Dispose();
            Playing.Remove(voice);
        }
    }

    /// <summary>Stops everything and closes the device.</summary>
    public static void Shutdown()
    {
        if (_bank == null) return;
        foreach (var device in Playing.Values) device?.Dispose();
        Playing.Clear();
        _bank.Dispose();
        _bank = null;
        Raylib.CloseAudioDevice();
    }
}
