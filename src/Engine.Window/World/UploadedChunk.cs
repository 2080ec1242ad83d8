using Brickfire.Engine.World;
using Raylib_cs;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// A region of chunks on the graphics card: for each way of drawing, its meshes per face group
/// (each split to fit 16-bit indices).
/// </summary>
internal sealed record UploadedChunk(MapBox Bounds, List<Mesh>[] Opaque, List<Mesh>[] Cutout, List<Mesh>[] Translucent)
{
    public bool HasTranslucent => Translucent.Any(g => g.Count > 0);

    public void Unload()
    {
        foreach (var groups in new[] { Opaque, Cutout, Translucent })
        foreach (var meshes in groups)
        foreach (var m in meshes)
            Raylib.UnloadMesh(m);
    }
}
