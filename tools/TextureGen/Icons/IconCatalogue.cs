/*
 * Pairs each icon name with the method that paints it, and runs one painter on a fresh canvas.
 * Icons stores the painters as delegates, so building the list draws nothing. Paint looks an entry
 * up by position, and the painter draws straight into the canvas it is handed; the caller reads
 * the matching name from the same index.
 */
using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>Every 64 x 64 icon by file name (without .png).</summary>
public static class IconCatalogue
{
    /// <summary>
    /// The painters use literal coordinates, such as the centre (32, 32) in SymbolIcons.Gear, so
    /// changing this value resizes the canvas without scaling that art.
    /// </summary>
    public const int Size = 64;

    /// <summary>
    /// Position is the lookup key: "knife" is index 18, and an entry inserted above it makes it 19.
    /// Nothing here checks that names are unique.
    /// </summary>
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
        ("knife", BladeIcons.Knife),
        ("machete", BladeIcons.Machete),
        ("axe", BladeIcons.Axe),
        ("katana", BladeIcons.Katana),
        ("pistol", HandgunIcons.Pistol),
        ("revolver", HandgunIcons.Revolver),
        ("heavy_pistol", HandgunIcons.HeavyPistol),
        ("machine_pistol", HandgunIcons.MachinePistol),
        ("carbine", RifleIcons.Carbine),
        ("assault_rifle", RifleIcons.AssaultRifle),
        ("battle_rifle", RifleIcons.BattleRifle),
        ("heavy_rifle", RifleIcons.HeavyRifle),
        ("hunting_rifle", RifleIcons.HuntingRifle),
        ("marksman_rifle", RifleIcons.MarksmanRifle),
        ("sniper_rifle", RifleIcons.SniperRifle),
        ("anti_materiel_rifle", RifleIcons.AntiMaterielRifle),
        ("bazooka", LauncherIcons.Bazooka),
        ("rocket_launcher", LauncherIcons.RocketLauncher),
        ("grenade_launcher", LauncherIcons.GrenadeLauncher),
        ("triple_rocket", LauncherIcons.TripleRocket),
        ("helmet_cap", ArmourIcons.HelmetCap),
        ("helmet_combat", ArmourIcons.HelmetCombat),
        ("helmet_steel", ArmourIcons.HelmetSteel),
        ("vest_cloth", ArmourIcons.VestCloth),
        ("vest_kevlar", ArmourIcons.VestKevlar),
        ("vest_plate", ArmourIcons.VestPlate),
        ("gloves_leather", ArmourIcons.GlovesLeather),
        ("gloves_tactical", ArmourIcons.GlovesTactical),
        ("gloves_armored", ArmourIcons.GlovesArmored),
        ("pants_cargo", ArmourIcons.PantsCargo),
        ("pants_padded", ArmourIcons.PantsPadded),
        ("pants_armored", ArmourIcons.PantsArmored),
        ("mode_death_match", ModeIcons.DeathMatch),
        ("mode_team_match", ModeIcons.TeamMatch),
    ];

    /// <summary>
    /// Returns a new canvas on each call. An index below 0 or past the last entry throws at the
    /// lookup.
    /// </summary>
    public static Canvas Paint(int index)
    {
        var canvas = new Canvas(Size, Size);
        // This Paint is the tuple's delegate, not the enclosing method, so there is no recursion.
        Icons[index].Paint(canvas);
        return canvas;
    }
}
