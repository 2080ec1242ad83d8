using System.Numerics;
using Brickfire.Engine.World;
using Raylib_cs;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// Quads of a chunk on the graphics card as one vertex array, grouped by the way they face and
/// sorted within each group so that the quads turned to the eye come last, nearest first: a frame
/// draws only those, in as few calls as the runs of drawn quads allow. Two-sided quads (leaves, whose
/// far sides show through their holes) are drawn by whole groups, unless the eye is behind the
/// chunk's bounds for the group.
/// </summary>
internal sealed class ChunkBatch(uint vertexArray, uint vertexBuffer, uint indexBuffer, int[] groupStarts, float[][] groupKeys, bool twoSided)
{
    private readonly int _quadCount = groupStarts[^1] + groupKeys[^1].Length;

    /// <summary>Draws the quads facing the eye (in the engine's frame) of a chunk in the bounds; the batch's shader must be enabled.</summary>
    public void Draw(Vector3 eye, MapBox bounds)
    {
        Rlgl.EnableVertexArray(vertexArray);
        int runStart = 0, runEnd = 0;
        var runs = new QuadRuns();
        for (var g = 0; g < FaceGroup.Count; g++)
        {
            var shown = !twoSided ? FaceGroup.FrontCount(g, groupKeys[g], eye)
                : FaceGroup.CanFace(g, eye, bounds) ? groupKeys[g].Length : 0;
            if (shown == 0) continue;
            var end = g + 1 < FaceGroup.Count ? groupStarts[g + 1] : _quadCount;
            var start = end - shown;
            if (start != runEnd)
            {
                runs.Add(runStart, runEnd);
                runStart = start;
            }
            runEnd = end;
        }
        runs.Add(runStart, runEnd);
        runs.Draw();
    }

    public void Unload()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}
