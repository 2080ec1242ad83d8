/*
 * Builds small voxel scenes, meshes them and checks the geometry: which faces are hidden, which
 * are merged, how they are textured, shaded and wound, and which of the opaque, cutout and
 * translucent meshes they go to. Most tests fill a grid from Grid, call Mesh for the first chunk
 * and read its flat arrays through Position, Normal and Area. Those helpers rely on three floats
 * per vertex and four consecutive vertices per quad. Merging makes quad counts depend on shading
 * as well as shape, so tests of visibility often compare area instead.
 */
using System.Numerics;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Tests.World;

public class ChunkMeshBuilderTests
{
    private static VoxelGrid Grid(int size = 8)
    {
        var grid = new VoxelGrid(size, size, size);
        // Needed for each new grid, since solidity is kept by the grid and not looked up in the
        // palette.
        TestPalette.Palette.ApplySolidity(grid);
        return grid;
    }

    /// <summary>
    /// Builds only the chunk at the origin. A grid of the default size fits in it, but blocks
    /// placed beyond it in a larger grid would be missed.
    /// </summary>
    private static MapChunk Mesh(VoxelGrid grid) => new ChunkMeshBuilder(grid, TestPalette.Palette).Build(0, 0, 0);

    private static void Put(VoxelGrid grid, string block, params (int X, int Y, int Z)[] cells)
    {
        foreach (var (x, y, z) in cells) grid.Set(x, y, z, TestPalette.Id(block));
    }

    private static Vector3 Position(ChunkMesh m, int v) => new(m.Positions[v * 3], m.Positions[v * 3 + 1], m.Positions[v * 3 + 2]);
    // Each quad's area from its two edges at the first corner: merged faces count for all the cells they cover.
    private static float Area(ChunkMesh m)
    {
        var area = 0f;
        for (var q = 0; q < m.QuadCount; q++)
        {
            var first = q * 4;
            // Multiplies two adjacent edges, which is right only for rectangles whose corners are
            // stored in order around the edge. A face merged over two cells gives 1 x 2 = 2.
            area += Vector3.Distance(Position(m, first), Position(m, first + 1)) * Vector3.Distance(Position(m, first + 1), Position(m, first + 2));
        }
        return area;
    }

    private static Vector3 Normal(ChunkMesh m, int v) => new(m.Normals[v * 3], m.Normals[v * 3 + 1], m.Normals[v * 3 + 2]);

    [Fact]
    public void A_single_block_shows_six_faces_with_four_vertices_each()
    {
        var grid = Grid();
        Put(grid, "stone", (2, 2, 2));
        var mesh = Mesh(grid).Opaque;
        Assert.Equal(6, mesh.QuadCount);
        Assert.Equal(24, mesh.VertexCount);
        Assert.Equal(24 * 2, mesh.Uvs.Length);
        Assert.Equal(24, mesh.Shades.Length);
        Assert.True(Mesh(grid).Translucent.IsEmpty);
    }

    [Fact]
    public void Two_touching_blocks_hide_the_faces_between_them()
    {
        var grid = Grid();
        Put(grid, "stone", (2, 2, 2), (3, 2, 2));
        var mesh = Mesh(grid).Opaque;
        // Two cubes have 12 faces, less the 2 that touch. The six quads are four of area 2 and two
        // ends of area 1, again 10.
        Assert.Equal(10f, Area(mesh), 4);
        Assert.Equal(6, mesh.QuadCount); // the long faces are merged across both blocks
    }

    [Fact]
    public void A_buried_block_adds_no_face()
    {
        var grid = Grid();
        for (var x = 1; x <= 3; x++)
        for (var y = 1; y <= 3; y++)
        for (var z = 1; z <= 3; z++)
            grid.Set(x, y, z, TestPalette.Id("stone"));
        // Each side of the 3 x 3 x 3 cube shows 9 cell faces, and the block in the middle must add
        // nothing to the 54.
        Assert.Equal(6 * 9f, Area(Mesh(grid).Opaque), 4);
    }

    [Fact]
    public void Faces_under_the_world_are_left_out()
    {
        var grid = Grid();
        // Sits on the lowest layer, so its bottom face lies on the floor of the grid and is the
        // one dropped.
        Put(grid, "stone", (2, 0, 2));
        Assert.Equal(5, Mesh(grid).Opaque.QuadCount);
    }

