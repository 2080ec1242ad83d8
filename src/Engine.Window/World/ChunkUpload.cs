using System.Numerics;
using System.Runtime.InteropServices;
using Brickfire.Engine.World;
using Raylib_cs;
using EngineColor = Brickfire.Engine.Rendering.Color;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// Turns a chunk's mesh arrays into vertex arrays: positions mirrored into Raylib's frame (z
/// negated, so every triangle's winding is reversed to stay front-facing), the place on the face
/// and the tile's corner as one four-float attribute, and one colour per vertex from its corner
/// shade and the sun on its face (the pass sets the alpha).
/// </summary>
internal static class ChunkUpload
{
    /// <summary>16-bit indices reach 65536 vertices: 16384 quads.</summary>
    private const int MaxQuadsPerBatch = 65536 / 4;

    /// <summary>Position (3 floats), place on the face and tile corner (4 floats), colour (4 bytes, alpha unused).</summary>
    private const int Stride = 7 * sizeof(float) + 4;

    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;

    private readonly record struct Quad(int Index, int Group, float Key);

    /// <summary>The source's quads as batches for the shader's attributes; see <see cref="ChunkBatch"/> for two-sided ones.</summary>
    public static List<ChunkBatch> Upload(ChunkMesh source, Lighting light, ChunkShader shader, bool twoSided)
    {
        var quads = new List<Quad>(source.QuadCount);
        for (var q = 0; q < source.QuadCount; q++)
        {
            var v = q * 4;
            var group = FaceGroup.Of(Vector3At(source.Normals, v));
            quads.Add(new Quad(q, group, FaceGroup.Key(group, Vector3At(source.Positions, v))));
        }
        quads.Sort(static (a, b) => a.Group != b.Group ? a.Group.CompareTo(b.Group) : b.Key.CompareTo(a.Key));
        var batches = new List<ChunkBatch>();
        for (var first = 0; first < quads.Count; first += MaxQuadsPerBatch)
            batches.Add(UploadBatch(source, CollectionsMarshal.AsSpan(quads).Slice(first, Math.Min(MaxQuadsPerBatch, quads.Count - first)), light, shader, twoSided));
        return batches;
    }

    private static ChunkBatch UploadBatch(ChunkMesh source, ReadOnlySpan<Quad> quads, Lighting light, ChunkShader shader, bool twoSided)
    {
        var bytes = new byte[quads.Length * 4 * Stride];
        var indices = new ushort[quads.Length * 6];
        var groupStarts = new int[FaceGroup.Count];
        var groupKeys = new float[FaceGroup.Count][];
        for (int g = 0, n = 0; g < FaceGroup.Count; g++)
        {
            groupStarts[g] = n;
            var keys = new List<float>();
            for (; n < quads.Length && quads[n].Group == g; n++)
            {
                keys.Add(quads[n].Key);
                WriteQuad(source, quads[n], n, bytes, indices, light);
            }
            groupKeys[g] = keys.ToArray();
        }
        var vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        var vertexBuffer = RlglBuffers.LoadVertices(bytes);
        Attribute(shader.PositionLocation, 3, GlFloat, false, 0);
        Attribute(shader.TexCoordLocation, 4, GlFloat, false, 3 * sizeof(float));
        Attribute(shader.ColourLocation, 4, GlUnsignedByte, true, 7 * sizeof(float));
        var indexBuffer = RlglBuffers.LoadIndices(indices);
        Rlgl.DisableVertexArray();
        return new ChunkBatch(vertexArray, vertexBuffer, indexBuffer, groupStarts, groupKeys, twoSided);
    }

    private static void Attribute(int location, int size, int type, bool normalised, int offset)
    {
        if (location < 0) return; // the compiler dropped an attribute the shader does not use
        Rlgl.SetVertexAttribute((uint)location, size, type, normalised, Stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private static void WriteQuad(ChunkMesh source, Quad quad, int n, byte[] bytes, ushort[] indices, Lighting light)
    {
        var lit = light.Light(EngineColor.White, Vector3At(source.Normals, quad.Index * 4));
        for (var k = 0; k < 4; k++)
        {
            int s = quad.Index * 4 + k, v = n * 4 + k;
            var vertex = bytes.AsSpan(v * Stride, Stride);
            var floats = MemoryMarshal.Cast<byte, float>(vertex[..(7 * sizeof(float))]);
            floats[0] = source.Positions[s * 3];
            floats[1] = source.Positions[s * 3 + 1];
            floats[2] = -source.Positions[s * 3 + 2];
            floats[3] = source.Uvs[s * 2];
            floats[4] = source.Uvs[s * 2 + 1];
            floats[5] = source.Tiles[s * 2];
            floats[6] = source.Tiles[s * 2 + 1];
            var shade = source.Shades[s];
            vertex[28] = ToByte(lit.R * shade);
            vertex[29] = ToByte(lit.G * shade);
            vertex[30] = ToByte(lit.B * shade);
            vertex[31] = 255;
        }
        // A quad's six indices point at its own four vertices; the mirror reverses each triangle.
        var shift = n * 4 - quad.Index * 4;
        for (var i = 0; i < 6; i += 3)
        {
            var from = quad.Index * 6 + i;
            indices[n * 6 + i] = (ushort)(source.Indices[from] + shift);
            indices[n * 6 + i + 1] = (ushort)(source.Indices[from + 2] + shift);
            indices[n * 6 + i + 2] = (ushort)(source.Indices[from + 1] + shift);
        }
    }

    private static Vector3 Vector3At(float[] values, int vertex) => new(values[vertex * 3], values[vertex * 3 + 1], values[vertex * 3 + 2]);

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
