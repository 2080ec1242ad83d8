/*
 * Parses map text held in the tests and checks the markers that come out and the errors that
 * broken text raises. One good map serves both purposes: it is read as it stands, and each broken
 * line is added to its end, so that the added line is the only thing wrong. Errors are checked by
 * file, line number and field.
 */
using System.Numerics;
using Brickfire.Engine.Content;
using Brickfire.Engine.World;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Scenes.Maps;

namespace Brickfire.Game.Tests.Scenes.Maps;

public class MapFormatTests
{
    private const string File = "maps/Test.map";

    private const string Good = """
        name Test
        size 16 8 12
        camera 8 6 -4 lookat 8 2 6
        fill stone 0 0 0 15 0 11

        spawn red 3 1 3 2 2 90
        spawn blue 12.5 1 9.5 3 1 -90
        spawn all 8 1 6 4 4 0
        pickup health 5 1.5 8
        pickup armor 6 1.5 8 30
        pickup ammo 7 1.5 8
        death -10 -12 -10 26 -2 22
        """;

    private static readonly BlockPalette Palette = BlockPalette.Load();

    private static MapDefinition Parse(string text) => MapFormat.Parse(text, File, Palette);

    [Fact]
    public void Reads_the_markers()
    {
        var map = Parse(Good);
        Assert.Equal(new[] { SpawnTeam.Red, SpawnTeam.Blue, SpawnTeam.All }, map.MarkersOf<SpawnArea>().Select(s => s.Team));
        var blue = Assert.Single(map.MarkersOf<SpawnArea>(), a => a.Team == SpawnTeam.Blue);
        Assert.Equal((new Vector3(12.5f, 1, 9.5f), 3f, 1f, -90f, 7), (blue.Position, blue.SizeX, blue.SizeZ, blue.Yaw, blue.Line));
        Assert.Equal(new[] { PickUpType.HEALTH, PickUpType.ARMOR, PickUpType.AMMO }, map.MarkersOf<PickupSpot>().Select(p => p.Kind));
        // Only the armor line carries a fifth value, 30; the other two leave it out and get the
        // default.
        Assert.Equal(new[] { PickupSpot.DefaultRespawnTime, 30f, PickupSpot.DefaultRespawnTime }, map.MarkersOf<PickupSpot>().Select(p => p.RespawnTime));
        Assert.Equal(new Vector3(6, 1.5f, 8), map.MarkersOf<PickupSpot>().ElementAt(1).Position);
    }

    /// <summary>
    /// A bad value is named by its field. A wrong number of values, or a position off the map such
    /// as z 40 in a depth of 12, names only the marker.
    /// </summary>
    public static TheoryData<string, string> BrokenLines => new()
    {
        { "spawn green 1 1 1 2 2 0", "spawn.team" },
        { "spawn red 1 1 1 -2 2 0", "spawn.size" },
        { "spawn red 1 1 40 2 2 0", "spawn" },
        { "pickup grenade 1 1 1", "pickup.kind" },
        { "pickup ammo 1 1 1 0", "pickup.respawn" },
        { "pickup ammo 1 x 1", "pickup.y" },
        { "spawn red 1 1 1 2 2", "spawn" },
        { "pickup ammo 1 1", "pickup" },
        { "teleport 1 2 3", "teleport" },
    };

    [Theory]
    [MemberData(nameof(BrokenLines))]
    public void A_broken_line_names_file_line_and_field(string line, string field)
    {
        var text = Good + "\n" + line + "\n";
        var lineNumber = text.Split('\n').Length - 1;
        var e = Assert.Throws<ContentException>(() => Parse(text));
        Assert.Equal(File, e.File);
        Assert.Equal($"line {lineNumber}: {field}", e.Field);
    }

    [Fact]
    public void Markers_before_the_size_are_refused()
    {
        var e = Assert.Throws<ContentException>(() => Parse("name X\npickup ammo 1 1 1\nsize 4 4 4\n"));
        Assert.Equal("line 2: pickup", e.Field);
    }
}
