using Brickfire.Engine;
using Brickfire.Engine.Audio;
using Brickfire.Game.Framework;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Seams;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Menus.Audio;

/// <summary>
/// The game's one sound service, kept across scenes: lobby and match music, interface clicks, the
/// hit marker and one-shots on a character's own source (the weapons' sounds go through it). The two volume
/// settings are the engine's sound and music volumes, so a change of either is heard at once, on
/// sounds already playing too.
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

    /// <summary>Music sources stopped because the music volume was 0; they play again when it rises.</summary>
    public List<AudioSource> mutedSources = new();

    private Dictionary<ButtonType, Action> buttonSoundDict = new();

    protected override void Initialize()
    {
        DontDestroyOnLoad(GameObject);
        soundAudioSource ??= Source(AudioGroup.Sound);
        musicAudioSource ??= Source(AudioGroup.Music);
        LoadClips();
        buttonSoundDict = new Dictionary<ButtonType, Action>
        {
            [ButtonType.clickButton] = () => PlaySound(buttonClickSound),
            [ButtonType.battleButton] = () => PlaySound(buttonBattleSound),
            [ButtonType.buyButton] = () => PlaySound(buttonBuySound),
            [ButtonType.equipButton] = () => PlaySound(buttonEquipSound),
        };
        AudioVolumes.Music = SettingsManager.GetMusicVolume(SettingsManager.DefaultLevel);
        AudioVolumes.Sound = SettingsManager.GetSoundVolume(SettingsManager.DefaultLevel);
    }

    /// <summary>One-shot playback at the source, with its 3D settings, overlapping whatever it plays.</summary>
    public void PlayClipAtSource(AudioSource? source, AudioClip? clip)
    {
        if (source != null) source.PlayOneShot(clip);
    }

    public void PlayMusic(AudioClip? clip)
    {
        if (musicAudioSource == null) return;
        musicAudioSource.PlayOnAwake = true;
        musicAudioSource.Loop = true;
        musicAudioSource.Clip = clip;
        if (AudioVolumes.Music > 0f) musicAudioSource.Play();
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
        if (AudioVolumes.Sound > 0f) soundAudioSource.Play();
        else soundAudioSource.Stop();
    }

    public void PlayHitMarkerSound() => PlayClipAtSource(soundAudioSource, hitMarker);

    public void PlayButtonSound(ButtonType type)
    {
        if (buttonSoundDict.TryGetValue(type, out var play)) play();
    }

    /// <summary>The match scene's music.</summary>
    public void PlayRoomMusic() => PlayMusic(roomBackgroundMusic);

    /// <summary>The music volume, heard at once; music stopped at 0 starts again when it rises.</summary>
    public void SetMusicVolume(float volume)
    {
        AudioVolumes.Music = volume;
        if (AudioVolumes.Music <= 0f) return;
        foreach (var source in mutedSources)
            if (source != null) source.Play();
        mutedSources.Clear();
    }

    /// <summary>The volume of every sound but the music, heard at once.</summary>
    public void SetSoundVolume(float volume) => AudioVolumes.Sound = volume;

    private AudioSource Source(AudioGroup group)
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
