/*
 * Pairs each skin's file name with the method that paints it, for SkinWriter and the preview sheet
 * to walk by index.
 */
namespace Brickfire.Tools.TextureGen.Skins;

/// <summary>Every character skin by file name (without .png).</summary>
public static class SkinCatalogue
{
    /// <summary>
    /// Order matters: the index is part of the noise seed, so inserting an entry changes the seed
    /// of those after it.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Action<SkinCanvas> Paint)> Skins =
    [
        ("soldier", UniformSkins.Soldier),
        ("red_team", UniformSkins.RedTeam),
        ("blue_team", UniformSkins.BlueTeam),
        ("ninja", CharacterSkins.Ninja),
        ("robot", CharacterSkins.Robot),
        ("zombie", CharacterSkins.Zombie),
        ("desert", UniformSkins.Desert),
        ("arctic", UniformSkins.Arctic),
        ("agent", UniformSkins.Agent),
        ("builder", UniformSkins.Builder),
    ];
}
