namespace Brickfire.MultiClient.Tests;

/// <summary>The scenarios over UDP run alone: on real time, clusters stepping beside them would hold
/// their frames back until the pings read as a lost link.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UdpCollection
{
    public const string Name = "Udp";
}
