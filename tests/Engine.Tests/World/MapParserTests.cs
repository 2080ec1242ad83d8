/*
 * Checks the text map format from parsing to the finished block grid. Most tests parse the same
 * Good map with one shared parser that also knows a flag statement, then inspect the definition or
 * build its grid. The failure tests mostly append, blank out or alter one line of Good and check
 * which field the ContentException names. Some expectations hold line numbers of Good, so a line
 * inserted there shifts them.
 */
using System.Numerics;
using Brickfire.Engine.Content;
using Brickfire.Engine.Maths;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Tests.World;

public class MapParserTests
{
    private const string File = "maps/Test.map";

    private const string Good = """
        # a small test map
        name Test
        size 16 8 12
        sun 0 -2 0          # straight down
        sky 10 20 30
        horizon 200 210 220
        fog 20 80
        camera 8 6 -4 lookat 8 2 6

        fill stone 0 0 0 15 0 11
        hollow grass 2 1 2 6 4 6
        walls stone 10 1 2 12 3 4
        clear 4 1 2 4 2 2
        block glass 14 1 10
        water 8 0 8 9 0 9

        flag red 3 1 3
        flag blue 12.5 1 9.5
        flag red 8 1 6
        death -10 -12 -10 26 -2 22

        waypoint a 1 1 1
        waypoint b 5 1 1
        waypoint c 5 1 5
        links a c b
        links b a
        """;

    /// <summary>A statement the engine does not know, as a game would add one.</summary>
    private sealed record Flag(string Colour, Vector3 Position, int Line)
    {
        /// <summary>
        /// Expect runs first, so a short line such as "flag red 1 1" fails as "flag" before any
        /// word is picked out. Word 1 is the colour and the point starts at word 2; the prefix
        /// handed to Point gives field names such as "flag.y".
        /// </summary>
        public static Flag Read(MapLine line)
        {
            line.Expect("red|blue X Y Z", 4);
            var colour = line.Word(1) is "red" or "blue" ? line.Word(1) : throw line.Error("flag.colour", $"'{line.Word(1)}' is not red or blue");
            return new Flag(colour, line.Point(2, "flag"), line.Number);
        }
    }

    /// <summary>
    /// Without this reader the flag lines in Good would be refused as an unknown statement.
    /// </summary>
    private static readonly MapParser Parser = new MapParser().Register("flag", Flag.Read);

    private static MapDefinition Parse(string text) => Parser.Parse(text, File, TestPalette.Palette);

    [Fact]
    public void Reads_the_header()
    {
        var map = Parse(Good);
        Assert.Equal("Test", map.Name);
        Assert.Equal((16, 8, 12), (map.SizeX, map.SizeY, map.SizeZ));
        // The file gives 0 -2 0, so a unit vector here shows that the direction is normalized.
        Assert.Equal(-Vector3.UnitY, map.SunDirection);
        Assert.Equal(Rendering.Color.FromBytes(10, 20, 30), map.SkyColour);
        Assert.Equal((20f, 80f), (map.FogStart, map.FogEnd));
    }

    [Fact]
    public void Camera_look_at_becomes_the_angles_that_face_the_target()
    {
        var camera = Parse(Good).Camera;
        Assert.Equal(new Vector3(8, 6, -4), camera.Position);
        // Directions are compared instead of angles, since different angles can describe one view.
        // Target minus position is (8, 2, 6) - (8, 6, -4) = (0, -4, 10).
        var forward = Euler.FromEuler(camera.Rotation).Forward();
        var expected = Vector3.Normalize(new Vector3(0, -4, 10));
        Assert.True(Vector3.Distance(expected, forward) < 1e-4f, $"{forward}");
    }

