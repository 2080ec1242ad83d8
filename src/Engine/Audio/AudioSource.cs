using System.Numerics;

namespace Brickfire.Engine.Audio;

/// <summary>
/// Plays clips from its object: its own clip (play, pause, stop, loop) and any number of one-shots
/// on top, which overlap instead of cutting each other off. Playback time runs on real frame time
/// whether or not an audio device exists, so a game without sound behaves exactly like one with it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static readonly Rendering.RenderList<AudioSource> Live = new();

    private readonly List<AudioVoice> _voices = new();
    private AudioVoice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback speed factor; 0 holds the sound still.</summary>
    public float Pitch { get => _pitch; set => _pitch = MathF.Max(0f, value); }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main != null) _main.Loop = value;
        }
    }

    public bool PlayOnAwake { get; set; } = true;

    public bool Mute { get; set; }

    /// <summary>0 = a flat 2D sound, 1 = fully 3D (faded by distance, panned).</summary>
    public float SpatialBlend { get; set; }

    public AudioRolloffMode RolloffMode { get; set; } = AudioRolloffMode.Logarithmic;

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    /// <summary>Gain over distance / maximum distance (0..1), for <see cref="AudioRolloffMode.Custom"/>.</summary>
    public Func<float, float>? CustomRolloff { get; set; }

    /// <summary>Kept so a copied source keeps its settings; the mixer does not model Doppler shift.</summary>
    public float DopplerLevel { get; set; } = 1f;

    /// <summary>Whose volume applies on top of the master volume: the sound's or the music's.</summary>
    public AudioGroup OutputGroup { get; set; }

    /// <summary>One-shots that may sound at once; a further one ends the oldest (a fast gun must not pile up voices).</summary>
    public int MaxOneShots { get; set; } = 8;

    /// <summary>The source's own clip is playing (not paused, not finished).</summary>
    public bool IsPlaying => _main is { Finished: false, Paused: false };

    /// <summary>Seconds into the source's own clip.</summary>
    public float Time => _main?.Time ?? 0f;

    /// <summary>Every enabled source on an active object.</summary>
    public static IReadOnlyList<AudioSource> All => Live.Items;

    /// <summary>The voices sounding now: the own clip first, then one-shots.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Set by <see cref="PlayClipAtPoint"/>: the object goes once its last sound has ended.</summary>
    internal bool DestroyWhenDone { get; set; }

    /// <summary>Starts the own clip from the beginning (restarting it if it plays).</summary>
    public void Play()
    {
        RemoveMain();
        if (Clip == null || !IsActiveAndEnabled) return;
        _main = new AudioVoice(Clip, 1f, _loop, oneShot: false);
        _voices.Insert(0, _main);
    }

    public void Stop() => RemoveMain();

    public void Pause()
    {
        if (_main != null) _main.Paused = true;
    }

    public void UnPause()
    {
        if (_main != null) _main.Paused = false;
    }

    /// <summary>Plays a clip once on top of whatever plays; the source's volume applies too.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        if (MaxOneShots <= 0) return;
        while (_voices.Count(static v => v.IsOneShot) >= MaxOneShots)
        {
            var oldest = _voices.Find(static v => v.IsOneShot)!;
            oldest.Finish();
            _voices.Remove(oldest);
        }
        _voices.Add(new AudioVoice(clip, Math.Clamp(float.IsNaN(volumeScale) ? 0f : volumeScale, 0f, 1f), loop: false, oneShot: true));
    }

    /// <summary>Plays a clip once at a point of the world from an object of its own that removes itself afterwards.</summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return null;
        var source = Spawn(position);
        source.SpatialBlend = 1f;
        source.Volume = volume;
        source.PlayOwn(clip);
        return source;
    }

    /// <summary>
    /// Plays a clip once at a point with this source's 3D settings and group (a shot at the muzzle, a
    /// step at the feet), from an object of its own that removes itself afterwards; it overlaps
    /// whatever else plays and goes on if this source's object goes.
    /// </summary>
    public AudioSource? PlayOneShotAt(AudioClip? clip, Vector3 position, float volumeScale = 1f)
    {
        if (clip == null) return null;
        var source = Spawn(position);
        source.OutputGroup = OutputGroup;
        source.SpatialBlend = SpatialBlend;
        source.RolloffMode = RolloffMode;
        source.MinDistance = MinDistance;
        source.MaxDistance = MaxDistance;
        source.CustomRolloff = CustomRolloff;
        source.DopplerLevel = DopplerLevel;
        source.Pitch = Pitch;
        source.Volume = _volume * Math.Clamp(float.IsNaN(volumeScale) ? 0f : volumeScale, 0f, 1f);
        source.PlayOwn(clip);
        return source;
    }

    private static AudioSource Spawn(Vector3 position)
    {
        var host = new SceneObject("One shot audio");
        host.Transform.Position = position;
        var source = host.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.DestroyWhenDone = true;
        return source;
    }

    private void PlayOwn(AudioClip clip)
    {
        Clip = clip;
        Play();
    }

    /// <summary>The mix of one of this source's voices as heard by the listener (master and group volumes included).</summary>
    public AudioMix MixOf(AudioVoice voice)
    {
        if (Mute) return AudioMix.Silent;
        var (position, rotation) = AudioListener.Pose;
        var mix = AudioSpatial.Mix(_volume * voice.VolumeScale, SpatialBlend, RolloffMode, MinDistance, MaxDistance,
            CustomRolloff, Transform.Position, position, rotation);
        return mix with { Gain = mix.Gain * AudioVolumes.Master * AudioVolumes.Of(OutputGroup) };
    }

    protected internal override void OnEnable()
    {
        Live.Add(this);
        if (PlayOnAwake && Clip != null) Play();
    }

    // Real time, not game time: a paused game (time scale 0) still plays its menu music.
    protected internal override void Update()
    {
        var step = Engine.Time.UnscaledDeltaTime * _pitch;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            voice.Advance(step);
            if (voice.Finished && voice.IsOneShot) _voices.RemoveAt(i);
        }
        if (DestroyWhenDone && _voices.TrueForAll(static v => v.Finished)) Destroy(GameObject);
    }

    protected internal override void OnDisable()
    {
        Live.Remove(this);
        foreach (var voice in _voices) voice.Finish();
        _voices.Clear();
        _main = null;
    }

    private void RemoveMain()
    {
        if (_main == null) return;
        _main.Finish();
        _voices.Remove(_main);
        _main = null;
    }
}
