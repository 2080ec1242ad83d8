/*
 * Presses the HUD's buttons directly and checks what they do to the local character, the crosshair
 * and the click sound. The constructor builds the views in a scene and gives them a host whose
 * character records its calls; it runs after the base fixture's, so the preferences are already
 * fresh by then. Each test invokes a button's OnClick, the weapon bar's onSelect or the match
 * context, then reads the result without stepping a frame.
 */
using Brickfire.Engine.UI;
using Brickfire.Engine;
using Brickfire.Game.Combat.Weapons;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Match;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Tests.Combat;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Hud;

/// <summary>The HUD's buttons on the local character, the crosshair kicked by shots, and the click sounds.</summary>
public class HudCombatTests : PreferencesFixture
{
    private readonly TestControlsHost _host = new();
    private readonly MatchContext _context = new();
    private PlayerUIViews _views = null!;

    public HudCombatTests()
    {
        LoadScene(_ =>
        {
            new SceneObject("CoroutineActions").AddComponent<Brickfire.Game.Framework.CoroutineActions>();
            new SceneObject("PlayerUI").AddComponent<PlayerUI>();
            _views = PlayerUIViews.Create(_context, new ListScoreSource());
            _views.controlsHost = _host;
        });
        Frames(1);
    }

    private GameViewUI Game => _views.hud!.gameView;

    public static readonly TheoryData<string, string> Buttons = new()
    {
        { "JumpButton", "OnClickJump" },
        { "AimButton", "OnClickAim" },
        { "ReloadButton", "OnClickReload" },
        { "GrenadeButton", "OnClickThrowGrenade" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void EachCombatButtonActsOnTheLocalCharacter(string button, string call)
    {
        Find(button).OnClick.Invoke();

        Assert.Equal([call], _host.Recorded.Calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ATapOnTheWeaponBarSelectsThatSlot(int slot)
    {
        Game.weaponBar!.onSelect(slot);

        Assert.Equal(["CallSelectWeapon " + slot], _host.Recorded.Calls);
    }

    [Fact]
    public void WithoutACharacterTheButtonsDoNothing()
    {
        // The host loses its character after the views were built, so the buttons have to cope
        // with finding null at the moment of the press.
        _host.Character = null;
        Game.jumpButton!.OnClick.Invoke();
        Game.weaponBar!.onSelect(1);

        Assert.Empty(Texts(Brickfire.Engine.Logging.LogLevel.Error));
    }

    [Fact]
    public void AShotKicksTheHudsCrosshairOpen()
    {
        // The kick goes in through the match context and must come out at the HUD's crosshair,
        // which shows that creating the views connected the two.
        _context.Combat.KickCrosshair(5f);

        Assert.Equal(5f, Game.crossHire!.forceVariable);
    }

    [Fact]
    public void MenuButtonsClickAndCombatButtonsDoNot()
    {
        // The silent button has to come first: once the click has started, the source would read
        // as playing whatever this button did.
        Game.reloadButton!.OnClick.Invoke();
        Assert.False(AudioManager.Instance.soundAudioSource!.IsPlaying);

        Game.scoresButton!.OnClick.Invoke();
        Assert.True(AudioManager.Instance.soundAudioSource!.IsPlaying);
        Assert.Equal("ui/click", AudioManager.Instance.soundAudioSource.Clip!.Name);
    }

    [Fact]
    public void TheMatchMusicIsTheSoundManagers()
    {
        Assert.Same(AudioManager.Instance, _context.Audio);
        Assert.Equal(AudioManagerTests.LengthOf("ui/click"), WeaponSounds.ClipLength("ui/click"));
        Assert.Null(WeaponSounds.ClipLength(null));
    }

    /// <summary>
    /// Finds hidden buttons too, and throws if the name is missing or used twice.
    /// </summary>
    private Button Find(string name) =>
        Game.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == name);
}
