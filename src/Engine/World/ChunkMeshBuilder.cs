using System.Numerics;

namespace Brickfire.Engine.World;

/// <summary>
/// Builds the meshes of 16x16x16-block chunks of a grid. A face is drawn only where it can be seen:
/// never against an opaque cube, nor between two cells of the same see-through block (glass panes,
/// water, a tree's leaves). Corners of cube faces are darkened by the opaque cubes around them
/// (ambient occlusion). Neighbouring faces of one tile whose shade does not change along a
/// direction are merged along it into one quad, which keeps the vertex count low for software GL.
/// Water's surface sits a tenth of a block low; plants are two crossed quads, meant to be seen from both sides.
/// </summary>
public sealed class ChunkMeshBuilder
{
    public const int ChunkSize = 16;

    /// <summary>Brightness of a corner by how many of its three neighbours are open (0 to 3).</summary>
    private static readonly float[] OcclusionShade = { 0.5f, 0.68f, 0.84f, 1f };

    private static readonly (int S, int T)[] ImageCorners = { (0, 0), (0, 1), (1, 1), (1, 0) };

    private readonly VoxelGrid _grid;
    private readonly BlockPalette _palette;
    private readonly BlockKind?[] _kinds = new BlockKind?[ushort.MaxValue + 1];
    private readonly bool[] _opaque = new bool[ushort.MaxValue + 1];

    private const int ChunkVolume = ChunkSize * ChunkSize * ChunkSize;
    private const int Opaque = 0, Cutout = 1, Translucent = 2;
    private static readonly int[] OpenCorners = { 3, 3, 3, 3 };

    // Per face direction and chunk cell: the merge key of a face waiting to be merged, 0 for none.
    private readonly int[] _merge = new int[6 * ChunkVolume];

    public ChunkMeshBuilder(VoxelGrid grid, BlockPalette palette)
    {
        _grid = grid;
        _palette = palette;
        foreach (var kind in palette.Kinds)
        {
            _kinds[kind.Id] = kind;
            _opaque[kind.Id] = kind.IsOpaqueCube;
        }
    }

    public int ChunksX => (_grid.SizeX + ChunkSize - 1) / ChunkSize;
    public int ChunksY => (_grid.SizeY + ChunkSize - 1) / ChunkSize;
    public int ChunksZ => (_grid.SizeZ + ChunkSize - 1) / ChunkSize;

    /// <summary>Every chunk that has something to draw.</summary>
    public List<MapChunk> BuildAll()
    {
        var chunks = new List<MapChunk>();
        for (var cy = 0; cy < ChunksY; cy++)
        for (var cz = 0; cz < ChunksZ; cz++)
        for (var cx = 0; cx < ChunksX; cx++)
        {
            var chunk = Build(cx, cy, cz);
            if (!chunk.IsEmpty) chunks.Add(chunk);
        }
        return chunks;
    }

