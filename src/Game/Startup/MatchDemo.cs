using System.Numerics;
using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;

namespace Brickfire.Game.Startup;

/// <summary>
/// Drives the local character of a --play match through one <see cref="MatchDemoAction"/>, so the tour
/// can show a weapon in hand, a shot in flight and a ragdoll without anyone at the keys.
/// </summary>
public sealed class MatchDemo : Behaviour
{
    /// <summary>Frames the character stands before acting, so it has landed and drawn its weapon.</summary>
    public const int SettleFrames = 30;
    public const float ShootPitch = -12f;
    public static readonly Vector3 BlastForce = new(0f, 9f, 6f);

    public MatchDemoAction action;
    private PlayerCharacterEntity? _character;
    private int _frames;
    private bool _blasted;

    // A rocket shows the most of a shot: its trail, the muzzle flash and the blast.
    private WeaponType Weapon => action == MatchDemoAction.Shoot ? WeaponType.RocketLauncher : WeaponType.AssaultRifle;

    public static void Start(MatchDemoAction action)
    {
        var o = new SceneObject("Match Demo");
        DontDestroyOnLoad(o);
        o.AddComponent<MatchDemo>().action = action;
    }

    protected override void Update()
    {
        var hud = PlayerUI.Instance;
        var character = hud?.Character;
        if (character == null) return;
        if (character.isDead)
        {
            // The body is what the picture is for: the respawn menu waits.
            if (_blasted && hud!.View == HudView.RespawnMenu) hud.OnClickResumeButton();
            return;
        }
        if (character != _character) (_character, _frames) = (character, 0);
        if (++_frames == SettleFrames / 2) character.CallSelectWeapon((int)Weapon);
        if (_frames < SettleFrames) return;
        switch (action)
        {
            case MatchDemoAction.Shoot:
                character.RotationInput = character.RotationInput with { X = ShootPitch };
                character.OnClickAttack();
                break;
            case MatchDemoAction.Ragdoll when !_blasted:
                _blasted = true;
                character.CallAddExplosionDamage(character.PID, BaseCharacterEntity.MaxHealth + BaseCharacterEntity.MaxArmor, BlastForce);
                break;
        }
    }
}
