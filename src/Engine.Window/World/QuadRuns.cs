using System.Runtime.CompilerServices;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// The runs of quads one chunk batch draws this frame, handed to the driver in one call: under
/// software GL each call costs a state check of its own, and a frame makes a few hundred.
/// </summary>
internal ref struct QuadRuns
{
    /// <summary>At most one run per face group.</summary>
    private const int Capacity = 6;

    [InlineArray(Capacity)]
    private struct Ints
    {
        private int _element;
    }

    private Ints _firsts, _counts;
    private int _count;

    /// <summary>Adds the quads from first up to end, unless that is none.</summary>
    public void Add(int first, int end)
    {
        if (end <= first) return;
        _firsts[_count] = first * 6;
        _counts[_count] = (end - first) * 6;
        _count++;
    }

    public readonly void Draw()
    {
        if (_count == 1) RlglBuffers.DrawIndexed(_firsts[0], _counts[0]);
        else if (_count > 1) RlglBuffers.DrawIndexedRuns(_firsts, _counts, _count);
    }
}
