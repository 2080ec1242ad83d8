/*
 * Toggles the character's aim, with _isAim recording whether it is up. ZoomAim sends a weapon with
 * a scope sprite to SniperScope, which switches overlay, view and body in one call, and any other
 * weapon to ZoomSequence, which moves the field of view over several frames. CancelAim brings the
 * aim down whatever its state.
 */
using System.Collections;
using Brickfire.Engine.Rendering;
using Brickfire.Engine;
using Brickfire.Game.Combat.Sound;
using Brickfire.Game.Combat.Weapons;

namespace Brickfire.Game.Combat.Characters;

// Zoom and the sniper scope: the field of view narrows by the weapon's zoom.
public partial class PlayerCharacterEntity
{
    private Routine? _aimCoroutine;

    private void ZoomAim(WeaponEntity weapon)
    {
        if (weapon.IsReloading()) return;
        if (weapon.data.scopeSprite != null)
        {
            SniperScope(weapon);
            return;
        }
        StopRoutine(_aimCoroutine);
        _aimCoroutine = StartRoutine(ZoomSequence(weapon.data.zoom));
    }

    /// <summary>Field of view while zoomed: a zoom of 0 or less counts as no zoom.</summary>
    public float ZoomedFieldOfView(float zoom) => zoom > 0f ? defaultFieldOfViewCamera / zoom : defaultFieldOfViewCamera;

    /// <summary>
    /// Flips _isAim before the first yield, so a press halfway through a zoom turns it round from
    /// the field of view reached so far.
    /// </summary>
    private IEnumerator ZoomSequence(float zoom)
    {
        var camera = Camera.Main;
        if (camera == null) yield break;
        if (_isAim)
        {
            _isAim = false;
            while (camera != null && camera.FieldOfView < defaultFieldOfViewCamera)
            {
                camera.FieldOfView += Time.DeltaTime * aimingSpeed;
                yield return WaitForEndOfFrame.Instance;
            }
            // The last step can overshoot by part of a frame's change, so the exact value is set
            // afterwards.
            if (camera != null) camera.FieldOfView = defaultFieldOfViewCamera;
            yield break;
        }
        _isAim = true;
        // A default of 60 and a zoom of 2 give 30.
        var target = ZoomedFieldOfView(zoom);
        while (camera != null && camera.FieldOfView > target)
        {
            camera.FieldOfView -= Time.DeltaTime * aimingSpeed;
            yield return WaitForEndOfFrame.Instance;
        }
        if (camera != null) camera.FieldOfView = target;
    }

    private void SniperScope(WeaponEntity weapon)
    {
        _isAim = !_isAim;
        MatchLookup<ICombatHud>.Current?.ShowScope(_isAim ? weapon.data.scopeSprite : null);
        WeaponSounds.Play(this, weapon.data, SoundType.Zoom);
        if (Camera.Main is { } camera) camera.FieldOfView = _isAim ? ZoomedFieldOfView(weapon.data.zoom) : defaultFieldOfViewCamera;
        SetBodyVisible(!_isAim);
        CameraRig?.TurnSniperMode(_isAim);
    }

    /// <summary>Leaves zoom or scope at once.</summary>
    public override void CancelAim()
    {
        _isAim = false;
        MatchLookup<ICombatHud>.Current?.ShowScope(null);
        if (IsMine && !IsBot && Camera.Main is { } camera) camera.FieldOfView = defaultFieldOfViewCamera;
        // Judged by the weapon selected now, so a scoped aim has to be cancelled before the
        // selection moves to a weapon without a scope, or the body stays hidden.
        if (GetSelectedWeaponData()?.scopeSprite == null) return;
        SetBodyVisible(true);
        if (IsMine && !IsBot) CameraRig?.TurnSniperMode(false);
    }
}
