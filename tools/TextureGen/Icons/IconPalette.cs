/*
 * Holds fixed colours, parsed from hex when the type is initialised, which painters vary through
 * Shade and WithAlpha. ItemIcons and SymbolIcons keep a Gold of their own, so a change here does
 * not reach it.
 */
using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>The colours every icon draws from, so new art sits beside the old without clashing.</summary>
public static class IconPalette
{
    public static readonly Rgba Gunmetal = Rgba.Hex("#5A6270");
    public static readonly Rgba Dark = Rgba.Hex("#363B44");
    public static readonly Rgba Wood = Rgba.Hex("#9A6636");
    public static readonly Rgba Steel = Rgba.Hex("#C8D0DA");
    public static readonly Rgba Gold = Rgba.Hex("#F2C028");
    public static readonly Rgba Olive = Rgba.Hex("#5E6B3E");
    public static readonly Rgba Red = Rgba.Hex("#C8322D");
    public static readonly Rgba Blue = Rgba.Hex("#3A6FD0");
    public static readonly Rgba Lens = Rgba.Hex("#7AD8FF");
    public static readonly Rgba Leather = Rgba.Hex("#5A3A22");
    public static readonly Rgba Khaki = Rgba.Hex("#B49A64");
    public static readonly Rgba Armour = Rgba.Hex("#6F8EB0");
    public static readonly Rgba Light = Rgba.Hex("#E8ECF2");
    /// <summary>
    /// The trailing pair is alpha: B0 is 176 of 255, so the surface beneath shows through.
    /// </summary>
    public static readonly Rgba Glint = Rgba.Hex("#FFFFFFB0");
}
