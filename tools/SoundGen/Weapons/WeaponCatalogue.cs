/*
 * Turns a table of ids per class into the voices the sound builders read, deriving weight and seed
 * from each id's position.
 */
namespace Brickfire.Tools.SoundGen.Weapons;

/// <summary>The twenty weapons, each class ordered from light to heavy.</summary>
public static class WeaponCatalogue
{
    /// <summary>
    /// Must stay above Weapons, because static fields initialise in textual order. Reordering
    /// entries changes their seeds, and within a class their weights too.
    /// </summary>
    private static readonly (WeaponClass Class, string[] Ids)[] Classes =
    [
        (WeaponClass.Melee, ["knife", "machete", "axe", "katana"]),
        (WeaponClass.Pistol, ["machine_pistol", "pistol", "revolver", "heavy_pistol"]),
        (WeaponClass.Rifle, ["carbine", "assault_rifle", "battle_rifle", "heavy_rifle"]),
        (WeaponClass.Sniper, ["hunting_rifle", "marksman_rifle", "sniper_rifle", "anti_materiel_rifle"]),
        (WeaponClass.Launcher, ["grenade_launcher", "bazooka", "rocket_launcher", "triple_rocket"]),
    ];

    /// <summary>
    /// The revolver, third of four in class 1, gets weight 2/3 and seed 6200. A class needs at
    /// least two ids, or the weight becomes 0/0.
    /// </summary>
    public static readonly IReadOnlyList<WeaponVoice> Weapons = Classes
        .SelectMany((c, ci) => c.Ids.Select((id, i) => new WeaponVoice(id, c.Class, i / (float)(c.Ids.Length - 1), 5000 + ci * 1000 + i * 100)))
        .ToList();
}
