namespace Brickfire.Net.Server.Tests;

/// <summary>The flood saturates loopback and the CPU for seconds; it runs alone so that the timing of
/// the other network tests is not measured under its load.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FloodCollection
{
    public const string Name = "Flood";
}
