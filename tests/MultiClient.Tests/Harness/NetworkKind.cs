namespace Brickfire.MultiClient.Tests.Harness;

/// <summary>What the games of a cluster and its server talk over.</summary>
public enum NetworkKind
{
    /// <summary>The in-memory network, on a clock the cluster steps with the frames: no wait is for real time.</summary>
    Memory,

    /// <summary>Loopback UDP to a server on its own thread, on real time, as a shipped game talks.</summary>
    Udp,
}
