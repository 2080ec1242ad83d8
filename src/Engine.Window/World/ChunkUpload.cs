using System.Numerics;
using Brickfire.Engine.World;
using Raylib_cs;
using EngineColor = Brickfire.Engine.Rendering.Color;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// Turns chunks' mesh arrays into Raylib meshes: positions mirrored into Raylib's frame (z
/// negated, so every triangle's winding is reversed to stay front-facing), and one colour per
/// vertex from its corner shade and the sun on its face. Several chunks go into one mesh, because
/// under software GL each draw call costs about as much as thousands of triangles.
/// </summary>
internal static class ChunkUpload
{
    /// <summary>16-bit indices reach 65536 vertices: 16384 quads.</summary>
    private const int MaxQuadsPerMesh = 65536 / 4;

    /// <summary>The meshes of the sources' faces, per face group.</summary>
    public static List<Mesh>[] Upload(IEnumerable<ChunkMesh> sources, Lighting light, float alpha)
    {
        var groups = new List<(ChunkMesh Source, int Quad)>[FaceGroup.Count];
        for (var g = 0; g < groups.Length; g++) groups[g] = new();
        foreach (var source in sources)
            for (var q = 0; q < source.QuadCount; q++)
            {
                var v = q * 4;
                var normal = new Vector3(source.Normals[v * 3], source.Normals[v * 3 + 1], source.Normals[v * 3 + 2]);
                groups[FaceGroup.Of(normal)].Add((source, q));
            }
        return groups.Select(quads => UploadAll(quads, light, alpha)).ToArray();
    }

    private static List<Mesh> UploadAll(List<(ChunkMesh Source, int Quad)> quads, Lighting light, float alpha)
    {
        var meshes = new List<Mesh>();
        for (var first = 0; first < quads.Count; first += MaxQuadsPerMesh)
            meshes.Add(UploadBatch(quads, first, Math.Min(MaxQuadsPerMesh, quads.Count - first), light, alpha));
        return meshes;
    }

    private static Mesh UploadBatch(List<(ChunkMesh Source, int Quad)> quads, int first, int count, Lighting light, float alpha)
    {
        var mesh = new Mesh(count * 4, count * 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocTexCoords2();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<float>();
        var uvs = mesh.TexCoordsAs<float>();
        var tiles = mesh.TexCoords2As<float>();
        var colours = mesh.ColorsAs<byte>();
        var indices = mesh.IndicesAs<ushort>();
        var alphaByte = (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
        for (var n = 0; n < count; n++)
        {
            var (source, quad) = quads[first + n];
            for (var k = 0; k < 4; k++)
            {
                int s = quad * 4 + k, v = n * 4 + k;
                positions[v * 3] = source.Positions[s * 3];
                positions[v * 3 + 1] = source.Positions[s * 3 + 1];
                positions[v * 3 + 2] = -source.Positions[s * 3 + 2];
                uvs[v * 2] = source.Uvs[s * 2];
                uvs[v * 2 + 1] = source.Uvs[s * 2 + 1];
                tiles[v * 2] = source.Tiles[s * 2];
                tiles[v * 2 + 1] = source.Tiles[s * 2 + 1];
                var normal = new Vector3(source.Normals[s * 3], source.Normals[s * 3 + 1], source.Normals[s * 3 + 2]);
                var lit = light.Light(EngineColor.White, normal);
                var shade = source.Shades[s];
                colours[v * 4] = ToByte(lit.R * shade);
                colours[v * 4 + 1] = ToByte(lit.G * shade);
                colours[v * 4 + 2] = ToByte(lit.B * shade);
                colours[v * 4 + 3] = alphaByte;
            }
            // A quad's six indices point at its own four vertices; the mirror reverses each triangle.
            var shift = n * 4 - quad * 4;
            for (var i = 0; i < 6; i += 3)
            {
                var from = quad * 6 + i;
                indices[n * 6 + i] = (ushort)(source.Indices[from] + shift);
                indices[n * 6 + i + 1] = (ushort)(source.Indices[from + 2] + shift);
                indices[n * 6 + i + 2] = (ushort)(source.Indices[from + 1] + shift);
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