    [Fact]
    public void See_through_blocks_keep_their_neighbours_faces()
    {
        var grid = Grid();
        Put(grid, "stone", (2, 2, 2));
        Put(grid, "glass", (3, 2, 2));
        var chunk = Mesh(grid);
        Assert.Equal(6, chunk.Opaque.QuadCount);       // stone still shows through the glass
        Assert.Equal(5, chunk.Translucent.QuadCount);  // glass is hidden only against the stone
    }

    [Theory]
    [InlineData("glass", 10)]  // panes of one window merge
    [InlineData("water", 10)]  // no walls inside a pool
    [InlineData("leaves", 10)] // a tree is drawn as its outside
    public void Touching_see_through_blocks_of_one_kind(string block, float area)
    {
        var grid = Grid(8);
        Put(grid, block, (2, 1, 2), (3, 1, 2));
        var chunk = Mesh(grid);
        // Adds up all three meshes because the kinds land in different ones. For water, the six
        // side faces around the pair are each 1 wide and lose the drop: 10 - 6 x 0.1 = 9.4.
        var total = Area(chunk.Opaque) + Area(chunk.Cutout) + Area(chunk.Translucent);
        // water's surface cells are a tenth lower, so their sides are a tenth smaller
        Assert.Equal(block == "water" ? area - 6 * WaterVolume.SurfaceDrop : area, total, 4);
    }

    [Fact]
    public void Water_goes_to_its_own_mesh_with_the_surface_lowered()
    {
        var grid = Grid();
        // Stacks two water cells, so only the upper one at y 2 has a surface to lower, from 3 to
        // 2.9.
        Put(grid, "water", (2, 2, 2), (2, 1, 2));
        var chunk = Mesh(grid);
        Assert.True(chunk.Opaque.IsEmpty);
        var water = chunk.Translucent;
        var top = Enumerable.Range(0, water.VertexCount).Max(v => Position(water, v).Y);
        Assert.Equal(2.9f, top, 4);
        // Between the two cells nothing is drawn; the lower one's sides reach its full height.
        Assert.Equal(1 + 4 + 4 + 1, water.QuadCount);
        // Some vertices must lie at exactly y 2. If the lower cell were dropped as well, its sides
        // would end at 1.9 and leave a gap.
        Assert.Contains(Enumerable.Range(0, water.VertexCount), v => MathF.Abs(Position(water, v).Y - 2f) < 1e-5f);
    }

    [Fact]
    public void A_plant_is_crossed_quads_that_hide_nothing()
    {
        var grid = Grid();
        Put(grid, "stone", (2, 1, 2));
        Put(grid, "tall_grass", (2, 2, 2));
        var chunk = Mesh(grid);
        // The stone keeps its top face although the plant stands on it.
        Assert.Equal(6, chunk.Opaque.QuadCount);
        Assert.Equal(2, chunk.Cutout.QuadCount);
    }

