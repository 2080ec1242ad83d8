using Brickfire.Engine.Content;
using Brickfire.Engine.Logging;

namespace Brickfire.Engine.Audio;

/// <summary>
/// A sound by its content name ("weapons/pistol_attack" is content/sounds/weapons/pistol_attack.wav).
/// Loading reads only the header; the window runner loads the samples when it first plays the clip.
/// </summary>
public sealed class AudioClip
{
    private const string Folder = "sounds";
    private static readonly Dictionary<string, AudioClip> Loaded = new(StringComparer.Ordinal);

    private AudioClip(string name, string path, WavInfo info)
    {
        Name = name;
        FilePath = path;
        Info = info;
    }

    public string Name { get; }

    /// <summary>Full path of the sound file.</summary>
    public string FilePath { get; }

    public WavInfo Info { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => Info.Length;

    /// <summary>The clip of that content name, loaded once; a missing or broken file throws a <see cref="ContentException"/>.</summary>
    public static AudioClip Load(string name)
    {
        if (Loaded.TryGetValue(name, out var clip)) return clip;
        var relative = Path.Combine(Folder, name + ".wav");
        var path = ContentPaths.Resolve(relative);
        if (!File.Exists(path)) throw new ContentException(relative, "(file)", "sound not found in " + ContentPaths.Root);
        clip = FromFile(path, name);
        Loaded[name] = clip;
        return clip;
    }

    /// <summary>Like <see cref="Load"/>, but a missing or broken sound is logged and gives null.</summary>
    public static AudioClip? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        try { return Load(name); }
        catch (ContentException e)
        {
            Log.Warning(e.Message);
            return null;
        }
    }

    /// <summary>A clip from any WAV file (tools, tests).</summary>
    public static AudioClip FromFile(string path, string name)
    {
        using var stream = File.OpenRead(path);
        return new AudioClip(name, path, WavInfo.Read(stream, name));
    }

    /// <summary>Forgets loaded clips (a test pointing the content root elsewhere).</summary>
    public static void ClearCache() => Loaded.Clear();

    public override string ToString() => $"{Name} ({Length.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} s)";
}
