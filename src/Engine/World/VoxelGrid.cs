using System.Numerics;

namespace Brickfire.Engine.World;

/// <summary>
/// A dense block map: one ushort block id per cell, 0 is air. Block (x, y, z) fills
/// [x, x+1] x [y, y+1] x [z, z+1] in world units. Reads outside the grid give air and writes
/// outside it change nothing, so callers never need their own bounds checks.
/// </summary>
public sealed class VoxelGrid
{
    public const ushort Air = 0;

    private readonly ushort[] _cells;
    private readonly bool[] _solid = new bool[ushort.MaxValue + 1];

    public VoxelGrid(int sizeX, int sizeY, int sizeZ)
    {
        if (sizeX <= 0 || sizeY <= 0 || sizeZ <= 0)
            throw new ArgumentOutOfRangeException(nameof(sizeX), $"grid size {sizeX}x{sizeY}x{sizeZ} must be positive");
        SizeX = sizeX;
        SizeY = sizeY;
        SizeZ = sizeZ;
        _cells = new ushort[checked(sizeX * sizeY * sizeZ)];
        Array.Fill(_solid, true);
        _solid[Air] = false;
    }

    public int SizeX { get; }
    public int SizeY { get; }
    public int SizeZ { get; }

    /// <summary>Rises on every change, so physics and meshes know when to rebuild.</summary>
    public int Version { get; private set; }

    public bool InBounds(int x, int y, int z) =>
        (uint)x < (uint)SizeX && (uint)y < (uint)SizeY && (uint)z < (uint)SizeZ;

    public ushort Get(int x, int y, int z) => InBounds(x, y, z) ? _cells[Index(x, y, z)] : Air;

    /// <summary>Sets one block; false (and nothing changed) outside the grid.</summary>
    public bool Set(int x, int y, int z, ushort id)
    {
        if (!InBounds(x, y, z)) return false;
        _cells[Index(x, y, z)] = id;
        Version++;
        return true;
    }

    /// <summary>Fills the cells from min (inclusive) to max (exclusive), clipped to the grid.</summary>
    public void Fill(int minX, int minY, int minZ, int maxX, int maxY, int maxZ, ushort id)
    {
        int x0 = Math.Max(minX, 0), y0 = Math.Max(minY, 0), z0 = Math.Max(minZ, 0);
        int x1 = Math.Min(maxX, SizeX), y1 = Math.Min(maxY, SizeY), z1 = Math.Min(maxZ, SizeZ);
        for (var y = y0; y < y1; y++)
        for (var z = z0; z < z1; z++)
            Array.Fill(_cells, id, Index(x0, y, z), Math.Max(0, x1 - x0));
        Version++;
    }

    /// <summary>The cells a box in grid units touches, clipped to the grid (inclusive; an empty range when it misses).</summary>
    public (int X0, int Y0, int Z0, int X1, int Y1, int Z1) CellsTouching(Vector3 min, Vector3 max) =>
        (Math.Max(0, (int)MathF.Floor(min.X)), Math.Max(0, (int)MathF.Floor(min.Y)), Math.Max(0, (int)MathF.Floor(min.Z)),
            Math.Min(SizeX - 1, (int)MathF.Floor(max.X)), Math.Min(SizeY - 1, (int)MathF.Floor(max.Y)), Math.Min(SizeZ - 1, (int)MathF.Floor(max.Z)));

    /// <summary>Whether the block at a cell stops bodies and rays; air and outside the grid never do.</summary>
    public bool IsSolid(int x, int y, int z) => InBounds(x, y, z) && _solid[_cells[Index(x, y, z)]];

    /// <summary>Whether a block id is solid. Every id but air is solid until told otherwise.</summary>
    public bool IsSolidId(ushort id) => _solid[id];

    public void SetSolidId(ushort id, bool solid)
    {
        if (id == Air && solid) throw new ArgumentException("air cannot be solid", nameof(id));
        _solid[id] = solid;
        Version++;
    }

    /// <summary>Faces of blocks that touch air or the grid's edge: what drawing and meshing the grid costs.</summary>
    public long CountOpenFaces()
    {
        long faces = 0;
        for (var y = 0; y < SizeY; y++)
        for (var z = 0; z < SizeZ; z++)
        for (var x = 0; x < SizeX; x++)
        {
            if (_cells[Index(x, y, z)] == Air) continue;
            if (Get(x - 1, y, z) == Air) faces++;
            if (Get(x + 1, y, z) == Air) faces++;
            if (Get(x, y - 1, z) == Air) faces++;
            if (Get(x, y + 1, z) == Air) faces++;
            if (Get(x, y, z - 1) == Air) faces++;
            if (Get(x, y, z + 1) == Air) faces++;
        }
        return faces;
    }

    private int Index(int x, int y, int z) => (y * SizeZ + z) * SizeX + x;
}
