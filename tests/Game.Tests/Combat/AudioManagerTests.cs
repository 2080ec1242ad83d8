/*
 * Checks what is heard in the game: weapon shots from a character's source, interface sounds and
 * music from the shared audio manager, and the effect of stored and changed volumes on both. The
 * constructor loads a scene with a character and the settings menu and runs one frame, so each
 * test starts with live objects. Most results are read from the voices of a source and from the
 * gain its mix gives, not from real sound output.
 */
using System.Numerics;
using Brickfire.Engine.Audio;
using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Sound;
using Brickfire.Game.Combat.Weapons;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Tests.Framework;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Tests.Combat;

public class AudioManagerTests : PreferencesFixture
{
    private AudioSource _character = null!;
    private SettingsMenuUI _menu = null!;

    public AudioManagerTests()
    {
        // The scene callback fills both fields, which is why they are declared without a real
        // value.
        LoadScene(_ =>
        {
            var body = new SceneObject("Character");
            body.Transform.Position = new Vector3(3, 0, 4);
            _character = body.AddComponent<AudioSource>();
            // The source stays silent until a test plays something, so the voices counted later
            // come from the shots alone.
            _character.PlayOnAwake = false;
            _character.SpatialBlend = 1f;
            _character.RolloffMode = AudioRolloffMode.Linear;
            _character.MaxDistance = 40f;
            _menu = SettingsMenuBuilder.Build();
        });
        Frames(1);
    }

    private static AudioManager Sound => AudioManager.Instance;

    /// <summary>
    /// Reads the source's voices anew on each use, so a test sees the state after the frames it has
    /// run.
    /// </summary>
    private IReadOnlyList<AudioVoice> Shots => _character.Voices;

    /// <summary>
    /// Called without arguments it gives an empty attack list. The reload sound is not set here, so
    /// ClipIn has no clip either.
    /// </summary>
    private static WeaponData Weapon(params string[] attacks) => new()
    {
        attackFx = attacks.ToList(),
        changeFx = "weapons/weapon_change",
        emptyFx = "weapons/pistol_empty",
    };

    [Fact]
    public void AWeaponWithoutAttackSoundsPlaysNothingAndComplainsOfNothing()
    {
        WeaponSounds.PlayAt(Weapon(), _character, SoundType.Attack);
        WeaponSounds.PlayAt(Weapon(), _character, SoundType.ClipIn);
        Frames(1);

        Assert.Empty(Shots);
        // Missing sounds are a valid state of a record, so they must not leave a warning in the
        // log.
        Assert.Empty(Texts(Brickfire.Engine.Logging.LogLevel.Warning));
    }

    [Theory]
    [InlineData(SoundType.Attack, "weapons/pistol_attack")]
    [InlineData(SoundType.ChangeWeapon, "weapons/weapon_change")]
    [InlineData(SoundType.Empty, "weapons/pistol_empty")]
    public void EachKindPlaysTheRecordsClipOnTheCharactersObject(SoundType kind, string clip)
    {
        WeaponSounds.PlayAt(Weapon("weapons/pistol_attack"), _character, kind);

        var shot = Assert.Single(Shots);
        Assert.Equal(clip, shot.Clip.Name);
        Assert.True(shot.IsOneShot);
    }

    [Fact]
    public void TwoShotsOverlapAndEachEndsWithItsClip()
    {
        var weapon = Weapon("weapons/pistol_attack");
        WeaponSounds.PlayAt(weapon, _character, SoundType.Attack);
        Frames(2);
        WeaponSounds.PlayAt(weapon, _character, SoundType.Attack);

        // Two frames are far shorter than the clip, so the second shot must add a voice and not
        // cut off the first.
        Assert.Equal(2, Shots.Count(s => !s.Finished));
        var length = AudioClip.Load("weapons/pistol_attack").Length;
        // Turns the clip's length into frames of 0.02 s, rounded up, with three to spare: a clip
        // of 0.5 s would take 25 + 3 = 28. After that the ended voices must be gone from the list,
        // not just marked finished.
        Frames((int)MathF.Ceiling(length / 0.02f) + 3);
        Assert.Empty(Shots);
    }

    [Fact]
    public void ShotsSoundFromTheCharacterAndFollowTheSoundVolumeAtOnce()
    {
        WeaponSounds.PlayAt(Weapon("weapons/pistol_attack"), _character, SoundType.Attack);
        var shot = Assert.Single(Shots);
        var near = _character.MixOf(shot).Gain;

        SettingsManager.SetSoundVolume(0.1f);
        // Gain is proportional to the volume, which is taken to start at 0.5, so going to 0.1
        // leaves a fifth. The voice is already playing, so the change must reach it without a new
        // shot.
        Assert.Equal(near * 0.1f / 0.5f, _character.MixOf(shot).Gain, 4);
        SettingsManager.SetSoundVolume(0f);
        Assert.Equal(0f, _character.MixOf(shot).Gain);
    }

