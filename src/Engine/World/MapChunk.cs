namespace Brickfire.Engine.World;

/// <summary>
/// The meshes of one chunk, one per way of drawing: Opaque holds solid cubes, Cutout leaves and
/// plants (their clear texels are dropped, which costs more to draw, and both sides of each face
/// show), Translucent water, glass and ice (blended over the rest).
/// </summary>
public sealed record MapChunk(int ChunkX, int ChunkY, int ChunkZ, MapBox Bounds, ChunkMesh Opaque, ChunkMesh Cutout, ChunkMesh Translucent)
{
    public bool IsEmpty => Opaque.IsEmpty && Cutout.IsEmpty && Translucent.IsEmpty;

    public int QuadCount => Opaque.QuadCount + Cutout.QuadCount + Translucent.QuadCount;
}
