using System.Numerics;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.World;
using Raylib_cs;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// Draws the scene's <see cref="VoxelMap"/>: its chunks are uploaded once, in regions of a few
/// chunks' columns (again only when the map, its meshes or the sun change), and each frame only the
/// regions in view are drawn, nearest first
/// so hidden fragments are rejected early. Solid and cut-out meshes go first; blended ones (water,
/// glass) last, far to near, without writing depth.
/// </summary>
internal sealed class VoxelMapPainter(TextureCache textures) : IDisposable
{
    /// <summary>How opaque water looks; glass and ice get their see-through parts from the atlas.</summary>
    private const float WaterAlpha = 0.72f;

    /// <summary>Chunks along x and z drawn as one region: fewer, larger draws, culled a little more coarsely.</summary>
    private const int RegionChunks = 2;

    private readonly List<UploadedChunk> _chunks = new();
    private readonly List<(float Distance, UploadedChunk Chunk)> _visible = new();
    private ChunkMaterial? _solid;
    private ChunkMaterial? _cutout;
    private (VoxelMap Map, int Version, Lighting Light)? _uploaded;

    /// <summary>Chunks drawn in the last frame.</summary>
    public int DrawnChunks => _visible.Count;

    /// <summary>Draws the solid and cut-out parts of the map; call inside the 3D pass, before other models.</summary>
    public void DrawOpaque(Camera camera, Lighting lighting)
    {
        _visible.Clear();
        var map = VoxelMap.All.Count > 0 ? VoxelMap.All[0] : null;
        if (map?.Palette == null || !Prepare(map, lighting)) return;
        var view = new ChunkVisibility(camera, map.ViewDistance);
        foreach (var chunk in _chunks)
            if (view.Sees(chunk.Bounds)) _visible.Add((view.DistanceTo(chunk.Bounds), chunk));
        _visible.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        _solid!.SetFrame(camera);
        foreach (var (_, chunk) in _visible) Draw(_solid, chunk.Opaque, chunk.Bounds, camera);
        // Plants are single quads and leaves have holes: cut-out faces show from both sides.
        _cutout!.SetFrame(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var (_, chunk) in _visible) Draw(_cutout, chunk.Cutout, chunk.Bounds, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws water and glass over everything opaque; call after the other models of the 3D pass.</summary>
    public void DrawTranslucent(Camera camera)
    {
        if (_solid == null || _visible.Count == 0) return;
        _solid.SetFrame(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (var i = _visible.Count - 1; i >= 0; i--)
            if (_visible[i].Chunk.HasTranslucent) Draw(_solid, _visible[i].Chunk.Translucent, _visible[i].Chunk.Bounds, camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void Draw(ChunkMaterial material, List<Mesh>[] groups, MapBox bounds, Camera camera)
    {
        var eye = camera.Transform.Position;
        for (var g = 0; g < groups.Length; g++)
            if (groups[g].Count > 0 && FaceGroup.CanFace(g, eye, bounds)) material.Draw(groups[g]);
    }

    private bool Prepare(VoxelMap map, Lighting lighting)
    {
        // Fog is the shader's; the baked colours hold only corner shade and sunlight, so only those trigger an upload.
        var light = lighting with { FogStart = 0f, FogEnd = 0f, FogColour = default };
        if (_uploaded is { } u && u.Map == map && u.Version == map.MeshVersion && u.Light == light) return _solid != null;
        _uploaded = (map, map.MeshVersion, light);
        if (_solid == null || _cutout == null)
        {
            var atlas = textures.Get(map.Palette!.Texture);
            var span = new Vector2(map.Palette.TileSpan.U, map.Palette.TileSpan.V);
            _solid ??= ChunkMaterial.Create(false, atlas, span);
            _cutout ??= ChunkMaterial.Create(true, atlas, span);
            if (_solid == null || _cutout == null) return false;
        }
        UnloadChunks();
        foreach (var region in map.Chunks.GroupBy(c => (c.ChunkX / RegionChunks, c.ChunkZ / RegionChunks)))
        {
            var chunks = region.ToList();
            var bounds = new MapBox(chunks.Select(c => c.Bounds.Min).Aggregate(Vector3.Min), chunks.Select(c => c.Bounds.Max).Aggregate(Vector3.Max));
            _chunks.Add(new UploadedChunk(bounds,
                ChunkUpload.Upload(chunks.Select(c => c.Opaque), light, 1f),
                ChunkUpload.Upload(chunks.Select(c => c.Cutout), light, 1f),
                ChunkUpload.Upload(chunks.Select(c => c.Translucent), light, WaterAlpha)));
        }
        return true;
    }

    private void UnloadChunks()
    {
        foreach (var chunk in _chunks) chunk.Unload();
        _chunks.Clear();
        _visible.Clear();
    }

    public void Dispose()
    {
        UnloadChunks();
        _uploaded = null;
        _solid?.Dispose();
        _cutout?.Dispose();
        _solid = _cutout = null;
    }
}
