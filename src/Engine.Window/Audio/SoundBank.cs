using Brickfire.Engine.Audio;
using Brickfire.Engine.Logging;
using Raylib_cs;

namespace Brickfire.Engine.Window.Audio;

/// <summary>The samples of each clip, loaded on first play and kept until the device closes; voices play aliases of them.</summary>
internal sealed class SoundBank : IDisposable
{
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);

    /// <summary>A voice for the clip: streamed when it loops, an alias of the loaded samples otherwise; null if unreadable (logged once).</summary>
    public DeviceVoice? VoiceFor(AudioVoice voice)
    {
        if (voice.Loop) return Stream(voice.Clip);
        return SamplesOf(voice.Clip) is { } sound ? new SoundVoice(Raylib.LoadSoundAlias(sound)) : null;
    }

    private static StreamVoice? Stream(AudioClip clip)
    {
        var music = Raylib.LoadMusicStream(clip.FilePath);
        if (Raylib.IsMusicValid(music)) return new StreamVoice(music);
        Log.Error($"sound '{clip.Name}' could not be streamed from {clip.FilePath}");
        return null;
    }

    private Sound? SamplesOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip.FilePath, out var cached)) return cached;
        Sound? loaded = Raylib.LoadSound(clip.FilePath);
        if (!Raylib.IsSoundValid(loaded.Value))
        {
            Log.Error($"sound '{clip.Name}' could not be read from {clip.FilePath}");
            loaded = null;
        }
        _sounds[clip.FilePath] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values)
            if (sound is { } s) Raylib.UnloadSound(s);
        _sounds.Clear();
    }
}
