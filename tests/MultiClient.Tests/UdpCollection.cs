namespace Brickfire.MultiClient.Tests;

/// <summary>The classes with a scenario over UDP run alone, after the rest: on real time, clusters stepping
/// beside them would hold their frames back until the pings read as a lost link.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UdpCollection
{
    public const string Name = "Udp";
}
