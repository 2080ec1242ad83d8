using Brickfire.Engine.Logging;
using Brickfire.Engine.Maths;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Grenades;
using Brickfire.Game.Combat.Sound;
using Brickfire.Game.Combat.Weapons;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

// Weapon changes by call on every copy, and the calls that only animate (reload, swing, throw).
public partial class PlayerCharacterEntity
{
    public const int MaxWeaponSlot = 4;

    /// <summary>How this character's direct hits have been spent, on this client.</summary>
    public HitAllowance Hits { get; } = new();

    /// <summary>What can deal this character's direct hits: the weapons it carries and the one grenade.</summary>
    public IReadOnlyCollection<WeaponData> CarriedDamageSources()
    {
        var sources = _weaponEntityList.Select(w => w.data).ToList();
        if (GrenadeManager.grenadeData is { } grenade) sources.Add(grenade);
        return sources;
    }

    public override void CallSelectWeapon(int index) => NetworkView?.Send(new Calls.SelectWeapon(index), RpcTarget.All);

    /// <summary>A remote copy asks the owner which weapon is in hand.</summary>
    public void CallRequestWeapon()
    {
        if (NetworkView?.Owner is { } owner) NetworkView.SendTo(new Calls.RequestWeapon(), owner);
    }

    private void OnRequestWeapon(NetMessageInfo info)
    {
        if (!IsMine || NetworkView == null) return;
        if (GameNetwork.Client.CurrentRoom?.GetPlayer(info.SenderActor) is { } asker)
            NetworkView.SendTo(new Calls.SelectWeapon(weaponIndex), asker);
    }

    private void OnSelectWeapon(Calls.SelectWeapon call, NetMessageInfo info)
    {
        if (isDead || !FromOwner(info, Calls.SelectWeapon.WireName)) return;
        var idx = Math.Clamp(call.Index, 0, MaxWeaponSlot);
        if (idx == weaponIndex && GetSelectedWeaponEntity() is { IsSelected: true }) return;
        if (idx >= _weaponEntityList.Count)
        {
            Log.Warning($"Weapon {idx} of view {PID} ignored: it carries {_weaponEntityList.Count}");
            return;
        }
        if (IsLocalPlayer) CancelAim();
        SwitchWeapon(idx);
        PlayAnimationChangeWeapon();
    }

    /// <summary>Puts the weapon of a slot in hand without the change animation's fire block.</summary>
    private void SwitchWeapon(int idx)
    {
        GetSelectedWeaponEntity()?.UnSelect();
        weaponIndex = idx;
        _weaponEntityList[idx].Select();
        if (!IsLocalPlayer) return;
        MatchLookup<ICombatHud>.Current?.SelectWeaponEntry(idx);
        ShowAmmo(_weaponEntityList[idx]);
    }

    // The stream names the weapon in hand: a copy shows that model even before the call arrives.
    private void ShowStreamedWeapon(int index)
    {
        if (index != weaponIndex || GetSelectedWeaponEntity() is not { IsSelected: true }) SwitchWeapon(index);
    }

    /// <summary>The change animation; firing waits for it.</summary>
    public void PlayAnimationChangeWeapon()
    {
        var length = PlayUpperBodyStateForLength(ChangeWeaponState);
        GetSelectedWeaponEntity()?.AddCustomTime(length);
    }

    public override void CallPlayReload() => NetworkView?.Send(new Calls.PlayReload(), RpcTarget.Others);

    private void OnPlayReload()
    {
        if (!IsMine) Reload();
    }

    public override void CallMeleeHit() => NetworkView?.Send(new Calls.MeleeHit(), RpcTarget.All);

    private void OnMeleeHit(NetMessageInfo info)
    {
        if (!FromOwner(info, Calls.MeleeHit.WireName)) return;
        EndSpawnProtection();
        PlayUpperBodyState(MeleeState);
        if (_weaponEntityList.Count > 0 && _weaponEntityList[0].data.type == WeaponType.Melee)
            WeaponSounds.Play(this, _weaponEntityList[0].data, SoundType.Attack);
    }

    public override void CallThrowGrenade()
    {
        CountAsActivity();
        ThrowGrenade();
    }

    private void OnThrowGrenade(NetMessageInfo info)
    {
        if (isDead || !FromOwner(info, Calls.ThrowGrenade.WireName)) return;
        EndSpawnProtection();
        if (GetSelectedWeaponEntity() is { } weapon)
        {
            weapon.UnSelect();
            weapon.Select();
        }
        PlayUpperBodyState(ThrowGrenadeState);
        animator?.Advance(0f);
    }

    /// <summary>Fires the weapon in hand; an empty one asks for the nearest lower slot that still has ammunition.</summary>
    public override void Attack()
    {
        if (GetSelectedWeaponEntity() is not { } weapon) return;
        if (weapon.IsAmmoEmpty())
        {
            WeaponSounds.Play(this, weapon.data, SoundType.Empty);
            for (var i = Math.Min(weaponIndex, _weaponEntityList.Count) - 1; i >= 1; i--)
            {
                if (_weaponEntityList[i].IsAmmoEmpty()) continue;
                CallSelectWeapon(i);
                return;
            }
            CallSelectWeapon(0);
            return;
        }
        // The shot turns the body toward it; the view must not turn with it.
        var view = cameraParent;
        var (viewPosition, viewRotation) = view != null ? (view.Position, view.Rotation) : default;
        weapon.Attack();
        Transform.Rotation = Euler.FromEuler(0f, _rotationInput.Y, 0f);
        if (view != null) view.SetPositionAndRotation(viewPosition, viewRotation);
    }

    public override void Reload() => GetSelectedWeaponEntity()?.Reload(true, this);

    // A call that only the owner may make; anyone else's is logged and dropped.
    private bool FromOwner(NetMessageInfo info, string call)
    {
        if (NetworkView is not { } view || view.IsFromController(info)) return true;
        Log.Warning($"{call} of view {PID} from actor {info.SenderActor}, who does not own it, ignored");
        return false;
    }
}
