/*
 * Selects whether a TestRig runs in memory or over loopback UDP.
 */
namespace Brickfire.Net.Server.Tests;

public enum TransportKind
{
    Memory,
    Udp,
}
