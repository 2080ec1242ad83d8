using Brickfire.Engine;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Weapons;

namespace Brickfire.Game.Combat.Indicators;

/// <summary>
/// The weapon bar: one <see cref="WeaponEntry"/> per weapon the local character carries, in slot
/// order, the weapon in hand framed. <see cref="Follow"/> keeps it on the character every frame.
/// </summary>
public sealed class WeaponBarUI : Behaviour
{
    /// <summary>The bar of the current scene.</summary>
    public static WeaponBarUI? Singleton { get; private set; }

    public const string DefaultEntryTemplate = "HudWeaponEntry";

    public string weaponBarEntryTemplate = DefaultEntryTemplate;
    public Transform? containerTr;

    /// <summary>What a tap on an entry does with its slot: the HUD asks the local character for it.</summary>
    public Action<int> onSelect = static _ => { };

    private readonly List<WeaponEntry> _weaponToolbarEntryList = new();
    private int _currentSelectedIndex = -1;

    public IReadOnlyList<WeaponEntry> Entries => _weaponToolbarEntryList;

    protected override void Awake()
    {
        Singleton = this;
        Clear();
    }

    protected override void OnDestroy()
    {
        if (Singleton == this) Singleton = null;
    }

    public void Clear()
    {
        _weaponToolbarEntryList.Clear();
        _currentSelectedIndex = -1;
        if (containerTr == null) return;
        foreach (var child in containerTr.Children.ToList()) Destroy(child.GameObject);
    }

    public WeaponEntry? InitEntry(WeaponEntity weapon)
    {
        if (containerTr == null || !Templates.Exists(weaponBarEntryTemplate)) return null;
        var entry = Templates.Instantiate(weaponBarEntryTemplate, containerTr).GetComponent<WeaponEntry>();
        if (entry == null) return null;
        entry.Init(weapon, _weaponToolbarEntryList.Count, onSelect);
        _weaponToolbarEntryList.Add(entry);
        return entry;
    }

    public void SelectEntry(int index)
    {
        if (index >= 0 && index < _weaponToolbarEntryList.Count) _weaponToolbarEntryList[index].Select();
        _currentSelectedIndex = index;
    }

    public void UnSelectEntry(int index)
    {
        if (index >= 0 && index < _weaponToolbarEntryList.Count) _weaponToolbarEntryList[index].UnSelect();
        _currentSelectedIndex = index;
    }

    public WeaponEntry? GetSelectedWeaponEntry() =>
        _currentSelectedIndex >= 0 && _currentSelectedIndex < _weaponToolbarEntryList.Count ? _weaponToolbarEntryList[_currentSelectedIndex] : null;

    public WeaponEntry? GetWeaponEntry(WeaponEntity weapon) =>
        _weaponToolbarEntryList.FirstOrDefault(e => e.GetWeaponType() == weapon.data.type);

    public void ShowMaxAmmoAllWeaponEntry()
    {
        foreach (var entry in _weaponToolbarEntryList) entry.ShowActualAmmo();
    }

    /// <summary>Shows the character's weapons, rebuilt when it is equipped anew, and frames the one in hand.</summary>
    public void Follow(BaseCharacterEntity? character)
    {
        var weapons = character?.WeaponEntities ?? [];
        if (!weapons.SequenceEqual(_weaponToolbarEntryList.Select(e => e.Weapon)))
        {
            Clear();
            foreach (var weapon in weapons) InitEntry(weapon);
        }
        var selected = character != null && character.GetSelectedWeaponEntity() is { IsSelected: true } ? character.weaponIndex : -1;
        if (selected == _currentSelectedIndex) return;
        UnSelectEntry(_currentSelectedIndex);
        SelectEntry(selected);
    }
}
