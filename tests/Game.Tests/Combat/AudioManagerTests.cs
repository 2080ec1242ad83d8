using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Audio;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Sound;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Combat;

public class AudioManagerTests : PreferencesFixture
{
    private AudioSource _character = null!;
    private SettingsMenuUI _menu = null!;

    public AudioManagerTests()
    {
        LoadScene(_ =>
        {
            var body = new SceneObject("Character");
            body.Transform.Position = new Vector3(3, 0, 4);
            _character = body.AddComponent<AudioSource>();
            _character.PlayOnAwake = false;
            _character.SpatialBlend = 1f;
            _character.RolloffMode = AudioRolloffMode.Linear;
            _character.MaxDistance = 40f;
            _menu = SettingsMenuBuilder.Build();
        });
        Frames(1);
    }

    private static AudioManager Sound => AudioManager.Instance;

    private AudioSource[] Shots => _character.GameObject.GetComponents<AudioSource>().Where(s => s != _character).ToArray();

    private static WeaponData Weapon(params string[] attacks) => new()
    {
        attackFx = attacks.ToList(),
        changeFx = "weapons/weapon_change",
        emptyFx = "weapons/pistol_empty",
    };

    [Fact]
    public void AWeaponWithoutAttackSoundsPlaysNothingAndComplainsOfNothing()
    {
        Sound.PlayWeaponSound(Weapon(), _character, SoundType.Attack);
        Sound.PlayWeaponSound(Weapon(), _character, SoundType.ClipIn);
        Frames(1);

        Assert.Empty(Shots);
        Assert.Empty(Texts(Brickfire.Engine.Logging.LogLevel.Warning));
    }

    [Theory]
    [InlineData(SoundType.Attack, "weapons/pistol_attack")]
    [InlineData(SoundType.ChangeWeapon, "weapons/weapon_change")]
    [InlineData(SoundType.Empty, "weapons/pistol_empty")]
    public void EachKindPlaysTheRecordsClipOnTheCharactersObject(SoundType kind, string clip)
    {
        Sound.PlayWeaponSound(Weapon("weapons/pistol_attack"), _character, kind);

        var shot = Assert.Single(Shots);
        Assert.Equal(clip, shot.Clip!.Name);
        Assert.True(shot.IsPlaying);
    }

    [Fact]
    public void TwoShotsOverlapAndEachEndsWithItsClip()
    {
        var weapon = Weapon("weapons/pistol_attack");
        Sound.PlayWeaponSound(weapon, _character, SoundType.Attack);
        Frames(2);
        Sound.PlayWeaponSound(weapon, _character, SoundType.Attack);

        Assert.Equal(2, Shots.Count(s => s.IsPlaying));
        var length = AudioClip.Load("weapons/pistol_attack").Length;
        Frames((int)MathF.Ceiling(length / 0.02f) + 3);
        Assert.Empty(Shots);
    }

    [Fact]
    public void AOneShotSoundsLikeTheCharactersSourceAtTheSoundVolume()
    {
        SettingsManager.SetSoundVolume(0.3f);
        Sound.PlayWeaponSound(Weapon("weapons/pistol_attack"), _character, SoundType.Attack);

        var shot = Assert.Single(Shots);
        Assert.Equal(0.3f, shot.Volume);
        Assert.Equal(1f, shot.SpatialBlend);
        Assert.Equal(AudioRolloffMode.Linear, shot.RolloffMode);
        Assert.Equal(40f, shot.MaxDistance);
    }

    [Fact]
    public void ShotsAlreadyPlayingKeepTheirVolumeWhenTheSoundVolumeMoves()
    {
        Sound.PlayWeaponSound(Weapon("weapons/pistol_attack"), _character, SoundType.Attack);
        SettingsManager.SetSoundVolume(0.9f);

        Assert.Equal(0.5f, Assert.Single(Shots).Volume);
        Assert.Equal(0.9f, Sound.soundAudioSource!.Volume);
    }

    [Fact]
    public void MusicAtVolumeZeroIsStoppedAndComesBackWhenTheVolumeRises()
    {
        SettingsManager.SetMusicVolume(0f);
        Sound.PlayRoomMusic();
        var music = Sound.musicAudioSource!;
        Assert.False(music.IsPlaying);
        Assert.Equal("music/match_loop", music.Clip!.Name);

        SettingsManager.SetMusicVolume(0.4f);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal(0.4f, music.Volume);
        Assert.Empty(Sound.mutedSources);
    }

