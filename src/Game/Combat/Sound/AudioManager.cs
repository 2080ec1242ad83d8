using Brickfire.Engine;
using Brickfire.Engine.Audio;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Framework;
using Brickfire.Game.Match.Seams;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Combat.Sound;

/// <summary>
/// The game's one sound service, kept across scenes: lobby and match music, interface clicks, the
/// hit marker and every weapon sound on the source of the character that makes it. Music and sound
/// follow the two volume settings; a change of either is heard at once.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>, IMatchAudio
{
    public AudioSource? soundAudioSource;
    public AudioSource? musicAudioSource;
    public AudioClip? lobbyBackgroundMusic;
    public AudioClip? roomBackgroundMusic;
    public AudioClip? buttonClickSound;
    public AudioClip? buttonBattleSound;
    public AudioClip? buttonShopSound;
    public AudioClip? buttonArsenalSound;
    public AudioClip? buttonSettingsSound;
    public AudioClip? buttonBuySound;
    public AudioClip? buttonEquipSound;
    public AudioClip? hitMarker;

    /// <summary>Further sources that follow the sound volume.</summary>
    public List<AudioSource> dynamicSoundList = new();

    /// <summary>Further sources that follow the music volume.</summary>
    public List<AudioSource> dynamicAudioList = new();

    /// <summary>Music sources stopped because the music volume was 0; they play again when it rises.</summary>
    public List<AudioSource> mutedSources = new();

    private Dictionary<SoundType, Func<WeaponData, AudioClip?>> weaponSoundDict = new();
    private Dictionary<ButtonType, Action> buttonSoundDict = new();

    private static float SoundVolume => SettingsManager.GetSoundVolume(SettingsManager.DefaultLevel);

    private static float MusicVolume => SettingsManager.GetMusicVolume(SettingsManager.DefaultLevel);

    protected override void Initialize()
    {
        DontDestroyOnLoad(GameObject);
        soundAudioSource ??= Source("Sound");
        musicAudioSource ??= Source("Music");
        LoadClips();
        weaponSoundDict = WeaponSounds.Build();
        buttonSoundDict = new Dictionary<ButtonType, Action>
        {
            [ButtonType.clickButton] = () => PlaySound(buttonClickSound),
            [ButtonType.battleButton] = () => PlaySound(buttonBattleSound),
            [ButtonType.buyButton] = () => PlaySound(buttonBuySound),
            [ButtonType.equipButton] = () => PlaySound(buttonEquipSound),
        };
    }

    /// <summary>Plays the record's clip of that kind on the character's source; nothing when the record has none.</summary>
    public void PlayWeaponSound(WeaponData? data, AudioSource? source, SoundType kind)
    {
        if (data == null || !weaponSoundDict.TryGetValue(kind, out var select)) return;
        if (select(data) is { } clip) PlayClipAtSource(source, clip);
    }

    /// <summary>
    /// One-shot playback from the object of <paramref name="source"/>, sounding like the source
    /// itself (3D settings copied) at the sound volume of now, overlapping whatever it plays.
    /// </summary>
    public void PlayClipAtSource(AudioSource? source, AudioClip? clip)
    {
        if (source == null || clip == null) return;
        var shot = source.GameObject.AddComponent<AudioSource>();
        shot.PlayOnAwake = false;
        shot.Clip = clip;
        shot.Volume = SoundVolume;
        shot.OutputGroup = source.OutputGroup;
        shot.DopplerLevel = source.DopplerLevel;
        shot.RolloffMode = source.RolloffMode;
        shot.MinDistance = source.MinDistance;
        shot.MaxDistance = source.MaxDistance;
        shot.SpatialBlend = source.SpatialBlend;
        shot.CustomRolloff = source.CustomRolloff;
        shot.Play();
        Destroy(shot, clip.Length);
    }

    public void PlayMusic(AudioClip? clip)
    {
        if (musicAudioSource == null) return;
        musicAudioSource.PlayOnAwake = true;
        musicAudioSource.Loop = true;
        musicAudioSource.Clip = clip;
        musicAudioSource.Volume = MusicVolume;
        if (musicAudioSource.Volume > 0f) musicAudioSource.Play();
        else
        {
            if (!mutedSources.Contains(musicAudioSource)) mutedSources.Add(musicAudioSource);
            musicAudioSource.Stop();
        }
    }

    public void PlaySound(AudioClip? clip)
    {
        if (soundAudioSource == null) return;
        soundAudioSource.Loop = false;
        soundAudioSource.Clip = clip;
        soundAudioSource.Volume = SoundVolume;
        if (soundAudioSource.Volume > 0f) soundAudioSource.Play();
        else soundAudioSource.Stop();
    }

    public void PlayHitMarkerSound() => PlayClipAtSource(soundAudioSource, hitMarker);

    public void PlayButtonSound(ButtonType type)
    {
        if (buttonSoundDict.TryGetValue(type, out var play)) play();
    }

    /// <summary>The match scene's music.</summary>
    public void PlayRoomMusic() => PlayMusic(roomBackgroundMusic);

    public void SetMusicVolume(float volume)
    {
        volume = Level(volume);
        if (musicAudioSource != null) musicAudioSource.Volume = volume;
        dynamicAudioList.RemoveAll(s => s == null);
        foreach (var source in dynamicAudioList) source.Volume = volume;
        if (volume <= 0f) return;
        foreach (var source in mutedSources)
            if (source != null) source.Play();
        mutedSources.Clear();
    }

    public void SetSoundVolume(float volume)
    {
        volume = Level(volume);
        dynamicSoundList.RemoveAll(s => s == null);
        if (soundAudioSource != null) soundAudioSource.Volume = volume;
        foreach (var source in dynamicSoundList) source.Volume = volume;
    }

    // A slider gives 0..1; anything else (a damaged store) must not blow the speakers or go negative.
    private static float Level(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    private AudioSource Source(string group)
    {
        var host = new SceneObject(group + " Source");
        host.Transform.SetParent(Transform, false);
        var source = host.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.OutputGroup = group;
        return source;
    }

    private void LoadClips()
    {
        lobbyBackgroundMusic ??= AudioClip.Find("music/lobby_loop");
        roomBackgroundMusic ??= AudioClip.Find("music/match_loop");
        buttonClickSound ??= AudioClip.Find("ui/click");
        buttonBattleSound ??= AudioClip.Find("ui/battle");
        buttonShopSound ??= AudioClip.Find("ui/shop");
        buttonArsenalSound ??= AudioClip.Find("ui/arsenal");
        buttonSettingsSound ??= AudioClip.Find("ui/settings");
        buttonBuySound ??= AudioClip.Find("ui/purchase");
        buttonEquipSound ??= AudioClip.Find("ui/equip");
        hitMarker ??= AudioClip.Find("ui/hit_marker");
    }
}
