using System.Globalization;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Weapons;

namespace Brickfire.Game.Combat.Indicators;

/// <summary>The ammunition line of a weapon entry: clip/reserve, nothing for a melee weapon.</summary>
public static class AmmoText
{
    public static string Of(WeaponEntity weapon) => weapon.data.type == WeaponType.Melee ? "" : Count(weapon);

    private static string Count(WeaponEntity weapon) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", weapon.GetAmmoInClip(), weapon.GetAmmoInReserve());
}