    [Fact]
    public void Every_triangle_winds_counter_clockwise_around_its_face_normal()
    {
        var grid = Grid();
        // The kinds are chosen so that each of the three meshes has triangles to check, including
        // merged and partly covered faces.
        Put(grid, "grass", (2, 2, 2), (3, 2, 2), (3, 3, 2));
        Put(grid, "water", (5, 2, 5));
        Put(grid, "leaves", (1, 2, 6));
        var chunk = Mesh(grid);
        foreach (var mesh in new[] { chunk.Opaque, chunk.Cutout, chunk.Translucent })
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
                // For counter-clockwise corners the cross product points the same way as the
                // normal. A triangle without area gives 0 and fails as well.
                var cross = Vector3.Cross(Position(mesh, b) - Position(mesh, a), Position(mesh, c) - Position(mesh, a));
                Assert.True(Vector3.Dot(cross, Normal(mesh, a)) > 0, $"triangle {i / 3} faces inwards");
            }
    }

    [Fact]
    public void Faces_show_their_own_tile_once_per_block()
    {
        var grid = Grid();
        Put(grid, "grass", (2, 2, 2));
        var mesh = Mesh(grid).Opaque;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            // Picks the expected tile from the direction of the normal: 1 on top, 3 below and 2 on
            // the sides, the numbers grass has in the test palette.
            var tile = Normal(mesh, v).Y > 0.5f ? 1 : Normal(mesh, v).Y < -0.5f ? 3 : 2;
            var (u0, v0, _, _) = TestPalette.Palette.TileUv(tile);
            // Tiles holds the atlas corner of the tile at each vertex, while Uvs counts repeats
            // within the tile. For a single block the latter can only be 0 or 1.
            Assert.Equal((u0, v0), (mesh.Tiles[v * 2], mesh.Tiles[v * 2 + 1]));
            Assert.Contains(mesh.Uvs[v * 2], new[] { 0f, 1f });
            Assert.Contains(mesh.Uvs[v * 2 + 1], new[] { 0f, 1f });
        }
    }

    [Fact]
    public void Side_faces_show_their_tile_upright()
    {
        var grid = Grid();
        Put(grid, "grass", (2, 2, 2));
        var mesh = Mesh(grid).Opaque;
        // The block spans y 2 to 3, so vertices above 2.5 are upper corners and need v = 0. Top
        // and bottom faces are skipped because they have no upright direction.
        for (var v = 0; v < mesh.VertexCount; v++)
            if (MathF.Abs(Normal(mesh, v).Y) < 0.5f)
                Assert.Equal(Position(mesh, v).Y > 2.5f ? 0f : 1f, mesh.Uvs[v * 2 + 1]); // the image's top row on top
    }

    [Fact]
    public void An_evenly_lit_floor_is_one_quad_that_repeats_its_tile()
    {
        var grid = Grid();
        // The upper bounds are exclusive: this is 4 x 4 cells, one layer high.
        grid.Fill(1, 1, 1, 5, 2, 5, TestPalette.Id("stone"));
        var mesh = Mesh(grid).Opaque;
        var top = Enumerable.Range(0, mesh.QuadCount).Where(q => Normal(mesh, q * 4).Y > 0.5f).ToList();
        Assert.Single(top);
        // Coordinates run to 4 and not 1, so the merged quad repeats its tile once per block
        // instead of stretching it.
        var uvs = Enumerable.Range(top[0] * 4, 4).Select(v => (mesh.Uvs[v * 2], mesh.Uvs[v * 2 + 1])).ToHashSet();
        Assert.Equal(new HashSet<(float, float)> { (0, 0), (0, 4), (4, 4), (4, 0) }, uvs);
    }

    [Fact]
    public void Faces_shaded_only_across_their_depth_merge_along_their_length()
    {
        var grid = Grid();
        grid.Fill(1, 1, 1, 5, 2, 3, TestPalette.Id("stone"));  // a floor 4 long and 2 deep
        // Reaches one cell past the floor at both ends, so the corners there are shaded like the
        // rest of the row. A shorter wall would leave the end cells different and break the strip.
        grid.Fill(0, 2, 0, 6, 4, 1, TestPalette.Id("stone"));  // a wall along its far edge, one up
        var mesh = Mesh(grid).Opaque;
        // The height limit leaves out the top of the wall, which also faces up.
        var floor = Enumerable.Range(0, mesh.QuadCount)
            .Where(q => Normal(mesh, q * 4).Y > 0.5f && Position(mesh, q * 4).Y < 2.5f).ToList();
        Assert.Equal(2, floor.Count); // the row by the wall and the open row, each one strip
        foreach (var q in floor)
        {
            var corners = Enumerable.Range(q * 4, 4).ToList();
            Assert.Equal(4f, corners.Max(v => Position(mesh, v).X) - corners.Min(v => Position(mesh, v).X), 4);
            foreach (var v in corners)
            {
                // Picks the floor corners on the edge at z 1, which touches the wall. Shade
                // changes across that row but not along it, so its cells may merge along x but not
                // with the open row.
                var byWall = Position(mesh, v).Z < 1.5f;
                if (byWall) Assert.True(mesh.Shades[v] < 1f);
                else Assert.Equal(1f, mesh.Shades[v]);
            }
        }
    }

    [Fact]
    public void Faces_of_different_blocks_or_shade_are_not_merged()
    {
        var grid = Grid();
        grid.Fill(1, 1, 1, 5, 2, 2, TestPalette.Id("stone"));
        // Overwrites the last two of the four stone cells, so the row splits into a stone pair and
        // a grass pair.
        grid.Fill(3, 1, 1, 5, 2, 2, TestPalette.Id("grass"));
        var mesh = Mesh(grid).Opaque;
        Assert.Equal(2, Enumerable.Range(0, mesh.QuadCount).Count(q => Normal(mesh, q * 4).Y > 0.5f));

        // Now the first stone cell has both corners on that edge darkened and the second only one,
        // so they can no longer share a quad. The new block's own top at y 3 is kept out of the
        // count by the height limit.
        grid.Set(1, 2, 2, TestPalette.Id("stone")); // darkens the corners along one edge of the first top face
        mesh = Mesh(grid).Opaque;
        Assert.True(Enumerable.Range(0, mesh.QuadCount).Count(q => Normal(mesh, q * 4).Y > 0.5f && Position(mesh, q * 4).Y < 2.5f) > 2);
    }

    [Fact]
    public void Corners_under_an_overhang_are_darker()
    {
        var grid = Grid();
        Put(grid, "stone", (2, 1, 2));
        Put(grid, "stone", (3, 2, 2)); // one block up and to the +x side: over the floor block's +x edge
        var mesh = Mesh(grid).Opaque;
        var topVertices = Enumerable.Range(0, mesh.VertexCount)
            .Where(v => Normal(mesh, v).Y > 0.5f && Position(mesh, v).Y < 2.5f).ToList();
        // Exactly the corners of the lower block's top face. The upper block's top at y 3 is
        // filtered out.
        Assert.Equal(4, topVertices.Count);
        foreach (var v in topVertices)
        {
            // Of the corners at x 2 and x 3, only those at 3 touch the overhanging block.
            var nearOverhang = Position(mesh, v).X > 2.5f;
            if (nearOverhang) Assert.True(mesh.Shades[v] < 1f, $"vertex at {Position(mesh, v)} is not darkened");
            else Assert.Equal(1f, mesh.Shades[v]);
        }
    }

    [Fact]
    public void A_corner_boxed_in_on_both_sides_is_darkest()
    {
        var grid = Grid();
        // The two upper blocks stand over the +x and +z sides of the first, so both touch its top
        // corner at (3, 2, 3), while the corner at (2, 2, 2) touches neither.
        Put(grid, "stone", (2, 1, 2), (3, 2, 2), (2, 2, 3));
        var mesh = Mesh(grid).Opaque;
        var corner = Enumerable.Range(0, mesh.VertexCount)
            .Single(v => Normal(mesh, v).Y > 0.5f && Position(mesh, v) == new Vector3(3, 2, 3));
        var open = Enumerable.Range(0, mesh.VertexCount)
            .Single(v => Normal(mesh, v).Y > 0.5f && Position(mesh, v) == new Vector3(2, 2, 2));
        Assert.True(mesh.Shades[corner] < mesh.Shades[open]);
        // Compares with the whole mesh, so no other corner may be darker, including those on the
        // two upper blocks.
        Assert.Equal(mesh.Shades.Min(), mesh.Shades[corner]);
    }

    [Fact]
    public void A_quad_with_one_dark_corner_is_split_so_only_one_triangle_touches_it()
    {
        var grid = Grid();
        Put(grid, "stone", (2, 1, 2), (3, 2, 3)); // only the diagonal neighbour over the (3, 2, 3) corner
        var mesh = Mesh(grid).Opaque;
        // Goes through the index list, six entries per quad, because the test is about how the
        // quad is cut into triangles.
        var top = Enumerable.Range(0, mesh.QuadCount).Single(q => Normal(mesh, mesh.Indices[q * 6]).Y > 0.5f && Position(mesh, mesh.Indices[q * 6]).Y < 2.5f);
        var indices = mesh.Indices.Skip(top * 6).Take(6).ToArray();
        var dark = indices.Distinct().Single(v => mesh.Shades[v] < 1f);
        // Corners on the cutting diagonal appear in both triangles, hence twice. The dark one must
        // appear once, which means the diagonal joins its two neighbours and the darkness stays in
        // one triangle.
        Assert.Equal(1, indices.Count(i => i == dark));
    }

    [Fact]
    public void Chunks_cover_the_grid_and_empty_ones_are_skipped()
    {
        var grid = new VoxelGrid(40, 20, 17);
        TestPalette.Palette.ApplySolidity(grid);
        // The very last cell of a grid whose sizes are not whole multiples of a chunk, so the
        // chunk counts have to round up to 3, 2 and 2.
        grid.Set(39, 19, 16, TestPalette.Id("stone"));
        var builder = new ChunkMeshBuilder(grid, TestPalette.Palette);
        Assert.Equal((3, 2, 2), (builder.ChunksX, builder.ChunksY, builder.ChunksZ));
        // Of the twelve chunks, only the last holds a block, and the other eleven must not be
        // returned.
        var chunk = Assert.Single(builder.BuildAll());
        Assert.Equal((2, 1, 1), (chunk.ChunkX, chunk.ChunkY, chunk.ChunkZ));
        // The bounds end at the grid's far corner, not at the full extent of the partly filled
        // chunk.
        Assert.Equal(new Vector3(40, 20, 17), chunk.Bounds.Max);
        // Faces on the far sides and the top of the grid are drawn, unlike those under its floor.
        Assert.Equal(6, chunk.Opaque.QuadCount);
    }
}
