/*
 * Writes a parsed map as plain text that comes out the same on any machine. Of walks the map in a
 * fixed order and sends its rows through Line, which, like V for vectors, formats with the
 * invariant culture.
 */
using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Brickfire.Engine.World;
using Brickfire.Game.Scenes.Maps;

namespace Brickfire.Game.Tests.Scenes.Maps;

/// <summary>
/// Everything a parsed map holds, one line per marker (the block edits as their count and a digest),
/// so two readings of a file can be compared line by line.
/// </summary>
internal static class MapSummary
{
    public static string Of(MapDefinition map)
    {
        var s = new StringBuilder();
        Line(s, $"map {map.Name} {map.SizeX} {map.SizeY} {map.SizeZ}");
        Line(s, $"camera {V(map.Camera.Position)} angles {V(map.Camera.Rotation)}");
        Line(s, $"sun {V(map.SunDirection)} sky {map.SkyColour} horizon {map.HorizonColour} fog {map.FogStart} {map.FogEnd}");
        var edits = string.Join("\n", map.Edits.Select(e => e.ToString()));
        // The edits are joined in their own order before hashing, so a changed order alters the
        // digest even when the count stays equal.
        Line(s, $"edits {map.Edits.Count} {Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(edits)))}");
        foreach (var w in map.Water) Line(s, $"water {V(w.Zone.Min)} {V(w.Zone.Max)} line {w.Line}");
        foreach (var d in map.DeathZones) Line(s, $"death {V(d.Zone.Min)} {V(d.Zone.Max)} line {d.Line}");
        // Markers are grouped by kind, not in file order; the line number in the row keeps their
        // place in the file.
        foreach (var a in map.MarkersOf<SpawnArea>())
            Line(s, $"spawn {a.Team.ToString().ToLowerInvariant()} {V(a.Position)} {a.SizeX} {a.SizeZ} {a.Yaw} line {a.Line}");
        foreach (var p in map.MarkersOf<PickupSpot>())
            Line(s, $"pickup {p.Kind.ToString().ToLowerInvariant()} {V(p.Position)} {p.RespawnTime} line {p.Line}");
        foreach (var w in map.Waypoints) Line(s, $"waypoint {w.Id} {V(w.Position)} line {w.Line} -> {string.Join(' ', w.Links)}");
        return s.ToString();
    }

    /// <summary>
    /// Taking a FormattableString leaves the numbers unformatted until here; a plain string
    /// parameter would have them formatted in the caller's current culture. The newline is fixed,
    /// not the platform's.
    /// </summary>
    private static void Line(StringBuilder s, FormattableString line) => s.Append(line.ToString(CultureInfo.InvariantCulture)).Append('\n');

    private static string V(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X} {v.Y} {v.Z}");
}
