using System.Numerics;

namespace Brickfire.Engine.Rendering;

/// <summary>
/// World-space lines for debugging (rays, routes, bounds). A line without a duration shows for the
/// frame it was added in; expired lines are dropped whenever lines are added or read, so a run
/// without a window does not collect them.
/// </summary>
public static class DebugLines
{
    private static readonly List<DebugLine> LineList = new();
    private static int _frameOfOneFrameLines = -1;

    public static void Line(Vector3 from, Vector3 to, Color colour, float duration = 0f)
    {
        Prune();
        if (duration <= 0f) _frameOfOneFrameLines = Time.FrameCount;
        var until = duration > 0f ? Time.RealtimeSinceStartup + duration : double.NaN;
        LineList.Add(new DebugLine(from, to, colour, until));
    }

    public static void Ray(Vector3 origin, Vector3 direction, Color colour, float duration = 0f) =>
        Line(origin, origin + direction, colour, duration);

    /// <summary>The lines to draw this frame.</summary>
    public static IReadOnlyList<DebugLine> Visible
    {
        get
        {
            Prune();
            return LineList;
        }
    }

    public static void Clear() => LineList.Clear();

    private static void Prune()
    {
        var now = Time.RealtimeSinceStartup;
        var oneFrameStale = _frameOfOneFrameLines != Time.FrameCount;
        LineList.RemoveAll(l => double.IsNaN(l.Until) ? oneFrameStale : l.Until < now);
    }
}
