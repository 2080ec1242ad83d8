using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>Every 64 x 64 icon by file name (without .png).</summary>
public static class IconCatalogue
{
    public const int Size = 64;

    public static readonly IReadOnlyList<(string Name, Action<Canvas> Paint)> Icons =
    [
        ("weapon_melee", WeaponIcons.Melee),
        ("weapon_pistol", WeaponIcons.Pistol),
        ("weapon_rifle", WeaponIcons.Rifle),
        ("weapon_sniper", WeaponIcons.Sniper),
        ("weapon_rocket", WeaponIcons.Rocket),
        ("grenade", WeaponIcons.Grenade),
        ("currency_gold", ItemIcons.Coin),
        ("currency_diamond", ItemIcons.Diamond),
        ("currency_key", ItemIcons.Key),
        ("health", ItemIcons.Health),
        ("armour", ItemIcons.Armour),
        ("ammo", ItemIcons.Ammo),
        ("settings", SymbolIcons.Gear),
        ("pause", SymbolIcons.Pause),
        ("trophy", SymbolIcons.Trophy),
        ("chat", SymbolIcons.Chat),
        ("star", SymbolIcons.Star),
        ("lock", SymbolIcons.Lock),
    ];

    public static Canvas Paint(int index)
    {
        var canvas = new Canvas(Size, Size);
        Icons[index].Paint(canvas);
        return canvas;
    }
}
