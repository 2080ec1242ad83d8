using Brickfire.Engine.World;

namespace Brickfire.Engine.Window.World;

/// <summary>A chunk on the graphics card: its batches for each way of drawing.</summary>
internal sealed record UploadedChunk(MapBox Bounds, List<ChunkBatch> Opaque, List<ChunkBatch> Cutout, List<ChunkBatch> Translucent)
{
    public bool HasTranslucent => Translucent.Count > 0;

    public void Unload()
    {
        foreach (var batch in Opaque.Concat(Cutout).Concat(Translucent)) batch.Unload();
    }
}
