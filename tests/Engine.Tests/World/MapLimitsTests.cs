using Brickfire.Engine.Content;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Tests.World;

/// <summary>A map over any of the cost bounds is refused before it costs anything, naming the line that goes over.</summary>
public class MapLimitsTests
{
    private const string File = "maps/Big.map";
    private const string Tail = "camera 1 1 1 lookat 2 2 2\ndeath -1 -10 -1 2 -1 2\n";

    public static TheoryData<string, string, string> OverTheBounds => new()
    {
        { "size 513 4 4\n", "line 2: size.x", "1..512" },
        { "size 512 128 512\n", "line 2: size", "at most 16777216" },
        // 17 fills of the whole largest grid write more cells than a map may.
        { "size 256 256 256\n" + string.Concat(Enumerable.Repeat("fill stone 0 0 0 255 255 255\n", 17)), "line 19: fill", "at most 268435456" },
        // Thin floors with air between them: few statements, two million faces.
        { "size 512 8 512\nfill stone 0 0 0 511 0 511\nfill stone 0 2 0 511 2 511\nfill stone 0 4 0 511 4 511\nfill stone 0 6 0 511 6 511\n", "blocks", "at most 1000000" },
    };

    [Theory]
    [MemberData(nameof(OverTheBounds))]
    public void A_map_over_a_bound_is_a_content_error(string body, string field, string problem)
    {
        var text = "name Big\n" + body + Tail;

        var error = Assert.Throws<ContentException>(() => new MapParser().Parse(text, File, TestPalette.Palette).BuildGrid(TestPalette.Palette));

        Assert.Equal(File, error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void The_largest_grid_that_shows_few_faces_loads()
    {
        var text = "name Big\nsize 256 256 256\nfill stone 0 0 0 255 255 255\n" + Tail;

        var grid = new MapParser().Parse(text, File, TestPalette.Palette).BuildGrid(TestPalette.Palette);

        Assert.Equal(6L * 256 * 256, grid.CountOpenFaces());
    }
}
