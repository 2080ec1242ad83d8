using Brickfire.Game.Combat.Assist;
using System.Collections;
using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Combat.Characters;

// The button entry points: each first counts as activity for the idle timer when the player presses it.
public partial class PlayerCharacterEntity
{
    /// <summary>A jump pressed this long before landing still happens on landing.</summary>
    public const double JumpBufferSeconds = 0.2;

    private Routine? _jumpCoroutine;

    /// <summary>The clock the jump buffer is measured on: the match's room clock (tests step their own).</summary>
    protected static double RoomClock() => CombatContext.Current.RoomClock();

    public void OnClickJump()
    {
        CountAsActivity();
        if (IsGrounded)
        {
            Jump();
            return;
        }
        StopRoutine(_jumpCoroutine);
        _jumpCoroutine = StartRoutine(BufferedJump(RoomClock() + JumpBufferSeconds));
    }

    // Ends with the character, so a destroyed character never jumps.
    private IEnumerator BufferedJump(double deadline)
    {
        yield return new WaitUntil(() => IsGrounded);
        if (deadline > RoomClock()) Jump();
    }

    public void OnClickAttack()
    {
        CountAsActivity();
        if (!isDead && _initialized) Attack();
    }

    public void OnClickReload()
    {
        CountAsActivity();
        if (!isDead && _initialized) Reload();
    }

    public override void OnClickAim()
    {
        CountAsActivity();
        if (GetSelectedWeaponEntity() is not { } weapon || weapon.data.type == WeaponType.Melee) return;
        if (AssistSwitch.AutoAim) TryFindTargetPartForAutoAim();
        ZoomAim(weapon);
    }

    // Bots and the automatic jump of a bot's walk press the same buttons; only the player's own presses show he is there.
    private void CountAsActivity()
    {
        if (IsLocalPlayer) MatchLookup<ICombatDriver>.Current?.ResetAfkTimer();
    }

    private bool IsGrounded => characterController != null && characterController.IsGrounded;
}
