using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Combat.Weapons;

/// <summary>
/// One carried weapon: the fire clock, the clip and reserve, the reload and the attacks. Ranged
/// weapons never hurt anybody themselves; every shot becomes a projectile on every client.
/// </summary>
public sealed partial class WeaponEntity : Behaviour
{
    public BaseCharacterEntity? owner;
    /// <summary>Shots and the melee reach start here.</summary>
    public Transform? muzzleTransform;
    /// <summary>The visible model, shown only while selected.</summary>
    public SceneObject? model;
    public WeaponData data = null!;

    private bool _isReloading;
    private double _startReloadTime;
    private float _nextFire;
    // Tests set the counters directly.
    internal int _ammoInClip;
    internal int _ammoInReserve;
    private float _shortDelay;
    private Routine? _reloadCoroutine;

    public void Init(WeaponData weaponData, BaseCharacterEntity character)
    {
        data = weaponData;
        owner = character;
    }

    /// <summary>Shows the model; an empty clip starts an automatic reload.</summary>
    public bool IsSelected { get; private set; }

    public void Select()
    {
        IsSelected = true;
        model?.SetActive(true);
        if (_ammoInClip > 0) return;
        _ammoInClip = 0;
        TryAutoReload();
    }

    /// <summary>Hides the model and drops a running reload without moving ammunition.</summary>
    public void UnSelect()
    {
        if (_reloadCoroutine != null)
        {
            _reloadCoroutine.Stop();
            _reloadCoroutine = null;
            _isReloading = false;
        }
        IsSelected = false;
        model?.SetActive(false);
    }

    /// <summary>Fills the reserve (not the clip: the name is historical).</summary>
    public void FillClip() => _ammoInReserve = data.maxReserveAmmo;

    /// <summary>Fills the clip (not the reserve: the name is historical).</summary>
    public void FillReserve() => _ammoInClip = data.maxAmmo;

    public int GetAmmoInClip() => _ammoInClip;

    public int GetAmmoInReserve() => _ammoInReserve;

    public bool IsReloading() => _isReloading;

    public bool IsEnoughAmmo() => _ammoInClip > 0 || data.unlimitAmmo;

    public bool IsAmmoEmpty() => _ammoInClip == 0 && _ammoInReserve == 0 && !data.unlimitAmmo;

    public bool CheckFireTime() => Time.GameTime > _nextFire;

    public void AddFireTime() => _nextFire = Time.GameTime + data.fireRate;

    /// <summary>Blocks firing for t seconds (weapon change, grenade throw).</summary>
    public void AddCustomTime(float t) => _nextFire = Time.GameTime + t;

    /// <summary>Progress of the running reload, 0..1; a reload of no duration counts as done.</summary>
    public float ReloadPercent => data.reloadDuration > 0f
        ? (float)Math.Clamp((Time.GameTime - _startReloadTime) / data.reloadDuration, 0.0, 1.0)
        : 1f;
}
