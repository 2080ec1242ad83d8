using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Maps;

/// <summary>A small coloured voxel grid (x right, y up, z forward), the model a map picture is drawn from.</summary>
public sealed class VoxelWorld(int size, int height)
{
    private readonly Rgba?[,,] _cells = new Rgba?[size, height, size];

    public int Size { get; } = size;
    public int Height { get; } = height;

    public Rgba? this[int x, int y, int z]
    {
        get => x >= 0 && y >= 0 && z >= 0 && x < Size && y < Height && z < Size ? _cells[x, y, z] : null;
        set
        {
            if (x >= 0 && y >= 0 && z >= 0 && x < Size && y < Height && z < Size) _cells[x, y, z] = value;
        }
    }

    public bool Solid(int x, int y, int z) => this[x, y, z] != null;

    /// <summary>Fills the box from (x, y, z) spanning w x h x d cells; null clears it.</summary>
    public void Fill(int x, int y, int z, int w, int h, int d, Rgba? colour)
    {
        for (var i = x; i < x + w; i++)
        for (var j = y; j < y + h; j++)
        for (var k = z; k < z + d; k++)
            this[i, j, k] = colour;
    }

    /// <summary>Sets the ground column at (x, z) to a colour from the floor up to (not including) <paramref name="top"/>.</summary>
    public void Column(int x, int z, int top, Rgba colour) => Fill(x, 0, z, 1, top, 1, colour);

    /// <summary>The height of the first empty cell above the ground at (x, z).</summary>
    public int SurfaceAt(int x, int z)
    {
        var y = Height;
        while (y > 0 && !Solid(x, y - 1, z)) y--;
        return y;
    }
}