    public MapChunk Build(int cx, int cy, int cz)
    {
        var writers = new[] { new MeshWriter(), new MeshWriter(), new MeshWriter() };
        int x0 = cx * ChunkSize, y0 = cy * ChunkSize, z0 = cz * ChunkSize;
        int x1 = Math.Min(x0 + ChunkSize, _grid.SizeX), y1 = Math.Min(y0 + ChunkSize, _grid.SizeY), z1 = Math.Min(z0 + ChunkSize, _grid.SizeZ);
        Array.Clear(_merge);
        for (var y = y0; y < y1; y++)
        for (var z = z0; z < z1; z++)
        for (var x = x0; x < x1; x++)
        {
            var id = _grid.Get(x, y, z);
            if (id == VoxelGrid.Air || _kinds[id] is not { } kind) continue;
            switch (kind.Mesh)
            {
                case BlockMesh.PLANT: Plant(writers[Cutout], kind, x, y, z); break;
                case BlockMesh.WATER: Water(writers[Translucent], kind, x, y, z, x0, y0, z0); break;
                default: Cube(writers, kind, x, y, z, x0, y0, z0); break;
            }
        }
        for (var f = 0; f < BlockFace.All.Length; f++) EmitMerged(writers, f, x0, y0, z0);
        var bounds = new MapBox(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1));
        return new MapChunk(cx, cy, cz, bounds, writers[Opaque].ToMesh(), writers[Cutout].ToMesh(), writers[Translucent].ToMesh());
    }

    private static int Local(int lx, int ly, int lz) => (ly * ChunkSize + lz) * ChunkSize + lx;

    private void Cube(MeshWriter[] writers, BlockKind kind, int x, int y, int z, int x0, int y0, int z0)
    {
        var writer = kind.IsTranslucent ? Translucent : kind.IsCutout ? Cutout : Opaque;
        var centre = new Vector3(x + 0.5f, y + 0.5f, z + 0.5f);
        Span<Vector3> corners = stackalloc Vector3[4];
        Span<float> shades = stackalloc float[4];
        Span<int> levels = stackalloc int[4];
        for (var f = 0; f < BlockFace.All.Length; f++)
        {
            var face = BlockFace.All[f];
            int nx = x + face.Dx, ny = y + face.Dy, nz = z + face.Dz;
            if (!ShowsFace(kind, nx, ny, nz)) continue;
            for (var i = 0; i < 4; i++)
            {
                var (s, t) = ImageCorners[i];
                levels[i] = OpenCount(face, nx, ny, nz, s, t);
            }
            var tile = Tile(kind, face.Tile);
            // Faces whose shade does not change along at least one of their edges are merged with their
            // like neighbours afterwards; the rest go out one by one.
            if (Mergeable(levels) != MergeAxes.None)
            {
                _merge[f * ChunkVolume + Local(x - x0, y - y0, z - z0)] = MergeKey(tile, levels, writer);
                continue;
            }
            for (var i = 0; i < 4; i++)
            {
                var (s, t) = ImageCorners[i];
                corners[i] = face.Corner(centre, s, t);
                shades[i] = OcclusionShade[levels[i]];
            }
            writers[writer].Quad(corners, shades, face.N, face.N, (1, 1), TileOrigin(tile));
        }
    }

    [Flags]
    private enum MergeAxes
    {
        None = 0,
        /// <summary>Shade is the same at both ends of each across edge: faces may join side by side.</summary>
        Across = 1,
        /// <summary>Shade is the same at both ends of each down edge: faces may join top to bottom.</summary>
        Down = 2,
    }

    // Corner levels in image order: top left, bottom left, bottom right, top right.
    private static MergeAxes Mergeable(ReadOnlySpan<int> levels) =>
        (levels[0] == levels[3] && levels[1] == levels[2] ? MergeAxes.Across : MergeAxes.None) |
        (levels[0] == levels[1] && levels[3] == levels[2] ? MergeAxes.Down : MergeAxes.None);

    private static int MergeKey(int tile, ReadOnlySpan<int> levels, int writer, bool lowered = false) =>
        1 + (tile << 11 | (lowered ? 1 : 0) << 10 | levels[0] << 8 | levels[1] << 6 | levels[2] << 4 | levels[3] << 2 | writer);

    // Greedy merging: grow each face along its image's across axis, then the row along its down axis,
    // each only where the shade does not change along that axis, so merged faces shade as the cells would.
    private void EmitMerged(MeshWriter[] writers, int f, int x0, int y0, int z0)
    {
        var face = BlockFace.All[f];
        var keys = _merge.AsSpan(f * ChunkVolume, ChunkVolume);
        Span<Vector3> corners = stackalloc Vector3[4];
        Span<float> shades = stackalloc float[4];
        Span<int> levels = stackalloc int[4];
        var du = Abs(face.U);
        var dv = Abs(face.V);
        for (var ly = 0; ly < ChunkSize; ly++)
        for (var lz = 0; lz < ChunkSize; lz++)
        for (var lx = 0; lx < ChunkSize; lx++)
        {
            var key = keys[Local(lx, ly, lz)];
            if (key == 0) continue;
            var code = key - 1;
            levels[0] = code >> 8 & 3;
            levels[1] = code >> 6 & 3;
            levels[2] = code >> 4 & 3;
            levels[3] = code >> 2 & 3;
            var axes = Mergeable(levels);
            var w = 1;
            if (axes.HasFlag(MergeAxes.Across))
                while (Inside(lx, ly, lz, du, w) && keys[Local(lx + du.X * w, ly + du.Y * w, lz + du.Z * w)] == key) w++;
            var h = 1;
            if (axes.HasFlag(MergeAxes.Down))
                while (RowMatches(keys, lx, ly, lz, du, dv, w, h, key)) h++;
            for (var j = 0; j < h; j++)
            for (var i = 0; i < w; i++)
                keys[Local(lx + du.X * i + dv.X * j, ly + du.Y * i + dv.Y * j, lz + du.Z * i + dv.Z * j)] = 0;
            int tile = code >> 11, writer = code & 3;
            var drop = (code >> 10 & 1) == 1 ? WaterVolume.SurfaceDrop : 0f;
            var first = new Vector3(x0 + lx + 0.5f, y0 + ly + 0.5f, z0 + lz + 0.5f);
            var last = first + new Vector3(du.X * (w - 1) + dv.X * (h - 1), du.Y * (w - 1) + dv.Y * (h - 1), du.Z * (w - 1) + dv.Z * (h - 1));
            var centre = (first + last) * 0.5f;
            for (var i = 0; i < 4; i++)
            {
                var (s, t) = ImageCorners[i];
                corners[i] = centre + face.N * 0.5f + face.U * ((s - 0.5f) * w) + face.V * ((t - 0.5f) * h) - Vector3.UnitY * drop;
                shades[i] = OcclusionShade[levels[i]];
            }
            writers[writer].Quad(corners, shades, face.N, face.N, (w, h), TileOrigin(tile));
        }
    }

    private static (int X, int Y, int Z) Abs(Vector3 v) => ((int)MathF.Abs(v.X), (int)MathF.Abs(v.Y), (int)MathF.Abs(v.Z));

    private static bool Inside(int lx, int ly, int lz, (int X, int Y, int Z) d, int n) =>
        lx + d.X * n < ChunkSize && ly + d.Y * n < ChunkSize && lz + d.Z * n < ChunkSize;

    private static bool RowMatches(Span<int> keys, int lx, int ly, int lz, (int X, int Y, int Z) du, (int X, int Y, int Z) dv, int w, int h, int key)
    {
        if (!Inside(lx, ly, lz, dv, h)) return false;
        for (var i = 0; i < w; i++)
            if (keys[Local(lx + du.X * i + dv.X * h, ly + du.Y * i + dv.Y * h, lz + du.Z * i + dv.Z * h)] != key) return false;
        return true;
    }

    private (float U, float V) TileOrigin(int tile)
    {
        var (u0, v0, _, _) = _palette.TileUv(tile);
        return (u0, v0);
    }

    private bool ShowsFace(BlockKind kind, int nx, int ny, int nz)
    {
        if (ny < 0) return false; // under the world: nobody looks from there
        var neighbour = _grid.Get(nx, ny, nz);
        if (_opaque[neighbour]) return false;
        return !(neighbour == kind.Id && kind.Transparent);
    }

    // Classic corner occlusion: the two cells beside the corner and the one diagonal to it, in the layer in front of the face.
    private int OpenCount(BlockFace face, int fx, int fy, int fz, int s, int t)
    {
        int su = s == 0 ? -1 : 1, sv = t == 0 ? -1 : 1;
        var u = face.U * su;
        var v = face.V * sv;
        var side1 = Occludes(fx + (int)u.X, fy + (int)u.Y, fz + (int)u.Z);
        var side2 = Occludes(fx + (int)v.X, fy + (int)v.Y, fz + (int)v.Z);
        var corner = Occludes(fx + (int)(u.X + v.X), fy + (int)(u.Y + v.Y), fz + (int)(u.Z + v.Z));
        return side1 && side2 ? 0 : 3 - (side1 ? 1 : 0) - (side2 ? 1 : 0) - (corner ? 1 : 0);
    }

    private bool Occludes(int x, int y, int z) => _opaque[_grid.Get(x, y, z)];

    // Water shows no shade; its surface sits a tenth low. All but the surface cells' sides are merged like cube faces.
    private void Water(MeshWriter mesh, BlockKind kind, int x, int y, int z, int x0, int y0, int z0)
    {
        var surface = _grid.Get(x, y + 1, z) != kind.Id;
        var centre = new Vector3(x + 0.5f, y + 0.5f, z + 0.5f);
        Span<Vector3> corners = stackalloc Vector3[4];
        Span<float> shades = stackalloc float[] { 1f, 1f, 1f, 1f };
        for (var f = 0; f < BlockFace.All.Length; f++)
        {
            var face = BlockFace.All[f];
            if (!ShowsFace(kind, x + face.Dx, y + face.Dy, z + face.Dz)) continue;
            var tile = Tile(kind, face.Tile);
            var side = face.Dy == 0;
            if (!(surface && side))
            {
                _merge[f * ChunkVolume + Local(x - x0, y - y0, z - z0)] = MergeKey(tile, OpenCorners, Translucent, lowered: surface && face.Dy > 0);
                continue;
            }
            for (var i = 0; i < 4; i++)
            {
                var (s, t) = ImageCorners[i];
                var p = face.Corner(centre, s, t);
                if (p.Y > y + 0.99f) p.Y -= WaterVolume.SurfaceDrop;
                corners[i] = p;
            }
            mesh.Quad(corners, shades, face.N, face.N, (1, 1 - WaterVolume.SurfaceDrop), TileOrigin(tile));
        }
    }

    // Two upright quads along the cell's diagonals, lit as if facing up; the cut-out pass draws both their sides.
    private void Plant(MeshWriter mesh, BlockKind kind, int x, int y, int z)
    {
        var tile = TileOrigin(kind.SideTile);
        Span<float> shades = stackalloc float[] { 1f, 1f, 0.8f, 0.8f };
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var (a, b) in new[] { (new Vector3(x, y, z), new Vector3(x + 1, y, z + 1)), (new Vector3(x + 1, y, z), new Vector3(x, y, z + 1)) })
        {
            var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, b - a));
            corners[0] = a + Vector3.UnitY;
            corners[1] = a;
            corners[2] = b;
            corners[3] = b + Vector3.UnitY;
            mesh.Quad(corners, shades, across, Vector3.UnitY, (1, 1), tile);
        }
    }

    private static int Tile(BlockKind kind, FaceTile tile) => tile switch
    {
        FaceTile.Top => kind.TopTile,
        FaceTile.Bottom => kind.BottomTile,
        _ => kind.SideTile,
    };
}
