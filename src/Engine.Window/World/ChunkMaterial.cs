using System.Numerics;
using Raylib_cs;

namespace Brickfire.Engine.Window.World;

/// <summary>A chunk shader with the block atlas bound: what each chunk mesh is drawn with.</summary>
internal sealed class ChunkMaterial : IDisposable
{
    private readonly ChunkShader _shader;
    private Material _material;

    private ChunkMaterial(ChunkShader shader, Texture2D? atlas)
    {
        _shader = shader;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
        if (atlas is { } texture) Raylib.SetMaterialTexture(ref _material, MaterialMapIndex.Albedo, texture);
    }

    /// <summary>Null when the shader does not compile on this machine (logged).</summary>
    public static ChunkMaterial? Create(bool cutout, Texture2D? atlas, Vector2 tileSpan)
    {
        var shader = new ChunkShader(cutout);
        shader.SetTileSpan(tileSpan);
        if (shader.IsValid) return new ChunkMaterial(shader, atlas);
        Logging.Log.Error("the chunk shader did not compile; the map is not drawn");
        shader.Dispose();
        return null;
    }

    public void SetFrame(Rendering.Camera camera) =>
        _shader.SetFrame(RaylibSpace.ToRaylib(camera.Transform.Position), camera.FogStart, camera.FogEnd, camera.HorizonColour);

    public void Draw(IReadOnlyList<Mesh> meshes)
    {
        foreach (var mesh in meshes) Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
    }

    // The atlas belongs to the texture cache, so only the shader is ours to free.
    public void Dispose() => _shader.Dispose();
}
