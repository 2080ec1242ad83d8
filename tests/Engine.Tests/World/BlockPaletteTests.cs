/*
 * Checks the block palette read from the shared test JSON: lookup by name and id, the solid,
 * cutout and translucent flags, atlas coordinates, and how errors in the description are reported.
 * Most tests use the ready-made palette; the last one edits the JSON text and parses it again,
 * expecting an exception that names the faulty field.
 */
using Brickfire.Engine.Content;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Tests.World;

public class BlockPaletteTests
{
    [Fact]
    public void Reads_kinds_with_their_shape_and_tiles()
    {
        var grass = TestPalette.Palette.ByName("grass")!;
        Assert.Equal((ushort)2, grass.Id);
        Assert.Equal((1, 2, 3), (grass.TopTile, grass.SideTile, grass.BottomTile));
        Assert.True(grass.IsOpaqueCube);
        Assert.Equal("textures/blocks.png", TestPalette.Palette.Texture);
        Assert.Same(grass, TestPalette.Palette.ById(2));
        // Id 0 has no kind, so callers looking up a cell's id must be ready for null.
        Assert.Null(TestPalette.Palette.ById(0));
    }

    /// <summary>
    /// The three flags are independent: glass is solid yet blended, leaves are solid yet cut out,
    /// and tall grass is cut out without being solid.
    /// </summary>
    [Theory]
    [InlineData("stone", true, false, false)]
    [InlineData("glass", true, false, true)]
    [InlineData("leaves", true, true, false)]
    [InlineData("water", false, false, true)]
    [InlineData("tall_grass", false, true, false)]
    public void Knows_what_is_solid_cut_out_or_blended(string name, bool solid, bool cutout, bool translucent)
    {
        var kind = TestPalette.Palette.ByName(name)!;
        Assert.Equal(solid, kind.IsSolid);
        Assert.Equal(cutout, kind.IsCutout);
        Assert.Equal(translucent, kind.IsTranslucent);
    }

    [Fact]
    public void Marks_water_and_plants_as_passable_in_a_grid()
    {
        var grid = new VoxelGrid(2, 2, 2);
        // The grid answers by id from its own record, so the palette has to be applied before
        // solidity is asked for.
        TestPalette.Palette.ApplySolidity(grid);
        Assert.False(grid.IsSolidId(TestPalette.Id("water")));
        Assert.False(grid.IsSolidId(TestPalette.Id("tall_grass")));
        Assert.True(grid.IsSolidId(TestPalette.Id("leaves")));
    }

    [Fact]
    public void Tile_coordinates_stay_inside_their_tile()
    {
        // Tile 5 in rows of 4 is column 1, row 1, so it spans 0.25 to 0.5 on both axes. The ranges
        // allow a slight inset of up to 0.0005 but no step outside, where a neighbouring tile
        // would be sampled.
        var (u0, v0, u1, v1) = TestPalette.Palette.TileUv(5); // column 1, row 1 of a 4x4 atlas
        Assert.InRange(u0, 0.25f, 0.2505f);
        Assert.InRange(v0, 0.25f, 0.2505f);
        Assert.InRange(u1, 0.4995f, 0.5f);
        Assert.InRange(v1, 0.4995f, 0.5f);
    }

    /// <summary>
    /// Fields are usually reported under the block's name, but the unknown mesh is reported by
    /// position, as blocks[5].mesh. Tile 16 fails because a 4x4 atlas ends at 15, and a repeated
    /// key is an error in itself.
    /// </summary>
    [Theory]
    [InlineData("\"id\": 2, \"name\": \"grass\"", "\"id\": 1, \"name\": \"grass\"", "blocks.grass.id")]
    [InlineData("\"name\": \"grass\"", "\"name\": \"stone\"", "blocks.stone")]
    [InlineData("\"top\": 7", "\"top\": 16", "blocks.tall_grass.top")]
    [InlineData("\"mesh\": \"PLANT\"", "\"mesh\": \"BLOB\"", "blocks[5].mesh")]
    [InlineData("\"columns\": 4,", "\"columns\": 4, \"columns\": 8,", "columns")]
    public void Broken_descriptions_name_the_field(string find, string replace, string field)
    {
        // The text to find must occur in the shared JSON. If it did not, the description would
        // stay valid and no exception would come.
        var json = TestPalette.Json.Replace(find, replace);
        var e = Assert.Throws<ContentException>(() => BlockPalette.Parse(json, "textures/blocks.json"));
        Assert.Equal(field, e.Field);
    }
}
