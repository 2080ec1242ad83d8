using System.Numerics;
using Brickfire.Engine.World;
using Brickfire.Game.Scenes.Maps;

namespace Brickfire.Game.Scenes.Match;

/// <summary>What the match scene places: the overview camera and the spawn areas, from a map file or by hand.</summary>
public sealed record MatchSceneLayout(OverviewCamera Camera, IReadOnlyList<SpawnArea> SpawnAreas)
{
    /// <summary>A flat layout for scenes built without a map file (tests): one area per team and one for all.</summary>
    public static readonly MatchSceneLayout Fixture = new(
        new OverviewCamera(new Vector3(0f, 18f, -22f), new Vector3(35f, 0f, 0f)),
        [
            new SpawnArea(SpawnTeam.All, new Vector3(0f, 0f, 0f), 8f, 8f, 0f, 0),
            new SpawnArea(SpawnTeam.Red, new Vector3(-12f, 0f, 0f), 4f, 6f, 90f, 0),
            new SpawnArea(SpawnTeam.Blue, new Vector3(12f, 0f, 0f), 4f, 6f, -90f, 0),
        ]);

    /// <summary>The map whose world the scene shows, with the palette it was read with; none for the fixture.</summary>
    public (MapDefinition Map, BlockPalette Palette)? World { get; init; }

    public static MatchSceneLayout Of(MapDefinition map, BlockPalette palette) =>
        new(map.Camera, map.MarkersOf<SpawnArea>().ToList()) { World = (map, palette) };
}
