/*
 * Supplies the named base colours that scene builders put into voxel worlds, imported with using
 * static. All are parsed once by Rgba.Hex when the class is initialised and are opaque, since six
 * digits leave alpha at 255. Scenes derive variants with Shade, so changing a base colour also
 * shifts those.
 */
using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Maps;

/// <summary>Block colours for the map pictures, close to the block atlas tiles they stand for.</summary>
public static class MapColours
{
    public static readonly Rgba Grass = Rgba.Hex("#5E9E3A");
    public static readonly Rgba Dirt = Rgba.Hex("#8A5E3A");
    public static readonly Rgba Stone = Rgba.Hex("#8A8E94");
    /// <summary>
    /// BlockArenaScene shades this for its walls: a factor of 1.3 turns (74, 78, 86) into (96, 101,
    /// 112).
    /// </summary>
    public static readonly Rgba DarkStone = Rgba.Hex("#4A4E56");
    public static readonly Rgba Cobble = Rgba.Hex("#7C7A76");
    public static readonly Rgba Concrete = Rgba.Hex("#A8AAAE");
    public static readonly Rgba Metal = Rgba.Hex("#6E7884");
    public static readonly Rgba Hazard = Rgba.Hex("#E8B828");
    public static readonly Rgba Crate = Rgba.Hex("#A8743C");
    /// <summary>
    /// IsometricView recognises glowing blocks by exact colour equality, so a shaded copy would not
    /// match this value.
    /// </summary>
    public static readonly Rgba Lamp = Rgba.Hex("#FFE890");
    public static readonly Rgba Asphalt = Rgba.Hex("#3C3E44");
    public static readonly Rgba Marking = Rgba.Hex("#E8E4D0");
    public static readonly Rgba Brick = Rgba.Hex("#A8503A");
    public static readonly Rgba Plaster = Rgba.Hex("#E4D8BC");
    public static readonly Rgba Roof = Rgba.Hex("#B4442E");
    public static readonly Rgba RoofDark = Rgba.Hex("#6E4A3A");
    public static readonly Rgba Planks = Rgba.Hex("#B48650");
    public static readonly Rgba Log = Rgba.Hex("#6A4A2A");
    public static readonly Rgba Leaves = Rgba.Hex("#3E7E2E");
    public static readonly Rgba Glass = Rgba.Hex("#9ED8F0");
    public static readonly Rgba Water = Rgba.Hex("#3A7AD0");
    public static readonly Rgba Sand = Rgba.Hex("#D8C88A");
    public static readonly Rgba Sandbags = Rgba.Hex("#B8A070");
    /// <summary>
    /// Little headroom is left here: a bright top edge in IsometricView can reach about 1.12 times,
    /// which saturates to white.
    /// </summary>
    public static readonly Rgba Snow = Rgba.Hex("#EEF2F6");
    public static readonly Rgba RedTeam = Rgba.Hex("#C8322D");
    public static readonly Rgba BlueTeam = Rgba.Hex("#3A6FD0");
}
