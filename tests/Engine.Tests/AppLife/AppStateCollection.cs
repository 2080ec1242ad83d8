namespace Brickfire.Engine.Tests.AppLife;

/// <summary>Tests of the process-wide application state and preference store run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AppStateCollection
{
    public const string Name = "Application state";
}
