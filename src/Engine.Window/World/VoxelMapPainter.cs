using System.Numerics;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.World;
using Raylib_cs;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// Draws the scene's <see cref="VoxelMap"/>: its chunks are uploaded once (again only when the map,
/// its meshes or the sun change), and each frame only the chunks in view are drawn, nearest first
/// so hidden fragments are rejected early, and of those only the faces turned to the eye, leaving out
/// the chunks that the last frame's occlusion test found hidden, handed to the driver a few at a
/// time so that software GL starts filling pixels early. Solid and cut-out meshes go first;
/// blended ones (water, glass) last, far to near, without writing depth.
/// </summary>
internal sealed class VoxelMapPainter(TextureCache textures) : IDisposable
{
    /// <summary>How opaque water looks; glass and ice get their see-through parts from the atlas.</summary>
    private const float WaterAlpha = 0.72f;

    /// <summary>Opaque chunks drawn between hand-overs to the driver: the nearest, which cover the most pixels, start rasterising first.</summary>
    private const int ChunksPerFlush = 16;

    private readonly List<UploadedChunk> _chunks = new();
    private readonly List<(float Distance, UploadedChunk Chunk)> _visible = new();
    private readonly List<(int Chunk, MapBox Bounds)> _inView = new();
    private ChunkMaterial? _solid;
    private ChunkMaterial? _cutout;
    private ChunkOcclusion? _occlusion;
    private (VoxelMap Map, int Version, Lighting Light)? _uploaded;

    /// <summary>Draws the solid and cut-out parts of the map; call inside the 3D pass, before other models.</summary>
    public void DrawOpaque(Camera camera, Lighting lighting)
    {
        _visible.Clear();
        var map = VoxelMap.All.Count > 0 ? VoxelMap.All[0] : null;
        if (map?.Palette == null || !Prepare(map, lighting)) return;
        var eye = camera.Transform.Position;
        var view = new ChunkVisibility(camera, map.ViewDistance);
        _occlusion?.Collect(eye);
        _inView.Clear();
        for (var i = 0; i < _chunks.Count; i++)
        {
            var chunk = _chunks[i];
            if (!view.Sees(chunk.Bounds)) continue;
            _inView.Add((i, chunk.Bounds));
            if (_occlusion?.IsHidden(i) != true) _visible.Add((view.DistanceTo(chunk.Bounds), chunk));
        }
        _visible.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        _solid!.Begin(camera);
        // Solid and cut-out texels are fully opaque: blending would only cost a read of every pixel drawn over.
        Rlgl.DisableColorBlend();
        for (var i = 0; i < _visible.Count; i++)
        {
            ChunkMaterial.Draw(_visible[i].Chunk.Opaque, eye, _visible[i].Chunk.Bounds);
            if ((i + 1) % ChunksPerFlush == 0) GlEntryPoints.Flush();
        }
        ChunkMaterial.End();
        // Plants are single quads and leaves have holes: cut-out faces show from both sides.
        Rlgl.DisableBackfaceCulling();
        _cutout!.Begin(camera);
        foreach (var (_, chunk) in _visible) ChunkMaterial.Draw(chunk.Cutout, eye, chunk.Bounds);
        ChunkMaterial.End();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        _occlusion?.Test(camera, _inView);
        GlEntryPoints.Flush();
    }

    /// <summary>Draws water and glass over everything opaque; call after the other models of the 3D pass.</summary>
    public void DrawTranslucent(Camera camera)
    {
        if (_solid == null || _visible.Count == 0) return;
        var eye = camera.Transform.Position;
        _solid.Begin(camera, WaterAlpha);
        Rlgl.DisableDepthMask();
        for (var i = _visible.Count - 1; i >= 0; i--)
            if (_visible[i].Chunk.HasTranslucent) ChunkMaterial.Draw(_visible[i].Chunk.Translucent, eye, _visible[i].Chunk.Bounds);
        ChunkMaterial.End();
        Rlgl.EnableDepthMask();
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
            _occlusion = ChunkOcclusion.Create();
            if (_occlusion == null) Logging.Log.Warning("this GL has no occlusion queries; the whole map in view is drawn");
        }
        UnloadChunks();
        // One chunk per vertex array: now that a draw costs little, finer culling pays more than fewer draws.
        foreach (var chunk in map.Chunks)
            _chunks.Add(new UploadedChunk(UploadedChunk.Extent(chunk),
                ChunkUpload.Upload(chunk.Opaque, light, _solid.Shader, twoSided: false),
                ChunkUpload.Upload(chunk.Cutout, light, _cutout.Shader, twoSided: true),
                ChunkUpload.Upload(chunk.Translucent, light, _solid.Shader, twoSided: false)));
        _occlusion?.Reset(_chunks.Count);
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
        _occlusion?.Dispose();
        _solid = _cutout = null;
        _occlusion = null;
    }
}
