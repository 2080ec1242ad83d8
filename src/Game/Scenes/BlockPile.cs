using System.Numerics;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Scenes;

/// <summary>
/// Named blocks on a grid of unit cells, turned into boxes whose faces against a solid neighbour are
/// hidden: an island is mostly inside, and drawing only its skin keeps the software renderer fast.
/// </summary>
internal sealed class BlockPile
{
    private static readonly (BoxFace Face, int X, int Y, int Z)[] Neighbours =
    {
        (BoxFace.Right, 1, 0, 0), (BoxFace.Left, -1, 0, 0), (BoxFace.Top, 0, 1, 0),
        (BoxFace.Bottom, 0, -1, 0), (BoxFace.Front, 0, 0, 1), (BoxFace.Back, 0, 0, -1),
    };

    private readonly Dictionary<(int X, int Y, int Z), string> _cells = new();

    /// <summary>Puts a block in the cell whose lower corner is (x, y, z), replacing what was there.</summary>
    public void Add(string block, int x, int y, int z) => _cells[(x, y, z)] = block;

    public bool IsEmpty(int x, int y, int z) => !_cells.ContainsKey((x, y, z));

    /// <summary>A round island whose grass is the layer of cells at y = -1 (its surface is y = 0); the underside tapers.</summary>
    public void AddIsland(float radius)
    {
        var r = (int)MathF.Ceiling(radius);
        for (var x = -r; x < r; x++)
        for (var z = -r; z < r; z++)
        {
            var d = new Vector2(x + 0.5f, z + 0.5f).Length();
            if (d > radius) continue;
            Add("grass", x, -1, z);
            Add("dirt", x, -2, z);
            var depth = (int)((radius - d) / radius * 5f);
            for (var y = 0; y < depth; y++) Add(y == 0 ? "dirt" : "stone", x, -3 - y, z);
        }
    }

    public IEnumerable<Box> Boxes(LobbyBlocks palette)
    {
        foreach (var ((x, y, z), block) in _cells)
        {
            var hidden = BoxFaceMask.None;
            foreach (var (face, dx, dy, dz) in Neighbours)
                if (_cells.TryGetValue((x + dx, y + dy, z + dz), out var next) && palette.HidesNeighbours(next) && !palette.IsPlant(next))
                    hidden |= (BoxFaceMask)(1 << (int)face);
            var centre = new Vector3(x + 0.5f, y + 0.5f, z + 0.5f);
            if (palette.IsPlant(block))
                foreach (var sheet in palette.Plant(block, centre)) yield return sheet;
            else yield return palette.Block(block, centre, hidden);
        }
    }
}