    [Fact]
    public void Block_edits_shape_the_grid_in_file_order()
    {
        var map = Parse(Good);
        var grid = map.BuildGrid(TestPalette.Palette);
        ushort stone = TestPalette.Id("stone"), grass = TestPalette.Id("grass");
        Assert.Equal(stone, grid.Get(15, 0, 11));                  // floor, inclusive corners
        Assert.Equal(grass, grid.Get(2, 4, 2));                    // hollow shell: a corner
        Assert.Equal(grass, grid.Get(4, 4, 4));                    // hollow shell: the ceiling
        Assert.Equal(VoxelGrid.Air, grid.Get(4, 3, 4));            // hollow inside
        Assert.Equal(VoxelGrid.Air, grid.Get(4, 1, 2));            // a door cleared after the shell
        Assert.Equal(stone, grid.Get(11, 2, 2));                   // walls
        Assert.Equal(VoxelGrid.Air, grid.Get(11, 2, 3));           // walls keep their inside open
        Assert.Equal(TestPalette.Id("glass"), grid.Get(14, 1, 10));
        Assert.Equal(TestPalette.Id("water"), grid.Get(9, 0, 9));  // water replaces the floor it is put in
        // Water has a block id of its own in the grid yet does not count as solid, so a cell that
        // is not air may still be open.
        Assert.False(grid.IsSolid(9, 0, 9));
    }

    [Fact]
    public void Water_zone_tops_out_at_the_drawn_surface()
    {
        var zone = Assert.Single(Parse(Good).Water).Zone;
        Assert.Equal(new Vector3(8, 0, 8), zone.Min);
        // The corners name whole blocks, so x and z 8..9 reach to 10. The top is 0.9 and not 1,
        // because the surface lies below the top of its block.
        Assert.Equal(new Vector3(10, 0.9f, 10), zone.Max);
    }

    [Fact]
    public void Reads_the_markers()
    {
        var map = Parse(Good);
        Assert.Equal(new[] { "red", "blue", "red" }, map.MarkersOf<Flag>().Select(f => f.Colour));
        Assert.Equal(new[] { 17, 18, 19 }, map.MarkersOf<Flag>().Select(f => f.Line));
        Assert.Equal(new Vector3(12.5f, 1, 9.5f), map.MarkersOf<Flag>().ElementAt(1).Position);
        // A type with no markers gives an empty sequence, not an error.
        Assert.Empty(map.MarkersOf<string>());
        var death = Assert.Single(map.DeathZones).Zone;
        Assert.Equal(new Vector3(-10, -12, -10), death.Min);
        Assert.Equal(new Vector3(26, -2, 22), death.Max);
    }

    [Fact]
    public void Waypoints_keep_file_order_and_link_order()
    {
        var map = Parse(Good);
        Assert.Equal(new[] { "a", "b", "c" }, map.Waypoints.Select(w => w.Id));
        // The links keep the order of the "links a c b" line, not that of the waypoint lines. They
        // run one way: a leads to c, yet c has no links of its own.
        Assert.Equal(new[] { "c", "b" }, map.Waypoints[0].Links);
        Assert.Equal(new[] { "a" }, map.Waypoints[1].Links);
        Assert.Empty(map.Waypoints[2].Links);
        Assert.Equal(new Vector3(5, 1, 5), map.Waypoints[2].Position);
    }

