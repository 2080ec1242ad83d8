/*
 * Plays a weapon's reload as a timed routine and refills the clip from the reserve at its end.
 * Reload starts ReloadSequence, directly or through TryAutoReload, which skips the local player
 * when the auto-reload setting is off. The sequence holds _isReloading while it runs, and Attack
 * refuses to fire during that time. Ammunition moves only after the last frame, so a routine
 * stopped midway by UnSelect changes no counts.
 */
using Brickfire.Game.Combat.Sound;
using System.Collections;
using Brickfire.Engine;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Combat.Weapons;

// Reloads are whole-clip. Only the driving client moves ammunition; other copies only show it.
public sealed partial class WeaponEntity
{
    public const string ReloadState = "Reload";

    /// <summary>One pass of the reload animation lasts about this long.</summary>
    private const float ReloadCycleSeconds = 1.4f;

    /// <summary>Starts a reload; a negative time means the record's duration.</summary>
    public void Reload(bool isReload, BaseCharacterEntity? character, float time = -1f)
    {
        if (owner == null) return;
        if (!owner.IsMine)
        {
            owner.PlayUpperBodyState(ReloadState);
            _startReloadTime = Time.GameTime;
            StartRoutine(ReloadSequence(isReload, data.reloadDuration, local: false));
            return;
        }
        owner.CallPlayReload();
        if (_ammoInClip >= data.maxAmmo) return;
        if (time < 0f) time = data.reloadDuration;
        if (_reloadCoroutine != null) return;
        owner.PlayUpperBodyState(ReloadState);
        _startReloadTime = Time.GameTime;
        _reloadCoroutine = StartRoutine(ReloadSequence(isReload, time, local: true));
        if (character != null && character.IsAim) character.CancelAim();
    }

    private void TryAutoReload()
    {
        if (owner == null) return;
        if (owner.IsLocalPlayer && !SettingsManager.GetAutoReload()) return;
        Reload(true, owner);
    }

    private IEnumerator ReloadSequence(bool isReload, float time, bool local)
    {
        // With an empty reserve the routine ends before the flag, sounds or animation time are
        // touched; remote copies skip this test.
        if (local && (_isReloading || _ammoInReserve <= 0))
        {
            _reloadCoroutine = null;
            yield break;
        }
        _isReloading = true;
        PlaySound(SoundType.ClipOut);
        var remaining = time;
        // A zero duration still ends in one piece: no cycles to scrub through.
        var cycles = time > 0f ? MathF.Ceiling(time / ReloadCycleSeconds) : 0f;
        var clipInLength = WeaponSounds.ClipLength(data.clipInFx);
        var clipInPlayed = false;
        while (remaining > 0.02f)
        {
            // Starts the sound once its length exceeds the time left, so it ends roughly with the
            // reload; a clip with no known length is not played.
            if (!clipInPlayed && clipInLength is { } length && remaining < length)
            {
                PlaySound(SoundType.ClipIn);
                clipInPlayed = true;
            }
            remaining -= Time.DeltaTime;
            // Stretches whole animation passes over the duration: 3 s gives 3 cycles, and at 2.5 s
            // left the position is -1.5, whose fraction above its floor is 0.5, halfway through
            // the first pass.
            var position = 1f - remaining * cycles / time;
            owner?.SetUpperBodyStateTime(ReloadState, position - MathF.Floor(position));
            yield return null;
        }
        owner?.SetUpperBodyStateTime(ReloadState, 1f);
        if (local && isReload)
        {
            // Rounds left in the clip are kept: 5 in the clip and 20 in reserve with a maximum of
            // 30 give 25 and 0.
            var total = _ammoInReserve + Math.Max(_ammoInClip, 0);
            _ammoInClip = Math.Min(total, data.maxAmmo);
            _ammoInReserve = total - _ammoInClip;
            if (owner is { IsLocalPlayer: true }) owner.ShowAmmo(this);
        }
        _reloadCoroutine = null;
        _isReloading = false;
    }

    private void PlaySound(SoundType kind)
    {
        if (owner != null) WeaponSounds.Play(owner, data, kind);
    }
}
