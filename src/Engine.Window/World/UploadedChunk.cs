using System.Numerics;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Window.World;

/// <summary>A chunk on the graphics card: its batches for each way of drawing, and the box its faces fill.</summary>
internal sealed record UploadedChunk(MapBox Bounds, List<ChunkBatch> Opaque, List<ChunkBatch> Cutout, List<ChunkBatch> Translucent)
{
    public bool HasTranslucent => Translucent.Count > 0;

    /// <summary>
    /// The box round the chunk's faces, which is often far smaller than its cells (a floor two blocks
    /// thick, a roof), so that less of it is thought in view or peeking over a wall.
    /// </summary>
    public static MapBox Extent(MapChunk chunk)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var mesh in new[] { chunk.Opaque, chunk.Cutout, chunk.Translucent })
            for (var i = 0; i + 2 < mesh.Positions.Length; i += 3)
            {
                var p = new Vector3(mesh.Positions[i], mesh.Positions[i + 1], mesh.Positions[i + 2]);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        return min.X <= max.X ? new MapBox(min, max) : chunk.Bounds;
    }

    public void Unload()
    {
        foreach (var batch in Opaque.Concat(Cutout).Concat(Translucent)) batch.Unload();
    }
}
