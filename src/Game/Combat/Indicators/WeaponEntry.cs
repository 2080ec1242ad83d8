using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Sound;
using Brickfire.Game.Combat.Weapons;

namespace Brickfire.Game.Combat.Indicators;

/// <summary>One carried weapon on the weapon bar: its icon, ammunition, reload progress and selection frame.</summary>
public sealed class WeaponEntry : Behaviour
{
    public Image? iconImage;

    /// <summary>Shown while the weapon is selected.</summary>
    public Image? frameImage;

    public TextLabel? ammoText;

    /// <summary>The number key that selects the slot.</summary>
    public TextLabel? keyText;
    public Button? button;
    public Slider? reloadSlider;

    private WeaponEntity? _weaponEntity;
    private int _index;
    /// <summary>
    /// The counts last written by ShowActualAmmo. Update rewrites the label only when the weapon's
    /// pair differs, for example when (30, 90) becomes (29, 90).
    /// </summary>
    private (int Clip, int Reserve) _shownAmmo = (-1, -1);

    public WeaponEntity? Weapon => _weaponEntity;

    public int Index => _index;

    public bool IsSelected => frameImage != null && frameImage.GameObject.ActiveSelf;

    /// <summary>Shows the weapon of a slot; a tap on the entry asks for that slot.</summary>
    public void Init(WeaponEntity weapon, int index, Action<int> select)
    {
        _weaponEntity = weapon;
        _index = index;
        if (iconImage != null) iconImage.Sprite = weapon.data.icon;
        if (keyText != null) keyText.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        frameImage?.GameObject.SetActive(false);
        button?.OnClick.AddListener(() => select(_index));
        ShowActualAmmo();
    }

    public void Select()
    {
        if (_weaponEntity?.owner is { } owner) WeaponSounds.Play(owner, _weaponEntity.data, SoundType.ChangeWeapon);
        frameImage?.GameObject.SetActive(true);
    }

    public void UnSelect()
    {
        frameImage?.GameObject.SetActive(false);
        if (reloadSlider != null) reloadSlider.Value = 0;
    }

    public void ShowActualAmmo()
    {
        if (_weaponEntity == null || ammoText == null) return;
        _shownAmmo = (_weaponEntity.GetAmmoInClip(), _weaponEntity.GetAmmoInReserve());
        ammoText.Text = AmmoText.Of(_weaponEntity);
    }

    /// <summary>Writes a weapon's count after a shot or reload; a melee weapon still shows none.</summary>
    public void UpdateAmmoText(WeaponEntity weapon)
    {
        if (ammoText != null) ammoText.Text = AmmoText.Of(weapon);
    }

    public WeaponData? GetWeaponData() => _weaponEntity?.data;

    public WeaponType? GetWeaponType() => _weaponEntity?.data.type;

    protected override void Update()
    {
        if (_weaponEntity == null) return;
        if ((_weaponEntity.GetAmmoInClip(), _weaponEntity.GetAmmoInReserve()) != _shownAmmo) ShowActualAmmo();
        if (reloadSlider == null) return;
        // A reload shows on the slider whether or not the slot is selected. Otherwise a selected
        // slot is held full at 1, and an unselected one keeps its last value.
        if (_weaponEntity.IsReloading()) reloadSlider.Value = _weaponEntity.ReloadPercent;
        else if (IsSelected) reloadSlider.Value = 1;
    }
}
