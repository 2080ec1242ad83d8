using System.Numerics;

namespace Brickfire.Engine.World;

/// <summary>Collects quads into the arrays of a <see cref="ChunkMesh"/>.</summary>
internal sealed class MeshWriter
{
    private readonly List<float> _positions = new();
    private readonly List<float> _normals = new();
    private readonly List<float> _uvs = new();
    private readonly List<float> _tiles = new();
    private readonly List<float> _shades = new();
    private readonly List<int> _indices = new();

    /// <summary>
    /// Adds a quad given by its image corners (top left, bottom left, bottom right, top right) with
    /// their shades; it shows its tile size.Width times across and size.Height times down. It is
    /// wound to face <paramref name="facing"/> and split along the brighter diagonal, so the shading
    /// of occluded corners does not depend on which way the quad lies.
    /// </summary>
    public void Quad(ReadOnlySpan<Vector3> corners, ReadOnlySpan<float> shades, Vector3 facing, Vector3 normal,
        (float Width, float Height) size, (float U, float V) tile)
    {
        Span<Vector2> uv = stackalloc Vector2[]
        {
            new(0, 0), new(0, size.Height), new(size.Width, size.Height), new(size.Width, 0),
        };
        Span<int> order = stackalloc int[] { 0, 1, 2, 3 };
        if (Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), facing) < 0)
        {
            order[1] = 3;
            order[3] = 1;
        }
        var first = _positions.Count / 3;
        foreach (var i in order)
        {
            var p = corners[i];
            _positions.Add(p.X); _positions.Add(p.Y); _positions.Add(p.Z);
            _normals.Add(normal.X); _normals.Add(normal.Y); _normals.Add(normal.Z);
            _uvs.Add(uv[i].X); _uvs.Add(uv[i].Y);
            _tiles.Add(tile.U); _tiles.Add(tile.V);
            _shades.Add(shades[i]);
        }
        var flip = shades[order[1]] + shades[order[3]] > shades[order[0]] + shades[order[2]];
        int a = first, b = first + 1, c = first + 2, d = first + 3;
        if (flip) Add(b, c, d, b, d, a);
        else Add(a, b, c, a, c, d);
    }

    private void Add(int i0, int i1, int i2, int i3, int i4, int i5)
    {
        _indices.Add(i0); _indices.Add(i1); _indices.Add(i2);
        _indices.Add(i3); _indices.Add(i4); _indices.Add(i5);
    }

    public ChunkMesh ToMesh() => _indices.Count == 0
        ? ChunkMesh.Empty
        : new ChunkMesh(_positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _tiles.ToArray(), _shades.ToArray(), _indices.ToArray());
}
