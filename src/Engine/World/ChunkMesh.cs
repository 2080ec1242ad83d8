namespace Brickfire.Engine.World;

/// <summary>
/// A mesh of one chunk as plain arrays, in the engine's world frame: three floats per vertex for
/// positions and normals; two for the place on the face in tiles (a merged face of w by h blocks
/// runs from 0 to w across and 0 to h down, so its tile repeats once per block) and two for the
/// top-left atlas coordinate of its tile (v grows down the image); one shade per vertex (1 open,
/// lower in occluded corners); six indices per quad. Each triangle winds
/// counter-clockwise by the right-hand rule around the face's outward normal, computed on the
/// engine's own coordinates; mirroring into a drawing frame reverses that.
/// </summary>
public sealed class ChunkMesh(float[] positions, float[] normals, float[] uvs, float[] tiles, float[] shades, int[] indices)
{
    public static readonly ChunkMesh Empty = new([], [], [], [], [], []);

    public float[] Positions { get; } = positions;
    public float[] Normals { get; } = normals;
    public float[] Uvs { get; } = uvs;
    public float[] Tiles { get; } = tiles;
    public float[] Shades { get; } = shades;
    public int[] Indices { get; } = indices;

    public int VertexCount => Positions.Length / 3;

    /// <summary>Every face is one quad of four vertices and two triangles.</summary>
    public int QuadCount => Indices.Length / 6;

    public bool IsEmpty => Indices.Length == 0;
}
