/*
 * Resolves colour text to a Color. TryParse goes by the first character: anything not starting
 * with # is looked up in a case-insensitive name table, the rest is read as hex digits. Empty,
 * unknown or malformed text returns false.
 */
using System.Globalization;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.UI;

/// <summary>Colours by name as the colour tags write them, and #RRGGBB / #RRGGBBAA.</summary>
public static class ColourNames
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Hex(0x000000), ["white"] = Hex(0xFFFFFF), ["red"] = Hex(0xFF0000), ["green"] = Hex(0x008000),
        ["lime"] = Hex(0x00FF00), ["blue"] = Hex(0x0000FF), ["yellow"] = Hex(0xFFFF00), ["cyan"] = Hex(0x00FFFF),
        ["aqua"] = Hex(0x00FFFF), ["magenta"] = Hex(0xFF00FF), ["fuchsia"] = Hex(0xFF00FF), ["grey"] = Hex(0x808080),
        ["gray"] = Hex(0x808080), ["orange"] = Hex(0xFFA500), ["purple"] = Hex(0x800080), ["brown"] = Hex(0xA52A2A),
        ["maroon"] = Hex(0x800000), ["navy"] = Hex(0x000080), ["olive"] = Hex(0x808000), ["silver"] = Hex(0xC0C0C0),
        ["teal"] = Hex(0x008080), ["darkblue"] = Hex(0x0000A0), ["lightblue"] = Hex(0xADD8E6),
    };

    public static bool TryParse(string value, out Color colour)
    {
        colour = default;
        if (value.Length == 0) return false;
        if (value[0] != '#') return Named.TryGetValue(value, out colour);
        var digits = value.AsSpan(1);
        if (digits.Length is not (6 or 8)) return false;
        // This number style accepts no sign, spaces or 0x prefix, and eight hex digits just fill a
        // uint, so it cannot overflow.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba)) return false;
        // Six digits carry no alpha, so shift them up and append FF for opaque: FF8000 becomes
        // FF8000FF, and both lengths unpack alike below.
        if (digits.Length == 6) rgba = (rgba << 8) | 0xFF;
        colour = Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }

    private static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
