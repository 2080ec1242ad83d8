namespace Brickfire.Server;

/// <summary>How much a running count per peer grew since the previous call; a peer id reused by a newcomer
/// starts again from zero.</summary>
internal sealed class PeerDeltas
{
    private Dictionary<int, long> _before = new();

    public List<long> Next(Dictionary<int, long> now)
    {
        var deltas = now.Select(pair => pair.Value - Math.Min(pair.Value, _before.GetValueOrDefault(pair.Key))).ToList();
        _before = now;
        return deltas;
    }
}