    [Fact]
    public void MusicAtVolumeZeroIsStoppedAndComesBackWhenTheVolumeRises()
    {
        // The volume must be zero before the music is asked for, so that the request itself meets
        // the muted state.
        SettingsManager.SetMusicVolume(0f);
        Sound.PlayRoomMusic();
        var music = Sound.musicAudioSource!;
        Assert.False(music.IsPlaying);
        // The clip is set even though nothing plays, which lets the music start later without a
        // second request.
        Assert.Equal("music/match_loop", music.Clip!.Name);

        SettingsManager.SetMusicVolume(0.4f);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(0.4f, music.MixOf(music.Voices[0]).Gain, 4);
        // Once it plays again, the source must leave the list of muted ones.
        Assert.Empty(Sound.mutedSources);
    }

    [Fact]
    public void TheVolumeSlidersChangeWhatIsHeardAtOnce()
    {
        Sound.PlayRoomMusic();
        Sound.PlayButtonSound(ButtonType.clickButton);
        var music = Sound.musicAudioSource!;
        var click = Sound.soundAudioSource!;
        // Taken before the sliders move, to show that the gain really falls.
        var musicBefore = music.MixOf(music.Voices[0]).Gain;

        _menu.Show();
        // Only the slider values are set, with no save and no frame in between, so the menu must
        // pass the change on at once.
        _menu.musicVolumeSlider!.Value = 0.1f;
        _menu.soundVolumeSlider!.Value = 0f;

        Assert.True(music.MixOf(music.Voices[0]).Gain < musicBefore);
        Assert.Equal(0.1f * AudioVolumes.Master, music.MixOf(music.Voices[0]).Gain, 4);
        Assert.Equal(0f, click.MixOf(click.Voices[0]).Gain);
    }

    [Fact]
    public void TheStoredVolumesAreHeardFromTheStart()
    {
        // Stored by an earlier session: the manager is not there yet to hear the change.
        Brickfire.Game.Persistence.CacheUtil.Set(SettingsManager.MusicVolumeKey, 0.2f);
        // Writing to the store directly goes around SettingsManager and its setters, so the values
        // can only be picked up by reading them back.
        Brickfire.Game.Persistence.CacheUtil.Set(SettingsManager.SoundVolumeKey, 0.7f);

        // The test's first use of the manager comes after both values are stored; the volumes are
        // checked only after it.
        Assert.True(Sound.musicAudioSource != null);
        Assert.Equal(0.2f, AudioVolumes.Music);
        Assert.Equal(0.7f, AudioVolumes.Sound);
    }

    [Theory]
    [InlineData(ButtonType.clickButton, "ui/click")]
    [InlineData(ButtonType.battleButton, "ui/battle")]
    [InlineData(ButtonType.buyButton, "ui/purchase")]
    [InlineData(ButtonType.equipButton, "ui/equip")]
    public void ButtonsPlayTheirInterfaceSound(ButtonType type, string clip)
    {
        Sound.PlayButtonSound(type);

        // The clip name shows which sound the button type chose; playing is checked apart, as a
        // clip can be set on a silent source.
        Assert.Equal(clip, Sound.soundAudioSource!.Clip!.Name);
        Assert.True(Sound.soundAudioSource.IsPlaying);
    }

    [Fact]
    public void AShotOfTheFightSoundsFromTheCharactersOwnThreeDimensionalSource()
    {
        // The shooter is created without adding an audio source, so the one found below comes from
        // the character or from playing the shot.
        var shooter = new SceneObject("Shooter").AddComponent<Brickfire.Game.Combat.Characters.PlayerCharacterEntity>();
        Brickfire.Game.Combat.Weapons.WeaponSounds.Play(shooter, Weapon("weapons/pistol_attack"),
            SoundType.Attack);
        Brickfire.Game.Combat.Weapons.WeaponSounds.Play(shooter, Weapon("weapons/pistol_attack"),
            SoundType.Attack);

        // Two shots must share one source, with a voice for each; a source per shot would fail
        // here.
        var source = Assert.Single(shooter.GameObject.GetComponents<AudioSource>());
        Assert.Equal(1f, source.SpatialBlend);
        Assert.Equal(AudioGroup.Sound, source.OutputGroup);
        Assert.Equal(2, source.Voices.Count(v => !v.Finished));
    }

    public static float LengthOf(string clip) => AudioClip.Load(clip).Length;

    [Fact]
    public void TheManagerOutlivesTheScene()
    {
        var manager = Sound;
        // Loading another scene replaces the first, and the manager and its music source must both
        // still be there.
        LoadScene(1, "Other", _ => { });
        Frames(1);

        Assert.Same(manager, AudioManager.Instance);
        Assert.True(manager.musicAudioSource != null);
    }
}