    /// <summary>
    /// Each line is judged after all of Good, which is why a second size, a second waypoint a and a
    /// second links line for a are errors. Block corners are inclusive, so with a size of 16 8 12
    /// the highest are 15, 7 and 11: x 16 and z 12 are just outside. The death box fails because
    /// its y runs from 0 to 0.
    /// </summary>
    public static TheoryData<string, string> BrokenLines => new()
    {
        { "fill marble 0 0 0 1 1 1", "block" },
        { "fill stone 0 0 0 1 1", "fill" },
        { "fill stone 0 0 0 16 1 1", "to.x" },
        { "fill stone 0 -1 0 1 1 1", "from.y" },
        { "fill stone 0 0 0 1 1 1.5", "to.z" },
        { "block stone 1 2", "block" },
        { "clear 0 0 0 1 1 12", "to.z" },
        { "flag green 1 1 1", "flag.colour" },
        { "flag red 1 1", "flag" },
        { "flag red 1 1 40", "flag" },
        { "flag red 1 x 1", "flag.y" },
        { "death 0 0 0 10 0 10", "death" },
        { "waypoint a 2 2 2", "waypoint.id" },
        { "links a b", "links.id" },
        { "links z a", "links.id" },
        { "links c c", "links.to" },
        { "links c q", "links.to" },
        { "links c a a", "links.to" },
        { "size 4 4 4", "size" },
        { "sun 0 0 0", "sun" },
        { "fog 50 10", "fog" },
        { "teleport 1 2 3", "teleport" },
        { "spawn red 1 1 1 2 2 0", "spawn" },
    };

    [Theory]
    [MemberData(nameof(BrokenLines))]
    public void A_broken_line_names_file_line_and_field(string line, string field)
    {
        var text = Good + "\n" + line + "\n";
        // The final line break leaves one empty piece after the split, so Length - 1 is the number
        // of the added line: Good has 26 lines, the split gives 28 pieces and the line is 27.
        var lineNumber = text.Split('\n').Length - 1;
        var e = Assert.Throws<ContentException>(() => Parse(text));
        Assert.Equal(File, e.File);
        Assert.Equal($"line {lineNumber}: {field}", e.Field);
    }

    [Theory]
    [InlineData("name Test", "name")]
    [InlineData("camera 8 6 -4 lookat 8 2 6", "camera")]
    [InlineData("death -10 -12 -10 26 -2 22", "death")]
    public void A_missing_required_line_is_named(string line, string field)
    {
        // The replacement leaves a blank line, so the statement is absent and the error names the
        // field alone, with no line number.
        var e = Assert.Throws<ContentException>(() => Parse(Good.Replace(line, "")));
        Assert.Equal(field, e.Field);
    }

    [Fact]
    public void Colour_channels_must_be_bytes()
    {
        var e = Assert.Throws<ContentException>(() => Parse(Good.Replace("sky 10 20 30", "sky 10 20 300")));
        // 300 is above 255, and it is the third channel, hence "b".
        Assert.Equal("line 5: sky.b", e.Field);
    }

    [Theory]
    [InlineData("fill stone 0 0 0 1 1 1", "line 2: fill")]
    [InlineData("flag red 1 1 1", "line 2: flag")]
    public void Blocks_before_the_size_are_refused(string line, string field)
    {
        var e = Assert.Throws<ContentException>(() => Parse($"name X\n{line}\nsize 4 4 4\n"));
        Assert.Equal(field, e.Field);
    }

    [Fact]
    public void An_unknown_statement_says_so()
    {
        var e = Assert.Throws<ContentException>(() => Parse(Good + "\nteleport 1 2 3\n"));
        Assert.Contains("unknown statement", e.Message);
    }

    [Theory]
    [InlineData("water", "the engine reads itself")]
    [InlineData("flag", "already has a reader")]
    public void A_reader_cannot_take_over_a_statement_that_is_read_already(string keyword, string reason)
    {
        // The first Register must succeed and the second must throw, for a built-in keyword as
        // well as for one added by a game. No map is parsed, so the reader itself never runs.
        var e = Assert.Throws<ArgumentException>(() => new MapParser().Register("flag", Flag.Read).Register(keyword, Flag.Read));
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData("../secrets")]
    [InlineData("Old Town")]
    [InlineData("")]
    public void Map_names_that_are_not_plain_are_refused(string name)
    {
        // A path step, a space and an empty name fail both the check and the load, so a caller
        // that skips IsValidName still gets a ContentException.
        Assert.False(MapLoader.IsValidName(name));
        Assert.Throws<ContentException>(() => MapLoader.Load(name, TestPalette.Palette, Parser));
    }
}