    [Fact]
    public void TheVolumeSlidersChangeWhatIsHeardAtOnce()
    {
        Sound.PlayRoomMusic();
        Sound.PlayButtonSound(ButtonType.clickButton);
        var music = Sound.musicAudioSource!;
        var click = Sound.soundAudioSource!;
        var musicBefore = music.MixOf(music.Voices[0]).Gain;

        _menu.Show();
        _menu.musicVolumeSlider!.Value = 0.1f;
        _menu.soundVolumeSlider!.Value = 0f;

        Assert.True(music.MixOf(music.Voices[0]).Gain < musicBefore);
        Assert.Equal(0.1f * AudioListener.Volume, music.MixOf(music.Voices[0]).Gain, 4);
        Assert.Equal(0f, click.MixOf(click.Voices[0]).Gain);
    }

    [Fact]
    public void SourcesThatFollowTheVolumesFollowThemAndMissingOnesAreDropped()
    {
        var extraSound = new SceneObject("Extra sound").AddComponent<AudioSource>();
        var extraMusic = new SceneObject("Extra music").AddComponent<AudioSource>();
        var gone = new SceneObject("Gone").AddComponent<AudioSource>();
        Sound.dynamicSoundList.AddRange([extraSound, gone]);
        Sound.dynamicAudioList.Add(extraMusic);
        EngineObject.Destroy(gone.GameObject);
        Frames(1);

        Sound.SetSoundVolume(0.25f);
        Sound.SetMusicVolume(0.75f);

        Assert.Equal(0.25f, extraSound.Volume);
        Assert.Equal(0.75f, extraMusic.Volume);
        Assert.Equal([extraSound], Sound.dynamicSoundList);
    }

    [Theory]
    [InlineData(ButtonType.clickButton, "ui/click")]
    [InlineData(ButtonType.battleButton, "ui/battle")]
    [InlineData(ButtonType.buyButton, "ui/purchase")]
    [InlineData(ButtonType.equipButton, "ui/equip")]
    public void ButtonsPlayTheirInterfaceSound(ButtonType type, string clip)
    {
        Sound.PlayButtonSound(type);

        Assert.Equal(clip, Sound.soundAudioSource!.Clip!.Name);
        Assert.True(Sound.soundAudioSource.IsPlaying);
    }

    [Fact]
    public void EveryWeaponSoundOfTheFightHasItsKind()
    {
        foreach (var kind in Enum.GetValues<Brickfire.Game.Combat.Weapons.WeaponSoundKind>())
            Assert.Equal(kind.ToString(), ((SoundType)kind).ToString());
    }

    [Fact]
    public void AShotOfTheFightSoundsFromTheCharactersOwnThreeDimensionalSource()
    {
        var shooter = new SceneObject("Shooter").AddComponent<Brickfire.Game.Combat.Characters.PlayerCharacterEntity>();
        CombatSounds.Connect();
        try
        {
            Brickfire.Game.Combat.CombatSeams.PlayWeaponSound(shooter, Weapon("weapons/pistol_attack"),
                Brickfire.Game.Combat.Weapons.WeaponSoundKind.Attack);
            Brickfire.Game.Combat.CombatSeams.PlayWeaponSound(shooter, Weapon("weapons/pistol_attack"),
                Brickfire.Game.Combat.Weapons.WeaponSoundKind.Attack);

            var sources = shooter.GameObject.GetComponents<AudioSource>();
            Assert.Equal(3, sources.Count);
            Assert.All(sources, s => Assert.Equal(1f, s.SpatialBlend));
            Assert.Equal(2, sources.Count(s => s.IsPlaying));
        }
        finally
        {
            Brickfire.Game.Combat.CombatSeams.Reset();
            Brickfire.Game.Match.Seams.MatchSeams.Reset();
        }
    }

    public static float LengthOf(string clip) => AudioClip.Load(clip).Length;

    [Fact]
    public void TheManagerOutlivesTheScene()
    {
        var manager = Sound;
        LoadScene(1, "Other", _ => { });
        Frames(1);

        Assert.Same(manager, AudioManager.Instance);
        Assert.True(manager.musicAudioSource != null);
    }
}
