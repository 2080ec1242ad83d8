using System.Numerics;
using Raylib_cs;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// A chunk shader with the block atlas: a pass binds both once and then draws batch after batch
/// with nothing else changing, which under software GL is much cheaper than a full mesh draw each.
/// </summary>
internal sealed class ChunkMaterial : IDisposable
{
    private readonly uint _texture;

    private ChunkMaterial(ChunkShader shader, Texture2D? atlas)
    {
        Shader = shader;
        _texture = atlas is { } texture ? texture.Id : Rlgl.GetTextureIdDefault();
    }

    public ChunkShader Shader { get; }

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

    /// <summary>Starts a pass inside the 3D mode: what the batch of shapes holds is drawn first, with the state it was queued with.</summary>
    public void Begin(Rendering.Camera camera, float alpha = 1f)
    {
        Rlgl.DrawRenderBatchActive();
        Shader.SetFrame(RaylibSpace.ToRaylib(camera.Transform.Position), camera.FogStart, camera.FogEnd, camera.HorizonColour, alpha);
        Shader.Enable();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_texture);
    }

    /// <param name="eye">the camera position in the engine's frame</param>
    public static void Draw(List<ChunkBatch> batches, Vector3 eye, Engine.World.MapBox bounds)
    {
        foreach (var batch in batches) batch.Draw(eye, bounds);
    }

    /// <summary>Ends a pass, leaving rlgl's own drawing as it expects to find it.</summary>
    public static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    // The atlas belongs to the texture cache, so only the shader is ours to free.
    public void Dispose() => Shader.Dispose();
}
