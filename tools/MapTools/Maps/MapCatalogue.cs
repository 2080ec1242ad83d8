using Brickfire.Tools.MapTools.Authoring;

namespace Brickfire.Tools.MapTools.Maps;

/// <summary>Every map the generator can write.</summary>
public static class MapCatalogue
{
    public static IReadOnlyList<MapPlan> Plans { get; } = new MapPlan[] { new BlockArenaPlan(), new OldTownPlan(), new TwinBasesPlan() };
}
